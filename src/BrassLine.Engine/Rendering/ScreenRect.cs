using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>An axis-aligned rectangle on the screen, in pixels from the lower-left corner.</summary>
public readonly record struct ScreenRect(Vector2 Min, Vector2 Max)
{
    public Vector2 Center => (Min + Max) * 0.5f;
    public Vector2 Size => Max - Min;

    public static ScreenRect Around(Vector2 centre, Vector2 size) => new(centre - size * 0.5f, centre + size * 0.5f);

    /// <summary>True when the two share more than an edge.</summary>
    public bool Overlaps(ScreenRect other) =>
        Min.X < other.Max.X && Max.X > other.Min.X && Min.Y < other.Max.Y && Max.Y > other.Min.Y;

    public ScreenRect Offset(Vector2 by) => new(Min + by, Max + by);

    public ScreenRect Inflated(float by) => new(Min - new Vector2(by), Max + new Vector2(by));

    /// <summary>The smallest rectangle holding both.</summary>
    public ScreenRect Union(ScreenRect other) => new(Vector2.Min(Min, other.Min), Vector2.Max(Max, other.Max));
}
