/*
 * Pins down the timer that runs an action once its interval is full. Each test steps an engine
 * context of its own to set the frame time, then updates the timer by hand, so elapsed time is
 * exactly what the test passes in.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class BaseTimeCheckTests : IDisposable
{
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    private void Advance(BaseTimeCheck timer, float dt, int count = 1)
    {
        // The context steps first because the timer takes its elapsed time from the frame just
        // made.
        _context.Step(dt);
        timer.m_Update(count);
    }

    [Fact]
    public void Long_frame_fires_once_and_starts_again_from_zero()
    {
        var runs = 0;
        var timer = new BaseTimeCheck(0.1f);
        timer.SetAction(() => runs++);
        // 0.25 s holds two whole intervals, yet the action runs once and the surplus 0.15 s is
        // dropped.
        Advance(timer, 0.25f);
        Assert.Equal(1, runs);
        Assert.Equal(0f, timer.curTime);
        // 0.05 + 0.04 = 0.09 s stays below the interval; the 0.02 s after it makes 0.11 s and
        // fires.
        Advance(timer, 0.05f);
        Advance(timer, 0.04f);
        Assert.Equal(1, runs);
        Advance(timer, 0.02f);
        Assert.Equal(2, runs);
    }

    [Fact]
    public void Idle_timer_does_not_gather_time_and_a_new_action_restarts_the_clock()
    {
        var timer = new BaseTimeCheck(0.1f);
        Advance(timer, 0.5f);
        Assert.Equal(0f, timer.curTime);

        var runs = 0;
        timer.SetAction(() => runs++);
        Advance(timer, 0.08f);
        timer.SetTime(0.2f, false);
        Assert.Equal(0.08f, timer.curTime, 5);
        // The new action drops the 0.08 s gathered so far. If it were kept, 0.08 + 0.15 = 0.23 s
        // would pass the new 0.2 s interval at once; from zero it takes 0.15 + 0.06 = 0.21 s.
        timer.SetAction(() => runs += 10);
        Advance(timer, 0.15f);
        Assert.Equal(0, runs);
        Advance(timer, 0.06f);
        Assert.Equal(10, runs);
    }

    [Theory]
    [InlineData(false, false, 3)]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    public void Firing_runs_count_times_unless_speed_is_ignored_or_the_action_clears_the_timer(
        bool ignoreSpeed, bool clearsItself, int expectedRuns)
    {
        var runs = 0;
        var timer = new BaseTimeCheck(0.1f);
        timer.SetTime(0.1f, ignoreSpeed);
        timer.SetAction(() =>
        {
            runs++;
            if (clearsItself)
                timer.SetAction(null);
        });
        // One full interval with a count of 3: three runs normally, one if speed is ignored or if
        // the first run removes the action.
        Advance(timer, 0.1f, count: 3);
        Assert.Equal(expectedRuns, runs);
    }
}
