namespace BrassLine.Content.Sound;

/// <summary>
/// Loudness over a note: a linear rise over <see cref="Attack"/>, a hold at full level, then an exponential fall
/// with time constant <see cref="Decay"/> (0 keeps the level). The note's last few milliseconds always fade to
/// nothing, so a note never ends on a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Hold = 0f)
{
    public const float EdgeFade = 0.003f;

    /// <summary>A click or a blip: 2 ms in, then gone with <paramref name="decay"/>.</summary>
    public static Envelope Pluck(float decay) => new(0.002f, decay);

    public float At(float t, float length)
    {
        if (t < 0f || t >= length)
            return 0f;
        var level = t < Attack ? t / Attack : 1f;
        var falling = t - Attack - Hold;
        if (Decay > 0f && falling > 0f)
            level *= MathF.Exp(-falling / Decay);
        var tail = length - t;
        return tail < EdgeFade ? level * tail / EdgeFade : level;
    }
}
