namespace BrassLine.Content.Sound;

/// <summary>Note numbers to frequencies: 69 is the A at 440 Hz, one step a semitone.</summary>
internal static class Pitch
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);
}
