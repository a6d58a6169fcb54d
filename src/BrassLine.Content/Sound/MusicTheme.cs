namespace BrassLine.Content.Sound;

/// <summary>
/// What a world's track is made of: tempo, key (the note of its root), the chord of each bar in turn, the scale
/// its melody draws on, its voices and its drum kit. The seed picks the melody.
/// </summary>
internal sealed record MusicTheme(string Name, float Bpm, int Bars, int Key, Chord[] Progression, int[] Scale)
{
    public const int BeatsPerBar = 4;

    public required Voice Pad { get; init; }
    public required Voice Bass { get; init; }
    public required Voice Lead { get; init; }
    public required DrumKit Drums { get; init; }
    public int Seed { get; init; } = 1;

    public float BeatSeconds => 60f / Bpm;
    public float BarSeconds => BeatsPerBar * BeatSeconds;
    public float Seconds => Bars * BarSeconds;
}
