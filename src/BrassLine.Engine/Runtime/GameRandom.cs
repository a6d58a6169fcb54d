namespace BrassLine.Engine.Runtime;

// The one place that may use System.Random: everything else draws from a seeded GameRandom.
#pragma warning disable RS0030
/// <summary>Seedable random numbers. A float range includes both ends; an integer range excludes its upper end.</summary>
public sealed class GameRandom(int seed)
{
    private Random _random = new(seed);

    public void Reseed(int seed) => _random = new Random(seed);

    /// <summary>A float in [min, max], both ends reachable.</summary>
    public float Range(float min, float max)
    {
        // NextDouble never returns 1; scaling by the next value above 1 lets max itself come out.
        var t = Math.Min(1.0, _random.NextDouble() * (1.0 + 1e-7));
        return (float)(min + (max - min) * t);
    }

    /// <summary>An integer in [min, max); returns min when the range is empty.</summary>
    public int Range(int min, int max) => max <= min ? min : _random.Next(min, max);

    /// <summary>A float in [0, 1].</summary>
    public float Value => Range(0f, 1f);
}
#pragma warning restore RS0030
