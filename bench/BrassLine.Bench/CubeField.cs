using System.Numerics;

namespace BrassLine.Bench;

/// <summary>Where the benchmark's cubes stand: a square grid on the ground, centred on the origin.</summary>
internal static class CubeField
{
    public const float Side = 0.4f;
    public const float Spacing = 0.7f;

    public static Vector3[] Positions(int count)
    {
        var perRow = (int)MathF.Ceiling(MathF.Sqrt(count));
        var offset = (perRow - 1) * Spacing * 0.5f;
        var positions = new Vector3[count];
        for (var i = 0; i < count; i++)
            positions[i] = new Vector3(i % perRow * Spacing - offset, Side * 0.5f, i / perRow * Spacing - offset);
        return positions;
    }

    /// <summary>Eight clearly different colours, repeated over the field.</summary>
    public static Vector3 Palette(int index) => (index % 8) switch
    {
        0 => new(0.87f, 0.63f, 0.19f),
        1 => new(0.16f, 0.67f, 0.67f),
        2 => new(0.86f, 0.27f, 0.24f),
        3 => new(0.24f, 0.47f, 0.90f),
        4 => new(0.47f, 0.70f, 0.36f),
        5 => new(0.62f, 0.36f, 0.78f),
        6 => new(0.95f, 0.85f, 0.30f),
        _ => new(0.38f, 0.44f, 0.54f),
    };
}
