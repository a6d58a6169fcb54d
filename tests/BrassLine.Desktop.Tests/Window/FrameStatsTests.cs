/*
 * Checks the rolling means that FrameStats keeps over its last Span frames, and the line of text
 * made from them. Frames go in through Add as seconds, logic milliseconds and draw calls.
 */
using BrassLine.Content.Lang;
using BrassLine.Desktop.Window;
using BrassLine.Game.Lang;

namespace BrassLine.Desktop.Tests.Window;

public sealed class FrameStatsTests
{
    // Without a game the readout speaks English, the table every other falls back to.
    public FrameStatsTests() => Texts.English = TextTables.English;

    [Fact]
    public void The_figures_are_the_means_of_the_last_thirty_frames()
    {
        var stats = new FrameStats();
        stats.Add(0.1f, 8.0, 12);
        // The mean is taken over the frames there are, not over a full span: one frame of 0.1 s
        // gives 10 fps and 100 ms.
        Assert.Equal((10f, 100f, 8f, 12), (stats.FramesPerSecond, stats.FrameMilliseconds, stats.LogicMilliseconds, stats.DrawCalls));

        // Logic times alternate between 1 and 3, so their mean is 2 only while Span is even.
        for (var i = 0; i < FrameStats.Span; i++)
            stats.Add(1 / 60f, i % 2 == 0 ? 1.0 : 3.0, 84);

        // The slow first frame has rolled out of the span.
        Assert.Equal(60f, stats.FramesPerSecond, 2);
        Assert.Equal(16.667f, stats.FrameMilliseconds, 2);
        Assert.Equal(2f, stats.LogicMilliseconds, 4);
        Assert.Equal("60 fps  16.7 ms frame  2.00 ms logic  84 draw calls", stats.Line);
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-1f)]
    [InlineData(0f)]
    public void A_frame_without_a_length_never_makes_the_rate_infinite(float seconds)
    {
        var stats = new FrameStats();

        stats.Add(seconds, 1.0, 0);

        // Only the length counts as zero; the frame's logic time still reaches the line.
        Assert.Equal((0f, 0f), (stats.FramesPerSecond, stats.FrameMilliseconds));
        Assert.Equal("0 fps  0.0 ms frame  1.00 ms logic  0 draw calls", stats.Line);
    }
}
