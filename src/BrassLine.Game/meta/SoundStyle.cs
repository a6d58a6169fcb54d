namespace BrassLine.Game.Meta;

/// <summary>
/// How an effect plays: how many of it may sound at once, the least real time between two starts (requests
/// closer than that are dropped), its level against the others, and how much each play varies.
/// </summary>
public readonly record struct SoundStyle(int Voices, float MinGap, float Volume)
{
    /// <summary>Each play's pitch varies by up to this share either way.</summary>
    public float PitchJitter { get; init; } = 0.03f;

    /// <summary>Each play's volume varies by up to this share either way.</summary>
    public float VolumeJitter { get; init; } = 0.1f;
}
