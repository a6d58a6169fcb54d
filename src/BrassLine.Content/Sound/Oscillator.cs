namespace BrassLine.Content.Sound;

/// <summary>One period of each waveform, read by phase (0 to 1). Sines come from a table: music needs millions of them.</summary>
internal static class Oscillator
{
    private const int TableSize = 4096;
    private static readonly float[] SineTable = BuildSine();

    public static float Sample(Waveform wave, double phase)
    {
        var p = phase - Math.Floor(phase);
        return wave == Waveform.Sine ? Sine(p) : (float)(p < 0.5 ? 4 * p - 1 : 3 - 4 * p);
    }

    /// <summary>Sine of a phase in [0, 1), interpolated between table entries.</summary>
    public static float Sine(double phase)
    {
        var x = phase * TableSize;
        var i = (int)x;
        var frac = (float)(x - i);
        var a = SineTable[i & (TableSize - 1)];
        var b = SineTable[(i + 1) & (TableSize - 1)];
        return a + (b - a) * frac;
    }

    private static float[] BuildSine()
    {
        var table = new float[TableSize];
        for (var i = 0; i < TableSize; i++)
            table[i] = MathF.Sin(2f * MathF.PI * i / TableSize);
        return table;
    }
}
