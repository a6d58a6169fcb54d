/*
 * Checks which log lines a LogCapture collects. A capture belongs to the flow that opened it and
 * travels with the execution context into tasks and threads started from there, until it is
 * disposed. Nested captures both hear a line, and closing the inner one leaves the outer one
 * listening.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Runtime;

public sealed class DevLogTests
{
    [Fact]
    public async Task A_capture_hears_its_own_flow_and_what_it_starts_but_not_another_flow()
    {
        using var capture = new LogCapture();
        DevLog.Info("own line");
        await Task.Run(() => DevLog.Warning("from a task it started"));
        var thread = new Thread(() => DevLog.Error("from a thread it started"));
        thread.Start();
        thread.Join();

        var elsewhere = new Thread(() =>
        {
            using var other = new LogCapture();
            DevLog.Info("another flow's line");
        });
        // UnsafeStart, unlike Start, does not hand the caller's execution context to the new
        // thread, so the outer capture must miss this line.
        elsewhere.UnsafeStart();
        elsewhere.Join();

        Assert.Equal(
            [(LogLevel.Info, "own line"), (LogLevel.Warning, "from a task it started"), (LogLevel.Error, "from a thread it started")],
            capture.Lines);
    }

    [Fact]
    public async Task A_closed_capture_hears_nothing_more_even_from_tasks_started_while_it_was_open()
    {
        var capture = new LogCapture();
        using var release = new ManualResetEventSlim();
        // Started while the capture is open, so the task carries it along; the event holds its
        // line back until Dispose has run.
        var late = Task.Run(() =>
        {
            release.Wait();
            DevLog.Info("after the close");
        });
        DevLog.Info("before the close");
        capture.Dispose();
        release.Set();
        await late;

        Assert.Equal([(LogLevel.Info, "before the close")], capture.Lines);
    }

    [Fact]
    public void Captures_nest_and_the_inner_one_closes_alone()
    {
        using var outer = new LogCapture();
        using (var inner = new LogCapture())
        {
            DevLog.Info("both");
            Assert.Equal(["both"], inner.Messages(LogLevel.Info));
        }
        DevLog.Info("outer only");

        Assert.Equal(["both", "outer only"], outer.Messages(LogLevel.Info));
    }
}
