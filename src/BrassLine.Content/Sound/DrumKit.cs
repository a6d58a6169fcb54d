namespace BrassLine.Content.Sound;

/// <summary>A light percussion pattern: a soft kick on chosen beats, a rim on others, noise ticks on the eighths.</summary>
internal sealed record DrumKit(int[] KickBeats, int[] RimBeats, float TickLevel, float TickHighPass)
{
    public float KickLevel { get; init; } = 0.5f;
    public float RimLevel { get; init; } = 0.12f;
}
