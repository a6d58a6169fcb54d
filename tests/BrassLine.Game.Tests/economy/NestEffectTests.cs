/*
 * Checks the three timed nest effects, boost, speed-up and auto-collect, from their start message
 * to their end. The constructor initialises NestMgr, which then listens for the start messages;
 * each test sends one, advances time through Frames, and reads the time left, the running flags
 * and the announcements. Nothing else calls OnUpdate here, so an effect moves on only through
 * Frames.
 */
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;

namespace BrassLine.Game.Tests.Economy;

public sealed class NestEffectTests : EconomyTestBase
{
    public NestEffectTests() => NestMgr.Instance.Init();

    /// <summary>One frame as the start-up component runs it.</summary>
    private void Frames(int count, float dt = Frame)
    {
        for (var i = 0; i < count; i++)
        {
            // The clock advances first, so OnUpdate sees the time of the frame it belongs to.
            Context.Step(dt);
            NestMgr.Instance.OnUpdate();
        }
    }

    /// <summary>
    /// An effect that is not running reports its full 180 seconds, so GetTime alone cannot tell
    /// idle from just started; the flags and announcements do.
    /// </summary>
    [Theory]
    [InlineData(SendType.OpenBoost, SendType.SpeedBoostOpen, FlyRewardType.Boost)]
    [InlineData(SendType.OpenSpeedUp, SendType.SpeedUpOpen, FlyRewardType.SpeedUp)]
    [InlineData(SendType.OpenAutoCollect, SendType.AutoCollectOpen, FlyRewardType.AutoCollect)]
    public void Second_start_restarts_the_full_time(SendType open, SendType announced, FlyRewardType type)
    {
        var bus = new BusRecorder(announced);
        var mgr = NestMgr.Instance;
        Assert.Equal(180, mgr.GetTime(type));

        Send.SendMsg(open);
        Assert.Equal(180, mgr.GetTime(type));
        // 6030 frames at 60 a second are 100.5 s, leaving 79.5, shown as 79. The half second keeps
        // rounding in the summed frame times away from a whole-second border.
        Frames(6030);
        Assert.Equal(79, mgr.GetTime(type));
        Send.SendMsg(open);
        Assert.Equal(180, mgr.GetTime(type));

        // The restarted time is 180 × 60 = 10,800 frames, so one frame before that the effect
        // still runs. The two frames that follow pass the end with one to spare for rounding.
        Frames(10_799);
        Assert.True(Running(type));
        Assert.Equal([true, true], bus.Posts.Select(p => (bool)p.Args[0]));
        Frames(2);

        Assert.False(Running(type));
        Assert.Equal([true, true, false], bus.Posts.Select(p => (bool)p.Args[0]));
        Assert.Equal(180, mgr.GetTime(type));
    }

    /// <summary>
    /// One frame leaves 179.875 and eight leave exactly 179, both shown as 179; twelve leave 178.5,
    /// shown as 178. All three effects run in every row, and Coin, which has no timer, gives 0.
    /// </summary>
    [Theory]
    [InlineData(FlyRewardType.Boost, 1, 179)]
    [InlineData(FlyRewardType.Boost, 8, 179)]
    [InlineData(FlyRewardType.Boost, 12, 178)]
    [InlineData(FlyRewardType.SpeedUp, 80, 170)]
    [InlineData(FlyRewardType.AutoCollect, 800, 80)]
    [InlineData(FlyRewardType.Coin, 80, 0)]
    public void Time_left_is_truncated_to_whole_seconds(FlyRewardType type, int frames, int expected)
    {
        Send.SendMsg(SendType.OpenBoost);
        Send.SendMsg(SendType.OpenSpeedUp);
        Send.SendMsg(SendType.OpenAutoCollect);

        // frames of 1/8 s add up exactly, so whole seconds are reached exactly
        Frames(frames, 0.125f);

        Assert.Equal(expected, NestMgr.Instance.GetTime(type));
    }

    [Fact]
    public void Auto_collect_collects_at_once_then_every_three_seconds_until_it_ends()
    {
        var mgr = NestMgr.Instance;
        var collectedAt = new List<double>();
        mgr.MoneyPiles = new MoneyPilesSpy(() => collectedAt.Add(Context.Clock.Time));
        var bus = new BusRecorder(SendType.AutoCollectOpen);

        Send.SendMsg(SendType.OpenAutoCollect);
        Assert.True(mgr.autoCollect);
        Assert.Equal([0.0], collectedAt);

        // 1440 × 0.125 s is the full 180 s. Collections at 0, 3, and so on up to 180 make 61, so
        // the last one still happens at the moment the effect ends.
        Frames(1440, 0.125f);

        Assert.Equal(Enumerable.Range(0, 61).Select(i => i * 3.0), collectedAt);
        Assert.False(mgr.autoCollect);
        Assert.Equal([true, false], bus.Posts.Select(p => (bool)p.Args[0]));

        Frames(100, 0.125f);
        Assert.Equal(61, collectedAt.Count);
    }

    /// <summary>
    /// With a time scale of 0, 600 frames take nothing off the boost. Clear stops new starts from
    /// being heard but leaves the running boost on.
    /// </summary>
    [Fact]
    public void Effects_run_on_scaled_time_and_clear_drops_the_start_messages()
    {
        Context.Clock.TimeScale = 0;
        Send.SendMsg(SendType.OpenBoost);
        Frames(600);
        Assert.Equal(180, NestMgr.Instance.GetTime(FlyRewardType.Boost));

        NestMgr.Instance.Clear();
        Send.SendMsg(SendType.OpenSpeedUp);

        Assert.False(NestMgr.Instance.speedUpOpen);
        Assert.True(NestMgr.Instance.boostOpen);
    }

    private static bool Running(FlyRewardType type) => type switch
    {
        FlyRewardType.Boost => NestMgr.Instance.boostOpen,
        FlyRewardType.SpeedUp => NestMgr.Instance.speedUpOpen,
        _ => NestMgr.Instance.autoCollect,
    };
}
