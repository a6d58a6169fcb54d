/*
 * Checks that time stamps come from TimeMgr's replaceable clock and how milliseconds are rounded
 * to seconds; a fixed clock makes the rounding cases exact.
 */
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Tests.App.Util;

public sealed class TimeMgrTests : GameTestBase
{
    private sealed class FixedClock(DateTimeOffset now) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => now;
    }

    [Theory]
    [InlineData(1_700_000_000_000L, true, 1_700_000_000L)]
    [InlineData(1_700_000_001_600L, true, 1_700_000_002L)]
    [InlineData(1_700_000_001_400L, true, 1_700_000_001L)]
    [InlineData(1_700_000_002_500L, true, 1_700_000_002L)]
    [InlineData(1_700_000_003_500L, true, 1_700_000_004L)]
    [InlineData(1_700_000_003_500L, false, 1_700_000_003_500L)]
    public void Stamps_round_to_the_nearest_unit_with_halves_to_even(long unixMilliseconds, bool seconds, long expected)
    {
        TimeMgr.Instance.Clock = new FixedClock(DateTimeOffset.FromUnixTimeMilliseconds(unixMilliseconds));
        // Halves go to the even second: an ending of 2.5 s gives 2 and 3.5 s gives 4. Without the
        // seconds flag the milliseconds come back unrounded.
        Assert.Equal(expected, TimeMgr.Instance.GetTimeStamp(seconds));
    }

    [Fact]
    public void The_system_clock_is_used_by_default()
    {
        var before = DateTimeOffset.UtcNow.ToUnixTimeSeconds();
        var stamp = TimeMgr.Instance.GetTimeStamp(true);
        // The first reading cuts off the fraction while the stamp rounds, so the stamp can be one
        // ahead, and another second may begin between the two calls.
        Assert.InRange(stamp, before, before + 2);
    }
}
