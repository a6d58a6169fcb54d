/*
 * Checks the writer that appends event lines to a file for the game. Append hands a line to a
 * bounded queue, a thread of the writer's own takes lines from it in batches, and Dispose waits
 * until the queued ones are written. Two tests use real files; the third passes a delegate in
 * place of the file to hold that thread still. Warnings are read through _log.
 */
using System.Text;
using BrassLine.Desktop.Session;
using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Tests.Session;

public sealed class EventLogWriterTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-events-").FullName;
    private readonly LogCapture _log = new();

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void Lines_reach_the_file_in_order_without_a_byte_order_mark_and_a_new_session_appends()
    {
        // Neither the folder nor the file exists yet; the writer has to create both.
        var path = Path.Combine(_folder, "new folder", "events.jsonl");
        string[] lines = ["{\"name\":\"a\"}", "{\"name\":\"金币\"}", "{\"name\":\"c\"}"];

        using (var writer = new EventLogWriter(path))
        {
            foreach (var line in lines)
                writer.Append(line);
        }
        using (var next = new EventLogWriter(path))
            next.Append("{\"name\":\"d\"}");

        var bytes = File.ReadAllBytes(path);
        Assert.Equal((byte)'{', bytes[0]);
        // The text ends in a newline, so splitting its four lines gives five pieces, the last one
        // empty; [..^1] drops it.
        Assert.Equal([.. lines, "{\"name\":\"d\"}"], Encoding.UTF8.GetString(bytes).Split('\n')[..^1]);
        Assert.Equal((byte)'\n', bytes[^1]);
        Assert.Empty(_log.Lines);
    }

    [Fact]
    public void An_unwritable_log_is_reported_once_and_lines_after_closing_are_ignored()
    {
        var blocker = Path.Combine(_folder, "not a folder");
        File.WriteAllText(blocker, "");
        // The parent of this path is a file, so the log can never be opened.
        var path = Path.Combine(blocker, "events.jsonl");

        var writer = new EventLogWriter(path);
        writer.Append("{}");
        writer.Dispose();
        writer.Append("{}");
        writer.Dispose();
        using (var again = new EventLogWriter(path))
            again.Append("{}");

        var warnings = _log.Messages(LogLevel.Warning).ToList();
        // One warning for each of the two writers; the Append and the second Dispose on the closed
        // writer add none.
        Assert.Equal(2, warnings.Count);
        Assert.All(warnings, w => Assert.StartsWith("Event log " + path + " not writable: ", w, StringComparison.Ordinal));
    }

    [Fact]
    public void A_full_queue_drops_lines_says_so_once_and_never_makes_the_game_wait()
    {
        var written = new List<string>();
        using var writing = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var writer = new EventLogWriter("events.jsonl", capacity: 2, batch =>
        {
            writing.Set();
            release.Wait();
            written.Add(batch);
        });

        writer.Append("1");
        // Without this wait "1" might still be in the queue and take one of its two places, and
        // then "3" would be dropped too.
        writing.Wait();
        // The writer holds "1" at the disk; two lines fit in the queue, the next two are dropped.
        foreach (var line in new[] { "2", "3", "4", "5" })
            writer.Append(line);
        // Has to come before Dispose, which waits for the thread that is blocked on this event.
        // The event stays set, so later batches pass straight through.
        release.Set();
        writer.Dispose();

        // Joined before comparing, because "2" and "3" may arrive as one batch or as two.
        Assert.Equal("1\n2\n3\n", string.Concat(written));
        Assert.Equal(["Event log events.jsonl is not keeping up; dropping events."], _log.Messages(LogLevel.Warning));
    }
}
