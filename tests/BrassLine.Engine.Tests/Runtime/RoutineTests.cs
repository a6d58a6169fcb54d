/*
 * Checks when routines advance, measured in frames of a context that the tests step by hand.
 * Routines call Mark, which records a step name with the clock's current frame, and the tests
 * compare that record with exact frame numbers. Frame 0 is the time before the first step, so
 * whatever a routine does inside StartRoutine is recorded there. The cases cover plain yields,
 * timed waits, waiting on other routines, nested enumerators, and the ways a routine is cut short.
 */
using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Runtime;

public sealed class RoutineTests : IDisposable
{
    /// <summary>
    /// Sixty frames make one second, so a wait in seconds times 60 gives the expected frame at
    /// normal time scale.
    /// </summary>
    private const float Frame = 1 / 60f;

    private readonly EngineContext _context = new();
    private readonly List<(string Step, long Frame)> _steps = [];
    private readonly Host _host;

    public RoutineTests() => _host = new GameObject("host").AddComponent<Host>();

    public void Dispose() => _context.Dispose();

    private sealed class Host : Component;

    private void Mark(string step) => _steps.Add((step, _context.Clock.FrameCount));

    /// <summary>
    /// Single makes this throw when a step was never recorded or was recorded twice, so each lookup
    /// also checks that the step ran exactly once.
    /// </summary>
    private long FrameOf(string step) => _steps.Single(s => s.Step == step).Frame;

    private void StepFrames(int count)
    {
        for (var i = 0; i < count; i++)
            _context.Step(Frame);
    }

    /// <summary>
    /// Ends count frames after it starts: with 3, the start consumes the first yield, frames 1 and
    /// 2 reach the second and third, and frame 3 runs the end mark. A count of 0 would end within
    /// the start call.
    /// </summary>
    private IEnumerator Frames(string name, int count)
    {
        Mark(name + " start");
        for (var i = 0; i < count; i++)
            yield return null;
        Mark(name + " end");
    }

    [Fact]
    public void Routine_runs_at_once_to_its_first_yield_then_one_step_per_frame()
    {
        _host.StartRoutine(Frames("r", 3));
        Assert.Equal([("r start", 0L)], _steps);

        StepFrames(5);

        Assert.Equal([("r start", 0L), ("r end", 3L)], _steps);
        Assert.Equal(0, _context.Routines.Count);
    }

    /// <summary>
    /// The expected frame is seconds * 60 / timeScale for scaled waits and seconds * 60 for
    /// realtime ones, so 1 second at half speed takes 120 frames. A zero wait finishes inside
    /// StartRoutine, at frame 0. The value -1 stands for a wait that does not end, as when scaled
    /// time stands still.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, 1f, 60)]
    [InlineData(false, 0.5f, 1f, 120)]
    [InlineData(false, 2f, 0.5f, 15)]
    [InlineData(false, 1f, 0f, 0)]
    [InlineData(false, 0f, 1f, -1)]
    [InlineData(true, 0f, 1f, 60)]
    [InlineData(true, 0.5f, 0.25f, 15)]
    public void Waits_end_after_their_time_has_passed(bool realtime, float timeScale, float seconds, int expectedFrame)
    {
        _context.Clock.TimeScale = timeScale;
        _host.StartRoutine(Wait(realtime ? new WaitForSecondsRealtime(seconds) : new WaitForSeconds(seconds)));

        StepFrames(300);

        if (expectedFrame < 0)
            Assert.Empty(_steps);
        else
            Assert.Equal([("waited", (long)expectedFrame)], _steps);
    }

    private IEnumerator Wait(object wait)
    {
        yield return wait;
        Mark("waited");
    }

    [Fact]
    public void Routine_yielding_another_resumes_when_that_one_ends()
    {
        // The waited-on routine starts first and ends at frame 2. Outer resumes in that same
        // frame, starts a 3-frame routine there, and so finishes at 2 + 3 = 5 with no frame lost
        // in either handover.
        var earlier = _host.StartRoutine(Frames("earlier", 2));
        _host.StartRoutine(Outer(earlier));

        StepFrames(10);

        Assert.Equal(2, FrameOf("earlier end"));
        Assert.Equal(2, FrameOf("outer after earlier"));
        Assert.Equal(5, FrameOf("later end"));
        Assert.Equal(5, FrameOf("outer after later"));
    }

    /// <summary>
    /// Waits once on a routine that was already running and once on one it starts itself.
    /// </summary>
    private IEnumerator Outer(RoutineHandle earlier)
    {
        yield return earlier;
        Mark("outer after earlier");
        yield return _host.StartRoutine(Frames("later", 3));
        Mark("outer after later");
    }

    [Fact]
    public void Nested_enumerators_run_to_their_end_inside_the_routine()
    {
        _host.StartRoutine(Nesting());

        StepFrames(100);

        // Entering or leaving a nested enumerator costs no frame: "b start" shares frame 1 with "a
        // end". The half-second wait adds 30 frames, giving 31, and the two null yields after it
        // give 33.
        Assert.Equal(
            [("a start", 0L), ("a end", 1L), ("b start", 1L), ("inner waited", 31L), ("b end", 33L), ("after", 33L)],
            _steps);
    }

    private IEnumerator Nesting()
    {
        yield return Frames("a", 1);
        yield return Deeper();
        Mark("after");
    }

    private IEnumerator Deeper()
    {
        Mark("b start");
        yield return Waits(0.5f);
        yield return null;
        yield return null;
        Mark("b end");
    }

    private IEnumerator Waits(float seconds)
    {
        yield return new WaitForSeconds(seconds);
        Mark("inner waited");
    }

    [Fact]
    public void Stopped_routines_take_no_further_step_and_release_their_waiters()
    {
        var stopped = _host.StartRoutine(Frames("stopped", 5));
        _host.StartRoutine(Frames("kept", 3));
        _host.StartRoutine(Outer(stopped));
        StepFrames(2);

        // Stopping counts as ending for whoever waits on the handle: Outer resumes in the next
        // step, frame 3, although "stopped end" is never recorded.
        _host.StopRoutine(stopped);
        StepFrames(1);
        Assert.True(stopped.IsDone);
        Assert.Equal(3, FrameOf("outer after earlier"));
        Assert.Equal(3, FrameOf("kept end"));

        // By now Outer waits on "later", which has just started. Stopping all of them must not
        // resume Outer, so neither "later end" nor "outer after later" may show up in the ten
        // frames that follow.
        _host.StopAllRoutines();
        StepFrames(10);
        Assert.Equal(
            ["stopped start", "kept start", "kept end", "outer after earlier", "later start"],
            _steps.Select(s => s.Step));
        Assert.Equal(0, _context.Routines.Count);
    }

    /// <summary>
    /// Disabling the component is the one case here that leaves its routine running; deactivating
    /// or destroying ends it, even when only the parent is deactivated.
    /// </summary>
    [Theory]
    [InlineData("object deactivated", false)]
    [InlineData("parent deactivated", false)]
    [InlineData("object destroyed", false)]
    [InlineData("component destroyed", false)]
    [InlineData("component disabled", true)]
    public void Routines_end_with_their_components_object(string what, bool keepsRunning)
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child", parent.Transform);
        var owner = child.AddComponent<Host>();
        var handle = owner.StartRoutine(Frames("r", 5));
        StepFrames(1);

        switch (what)
        {
            case "object deactivated":
                child.SetActive(false);
                break;
            case "parent deactivated":
                parent.SetActive(false);
                break;
            case "object destroyed":
                GameObject.Destroy(child);
                break;
            case "component destroyed":
                GameObject.Destroy(owner);
                break;
            case "component disabled":
                owner.Enabled = false;
                break;
        }
        // This step lets a deferred destruction take effect. Reactivating afterwards shows that a
        // routine ended by deactivation is not revived, since the ten further frames would be
        // enough for its five yields.
        StepFrames(1);
        child.SetActive(true);
        parent.SetActive(true);
        StepFrames(10);

        Assert.Equal(keepsRunning, _steps.Any(s => s.Step == "r end"));
        Assert.True(handle.IsDone);
        Assert.Equal(0, _context.Routines.Count);
    }
}
