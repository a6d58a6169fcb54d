namespace BrassLine.Content.Sound;

/// <summary>
/// A burst of white noise through a two-pole low-pass whose cut-off moves from <see cref="LowPass"/> to
/// <see cref="EndLowPass"/> over the burst, and an optional one-pole high-pass.
/// </summary>
internal readonly record struct Noise(float Amplitude, Envelope Envelope, float LowPass)
{
    public float EndLowPass { get; init; } = LowPass;
    public float HighPass { get; init; }
    public int Seed { get; init; } = 1;
}
