namespace BrassLine.Content.Sound;

/// <summary>A chord of a progression: its root in semitones above the key and whether its third is minor.</summary>
internal readonly record struct Chord(int Root, bool Minor = false)
{
    /// <summary>Root, third and fifth above the key, in semitones.</summary>
    public int[] Tones => [Root, Root + (Minor ? 3 : 4), Root + 7];
}
