/*
 * Checks how a session follows window focus and how it ends. FocusTracker passes on changes of
 * focus, QuitSignals turns a system signal into a request to quit, and SessionEnd takes focus
 * away, finishes the event log, then flushes and closes the store. The probe component, the store
 * and the event writer's delegate record into the one static list Events, so its order is the
 * order of the steps.
 */
using System.Runtime.InteropServices;
using BrassLine.Desktop.Session;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Engine.Scene;

namespace BrassLine.Desktop.Tests.Session;

public sealed class SessionLifecycleTests
{
    /// <summary>
    /// Shared by all tests of the class, which xUnit runs one after another; the constructor
    /// empties it before each.
    /// </summary>
    private static readonly List<string> Events = [];

    /// <summary>Records focus events and what the store had been asked when they came; a game sends an event as it loses focus.</summary>
    private sealed class FocusProbe : Component
    {
        public EventLogWriter? Journal { get; set; }

        protected override void OnApplicationFocus(bool focus)
        {
            // Recorded before the Append, so "blur" is in the list before the writer's thread can
            // add its own entry.
            Events.Add(focus ? "focus" : "blur");
            Journal?.Append(focus ? "focus event" : "blur event");
        }
    }

    /// <summary>
    /// Checkpoint and Dispose are recorded here and not passed on, so the list shows when
    /// SessionEnd calls them.
    /// </summary>
    private sealed class RecordingStore : BrassLine.Tests.Shared.ForwardingStore
    {
        /// <summary>Keys the store says it could not save.</summary>
        public List<string> Waiting { get; } = [];

        public override IReadOnlyList<string> WaitingKeys => Waiting;
        public override void Checkpoint() => Events.Add("checkpoint");
        public override void Dispose() => Events.Add("dispose");
    }

    public SessionLifecycleTests() => Events.Clear();

    [Fact]
    public void Window_focus_changes_reach_the_game_once_each()
    {
        using var context = new EngineContext();
        new GameObject("probe").AddComponent<FocusProbe>();
        var tracker = new FocusTracker(context);

        // The context starts with focus, so the first two reports change nothing. Of the seven,
        // the third, sixth and seventh are changes, which gives blur, focus, blur.
        foreach (var focused in new[] { true, true, false, false, false, true, false })
            tracker.Report(focused);

        Assert.Equal(["blur", "focus", "blur"], Events);
        Assert.False(context.HasFocus);
    }

    [Theory]
    [InlineData(true, new[] { "blur", "written: blur event\n", "checkpoint", "dispose" })]
    [InlineData(false, new[] { "checkpoint", "dispose" })]
    public void Closing_the_window_loses_focus_then_writes_the_events_then_flushes_and_closes_the_store(bool focusedAtClose, string[] expected)
    {
        using var context = new EngineContext(store: new RecordingStore());
        // The writer's thread adds to the record only between the focus loss and the join in SessionEnd.
        var journal = new EventLogWriter("events.jsonl", EventLogWriter.Capacity, batch => Events.Add("written: " + batch));
        var probe = new GameObject("probe").AddComponent<FocusProbe>();
        if (!focusedAtClose)
            context.SetFocus(false);
        // Attached only after the possible SetFocus(false) above, so that earlier blur never
        // reaches the event log. The log then has no line to write, and the second case expects no
        // "written" entry.
        probe.Journal = journal;
        Events.Clear();

        Assert.True(new SessionEnd(context, journal).Run());

        Assert.Equal(expected, Events);
    }

    [Fact]
    public void A_session_that_ends_with_writes_still_waiting_says_it_was_not_all_saved()
    {
        var store = new RecordingStore();
        // A key still waiting makes Run return false, but the store is flushed and closed all the
        // same.
        store.Waiting.Add("Gold");
        using var context = new EngineContext(store: store);

        Assert.False(new SessionEnd(context).Run());
        Assert.Equal(["checkpoint", "dispose"], Events);
    }

    [Fact]
    public void The_first_quit_signal_ends_the_session_cleanly_and_a_second_is_left_to_the_system()
    {
        using var signals = new QuitSignals();
        // Made by hand and given straight to OnSignal, so no real signal reaches the test process.
        var first = new PosixSignalContext(PosixSignal.SIGTERM);
        var second = new PosixSignalContext(PosixSignal.SIGINT);
        Assert.False(signals.Requested);

        signals.OnSignal(first);
        Assert.True(signals.Requested);
        // Cancel keeps the system from its default action, ending the process, which leaves the
        // session time to close. The second signal leaves it false, so a session that hangs can
        // still be stopped from outside.
        Assert.True(first.Cancel);

        signals.OnSignal(second);
        Assert.False(second.Cancel);
        Assert.True(signals.Requested);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void The_session_ends_when_the_game_quits_or_a_signal_comes(bool gameQuits, bool signal, bool requested)
    {
        using var context = new EngineContext();
        using var signals = new QuitSignals();
        var end = new SessionEnd(context, signals: signals);
        if (gameQuits)
            context.RequestQuit();
        if (signal)
            signals.OnSignal(new PosixSignalContext(PosixSignal.SIGTERM));

        // Either source is enough; the first case shows that with neither no end is requested.
        Assert.Equal(requested, end.Requested);
    }
}
