namespace BrassLine.Content.Sound;

/// <summary>A timbre of the music: the waveform, the partials on top of it, how it rises and how it dies away.</summary>
internal readonly record struct Voice(Waveform Wave, (float Ratio, float Level)[] Harmonics, float Level, float Attack, float Decay)
{
    public Tone Note(float frequency, Envelope envelope) =>
        new(frequency, Wave, Level, envelope) { Harmonics = Harmonics };
}
