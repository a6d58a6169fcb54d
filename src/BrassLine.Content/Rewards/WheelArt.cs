using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Rewards;

/// <summary>
/// The spin wheel's pictures: eight coloured segments, the brass rim with its lamps, the pointer. Painted once
/// per process at the size they are shown.
/// </summary>
internal static class WheelArt
{
    /// <summary>Radius of the segments in canvas units; the rim lies just outside.</summary>
    public const int Radius = 270;

    public const int RimSize = 2 * Radius + 64;
    public const int SegmentSize = 2 * Radius;

    private const float HalfSegment = MathF.PI / 8f;

    // Warm and cool colours by turns, so neighbours always stand apart.
    private static readonly Color[] SegmentColours =
    [
        Color.FromBytes(0xE5, 0x48, 0x3B), Color.FromBytes(0x3A, 0x7B, 0xD5),
        Color.FromBytes(0xF3, 0x9A, 0x2D), Color.FromBytes(0x2F, 0xAE, 0x66),
        Color.FromBytes(0xE2, 0x55, 0x8F), Color.FromBytes(0x1F, 0xA8, 0xB0),
        Color.FromBytes(0xE2, 0xB2, 0x32), Color.FromBytes(0x8E, 0x54, 0xC9),
    ];

    private static readonly Lazy<Sprite>[] Segments = [.. SegmentColours.Select((c, i) => new Lazy<Sprite>(() => PaintSegment(c, i)))];
    private static readonly Lazy<Sprite> LazyRim = new(PaintRim);
    private static readonly Lazy<Sprite> LazyPointer = new(PaintPointer);

    public static int SegmentCount => SegmentColours.Length;

    /// <summary>How wide a slice is across, square to its middle line, at <paramref name="distance"/> from the wheel's centre.</summary>
    public static float SliceWidth(float distance) => 2f * distance * MathF.Tan(HalfSegment);

    /// <summary>Segment <paramref name="index"/>: a slice of 45 degrees pointing up from the picture's centre.</summary>
    public static Sprite Segment(int index) => Segments[index % Segments.Length].Value;

    public static Sprite Rim => LazyRim.Value;

    /// <summary>A red arrow pointing down at the segment under it.</summary>
    public static Sprite Pointer => LazyPointer.Value;

    private static Sprite PaintSegment(Color colour, int index)
    {
        var painter = new SpritePainter(SegmentSize, SegmentSize).Clear(colour);
        var centre = new Vector2(Radius);
        // Inset by a pixel and a half so a thin dark line parts neighbours.
        float Slice(Vector2 p)
        {
            var q = p - centre;
            var fromUp = MathF.Abs(MathF.Atan2(q.X, -q.Y));
            var edge = q.Length() * MathF.Sin(Math.Clamp(fromUp - HalfSegment, -MathF.PI / 2f, MathF.PI / 2f));
            return MathF.Max(q.Length() - (Radius - 2f), edge + 1.5f);
        }
        painter.Fill(Slice, Color.Lerp(colour, Color.White, 0.3f), Color.Lerp(colour, Color.Black, 0.45f));
        return painter.ToSprite("wheel_segment" + index);
    }

    private static Sprite PaintRim()
    {
        var centre = new Vector2(RimSize / 2f);
        var painter = new SpritePainter(RimSize, RimSize).Clear(UiPalette.Brass);
        painter.Fill(SpritePainter.Circle(centre + new Vector2(0f, 6f), RimSize / 2f - 2f), UiPalette.Shade);
        painter.Fill(SpritePainter.Circle(centre, RimSize / 2f - 6f), UiPalette.Brass, UiPalette.DarkBrass);
        painter.Outline(SpritePainter.Circle(centre, RimSize / 2f - 6f), 4f, UiPalette.DarkBrass);
        painter.Fill(SpritePainter.Circle(centre, Radius + 2f), UiPalette.Night);
        // Sixteen lamps round the rim, lit and dimmed by turns.
        var lampRadius = (RimSize / 2f + Radius) / 2f;
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.PI / 8f + HalfSegment / 2f;
            var at = centre + new Vector2(MathF.Sin(angle), -MathF.Cos(angle)) * lampRadius;
            var lit = i % 2 == 0;
            painter.Fill(SpritePainter.Circle(at, 9f), lit ? UiPalette.Cream : UiPalette.Orange, lit ? UiPalette.Parchment : UiPalette.DeepOrange);
        }
        return painter.ToSprite("wheel_rim");
    }

    private static Sprite PaintPointer()
    {
        const int width = 72;
        const int height = 92;
        var painter = new SpritePainter(width, height).Clear(UiPalette.DeepOrange);
        var arrow = SpritePainter.Polygon(new Vector2(4f, 4f), new Vector2(width - 4f, 4f), new Vector2(width / 2f, height - 4f));
        painter.Fill(arrow, Color.FromBytes(0xF0, 0x5A, 0x3C), Color.FromBytes(0xA8, 0x22, 0x18));
        painter.Outline(arrow, 4f, UiPalette.Cream);
        painter.Fill(SpritePainter.Circle(new Vector2(width / 2f, 24f), 9f), UiPalette.Cream);
        return painter.ToSprite("wheel_pointer");
    }
}
