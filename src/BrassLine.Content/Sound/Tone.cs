namespace BrassLine.Content.Sound;

/// <summary>
/// A pitched note: its frequency glides from <see cref="Frequency"/> toward <see cref="EndFrequency"/> with time
/// constant <see cref="Glide"/>; <see cref="Harmonics"/> adds partials (ratio to the frequency, level); vibrato
/// wobbles the pitch by <see cref="VibratoDepth"/> (a share of the frequency) at <see cref="VibratoRate"/> Hz.
/// </summary>
internal readonly record struct Tone(float Frequency, Waveform Wave, float Amplitude, Envelope Envelope)
{
    public float EndFrequency { get; init; } = Frequency;
    public float Glide { get; init; } = 0.05f;
    public (float Ratio, float Level)[] Harmonics { get; init; } = [];
    public float VibratoRate { get; init; }
    public float VibratoDepth { get; init; }

    public float FrequencyAt(float t)
    {
        var f = EndFrequency == Frequency ? Frequency : EndFrequency + (Frequency - EndFrequency) * MathF.Exp(-t / Glide);
        return VibratoDepth > 0f ? f * (1f + VibratoDepth * MathF.Sin(2f * MathF.PI * VibratoRate * t)) : f;
    }
}
