/*
 * Checks the two ways a measured frame time becomes the game's step: Clamp bounds it, and Step
 * either clamps it or puts the fixed length in its place.
 */
using BrassLine.Desktop.Window;

namespace BrassLine.Desktop.Tests.Window;

public sealed class FrameTimeTests
{
    /// <summary>
    /// The rows allow a Max from 0.1 to 0.25. NaN needs its own care, as Math.Min and Math.Max
    /// would pass it on.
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
}
