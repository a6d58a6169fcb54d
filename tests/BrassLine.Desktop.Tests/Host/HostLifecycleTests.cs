/*
 * Checks what the desktop host does around the game: passing on focus changes, closing a session,
 * limiting frame times, testing for a display and answering quit signals. The lifecycle tests run
 * the real FocusTracker and SessionEnd against a probe component and a recording store, which both
 * write to the static Events list, so one list shows the order of calls across them. The other
 * tests call the host's helpers directly, with the environment and the signals passed in.
 */
using System.Runtime.InteropServices;
using BrassLine.Desktop.Host;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Engine.Scene;

namespace BrassLine.Desktop.Tests.Host;

public sealed class HostLifecycleTests
{
    /// <summary>
    /// Static because the engine creates the probe through AddComponent, which leaves no
    /// constructor argument to hand it a list.
    /// </summary>
    private static readonly List<string> Events = [];

    /// <summary>Records focus events and what the store had been asked when they came; a game sends an event as it loses focus.</summary>
    private sealed class FocusProbe : Component
    {
        /// <summary>
        /// Stays null in tests that only watch focus. When set, every focus change also appends a
        /// journal entry, which shows whether an entry made during the closing focus loss still
        /// gets written.
        /// </summary>
        public EventLogWriter? Journal { get; set; }

        protected override void OnApplicationFocus(bool focus)
        {
            Events.Add(focus ? "focus" : "blur");
            Journal?.Append(focus ? "focus event" : "blur event");
        }
    }

    private sealed class RecordingStore : BrassLine.Tests.ForwardingStore
    {
        /// <summary>Keys the store says it could not save.</summary>
        public List<string> Waiting { get; } = [];

        public override IReadOnlyList<string> WaitingKeys => Waiting;
        public override void Checkpoint() => Events.Add("checkpoint");
        public override void Dispose() => Events.Add("dispose");
    }

    /// <summary>
    /// xUnit builds a new instance for each test and each theory row, so every case starts with an
    /// empty record.
    /// </summary>
    public HostLifecycleTests() => Events.Clear();

    [Fact]
    public void Window_focus_changes_reach_the_game_once_each()
    {
        using var context = new EngineContext();
        new GameObject("probe").AddComponent<FocusProbe>();
        var tracker = new FocusTracker(context);

        // The context starts focused, so the first two reports change nothing. The first false
        // gives "blur" and its two repeats are dropped, then true gives "focus" and the last false
        // "blur": seven reports, three events.
        foreach (var focused in new[] { true, true, false, false, false, true, false })
            tracker.Report(focused);

        Assert.Equal(["blur", "focus", "blur"], Events);
        Assert.False(context.HasFocus);
    }

    /// <summary>
    /// A window that had already lost focus gets no second blur, so the journal has no entry and
    /// nothing is written for it.
    /// </summary>
    [Theory]
    [InlineData(true, new[] { "blur", "written: blur event\n", "checkpoint", "dispose" })]
    [InlineData(false, new[] { "checkpoint", "dispose" })]
    public void Closing_the_window_loses_focus_then_writes_the_events_then_flushes_and_closes_the_store(bool focusedAtClose, string[] expected)
    {
        using var context = new EngineContext(store: new RecordingStore());
        // The writer's thread adds to the record only between the focus loss and the join in SessionEnd.
        var journal = new EventLogWriter("events.jsonl", EventLogWriter.Capacity, batch => Events.Add("written: " + batch));
        var probe = new GameObject("probe").AddComponent<FocusProbe>();
        // An unfocused start must leave no trace: focus is dropped before the probe gets its
        // journal, and the record is cleared afterwards, so only what SessionEnd causes is
        // compared.
        if (!focusedAtClose)
            context.SetFocus(false);
        probe.Journal = journal;
        Events.Clear();

        Assert.True(SessionEnd.Run(context, journal));

        // The context is disposed only when the method ends, so the "dispose" seen here comes from
        // SessionEnd.Run.
        Assert.Equal(expected, Events);
    }

    /// <summary>
    /// A key still waiting changes only the returned value; the store is flushed and closed all the
    /// same.
    /// </summary>
    [Fact]
    public void A_session_that_ends_with_writes_still_waiting_says_it_was_not_all_saved()
    {
        var store = new RecordingStore();
        store.Waiting.Add("Gold");
        using var context = new EngineContext(store: store);

        Assert.False(SessionEnd.Run(context));
        Assert.Equal(["checkpoint", "dispose"], Events);
    }

    /// <summary>
    /// 0.1 passes unchanged and 0.25 is cut, so the clamp lies between them. Negative and NaN times
    /// become zero; NaN needs care because every ordered comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData(0.016f, 0.016f)]
    [InlineData(0.1f, 0.1f)]
    [InlineData(600f, FrameTime.Max)]
    [InlineData(0.25f, FrameTime.Max)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 0f)]
    public void The_game_never_sees_a_frame_longer_than_the_clamp(float raw, float seen) =>
        Assert.Equal(seen, FrameTime.Clamp(raw));

    [Theory]
    [InlineData(0.005f, false, 0.005f)]
    [InlineData(0.25f, false, FrameTime.Max)]
    [InlineData(0.005f, true, FrameTime.Fixed)]
    [InlineData(0.25f, true, FrameTime.Fixed)]
    [InlineData(0f, true, FrameTime.Fixed)]
    [InlineData(float.NaN, true, FrameTime.Fixed)]
    public void A_fixed_step_ignores_how_long_the_frame_took(float measured, bool fixedStep, float seen) =>
        Assert.Equal(seen, FrameTime.Step(measured, fixedStep));

    /// <summary>
    /// A Wayland display alone is not enough, and an empty DISPLAY counts as unset.
    /// </summary>
    [Theory]
    [InlineData(":0", null, true)]
    [InlineData(":0", "wayland-0", true)]
    [InlineData(null, "wayland-0", false)]
    [InlineData("", null, false)]
    [InlineData(null, null, false)]
    public void A_window_is_attempted_only_with_an_x_display(string? display, string? wayland, bool usable)
    {
        // The first function stands in for the environment and the second for the trial
        // connection. The latter returns null, meaning no trouble, so only a missing variable can
        // cause a problem here.
        var problem = DisplayCheck.Problem(name => name switch { "DISPLAY" => display, "WAYLAND_DISPLAY" => wayland, _ => null }, _ => null);

        Assert.Equal(usable, problem is null);
        if (!usable)
            Assert.Contains("DISPLAY is not set", problem, StringComparison.Ordinal);
    }

    /// <summary>
    /// Uses the real X11 trial connection, whose reason is put in brackets inside the message.
    /// </summary>
    [Fact]
    public void A_display_that_cannot_be_opened_is_told_before_any_window_is_tried()
    {
        // No X server listens on display 9999 here; the trial connection fails at once instead of a crash in the window set-up.
        var problem = DisplayCheck.Problem(name => name == "DISPLAY" ? ":9999" : null, X11Display.WhyNotOpen);

        Assert.Equal("No display: the X display :9999 cannot be opened (no X server answers there). " +
            "Run Brass Line in a desktop session, or under xvfb-run for a virtual one.", problem);
    }

    /// <summary>
    /// Setting Cancel stops the system's default handling, so the process lives on to end its
    /// session. The second signal keeps Cancel false and gets the default handling, which lets a
    /// stuck shutdown still be ended. The two signals differ in kind, so the count is shared
    /// between them.
    /// </summary>
    [Fact]
    public void The_first_quit_signal_ends_the_session_cleanly_and_a_second_is_left_to_the_system()
    {
        using var signals = new QuitSignals();
        var first = new PosixSignalContext(PosixSignal.SIGTERM);
        var second = new PosixSignalContext(PosixSignal.SIGINT);
        Assert.False(signals.Requested);

        signals.OnSignal(first);
        Assert.True(signals.Requested);
        Assert.True(first.Cancel);

        signals.OnSignal(second);
        Assert.False(second.Cancel);
        Assert.True(signals.Requested);
    }
}
