using BrassLine.Game.Rewards;

namespace BrassLine.Game.Tests.Rewards;

public sealed class WheelTicksTests
{
    [Theory]
    // Eight segments of 45 degrees; angles as the wheel reports them, wrapped into [0, 360).
    [InlineData(new[] { 10f, 40f }, new[] { 0 })]
    [InlineData(new[] { 10f, 60f, 100f }, new[] { 1, 1 })]
    [InlineData(new[] { 350f, 20f }, new[] { 0 })]
    [InlineData(new[] { 350f, 40f }, new[] { 1 })]
    [InlineData(new[] { 100f, 10f }, new[] { 2 })] // turning the other way counts too
    public void Every_segment_edge_passed_is_one_tick(float[] angles, int[] expected)
    {
        var ticks = new WheelTicks(8);
        ticks.Start(angles[0]);
        Assert.Equal(expected, angles.Skip(1).Select(ticks.Follow));
    }

    [Fact]
    public void Three_turns_tick_once_per_segment()
    {
        var ticks = new WheelTicks(8);
        ticks.Start(0f);
        var total = 0;
        for (var angle = 7f; angle <= 1080f; angle += 7f)
            total += ticks.Follow(angle % 360f);
        Assert.Equal(23, total); // 1078 degrees: 23 edges of 45
    }
}
