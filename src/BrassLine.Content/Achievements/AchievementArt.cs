/*
 * Paints one medal sprite per AchievementIcon value from shape functions. Shared pairs each icon's
 * path with a build function, and nothing is painted until that function runs Medal. Medal lays
 * down the disc and its face, then fills the shapes from Glyphs in the order they are yielded, so
 * later ones cover earlier ones. A shape maps a point to a number, negative inside and positive
 * outside, and Box, Ring and Minus all keep to that sign.
 */
using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Achievements;

namespace BrassLine.Content.Achievements;

/// <summary>
/// The achievement medals, painted once per process: a brass disc with a dark face and a cream glyph for each
/// icon. The window greys a medal not yet earned by tinting it.
/// </summary>
internal static class AchievementArt
{
    /// <summary>
    /// The P coordinates in Glyphs are written for a 96-pixel canvas centred on 48, so they do not
    /// follow a change of this value; only what is placed with c moves.
    /// </summary>
    public const int Size = 96;

    private static readonly Color Rim = Color.FromBytes(0xD4, 0xA5, 0x3A);
    private static readonly Color DarkRim = Color.FromBytes(0x8A, 0x63, 0x1C);
    private static readonly Color Face = Color.FromBytes(0x33, 0x3B, 0x4C);
    private static readonly Color Night = Color.FromBytes(0x1B, 0x1F, 0x2A);
    private static readonly Color Glyph = Color.FromBytes(0xFF, 0xF4, 0xD6);
    private static readonly Color Accent = Color.FromBytes(0xF3, 0x92, 0x2D);

    /// <summary>
    /// The path ends in the enum member's name, so renaming an icon also changes where its medal is
    /// found.
    /// </summary>
    public static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared() =>
        Enum.GetValues<AchievementIcon>().Select(icon =>
            (AchievementTable.ICON_ATLAS + icon, (Func<IImmutableResource>)(() => Medal(icon))));

    private static Sprite Medal(AchievementIcon icon)
    {
        var c = new Vector2(Size / 2f);
        var painter = new SpritePainter(Size, Size).Clear(Rim)
            .Fill(SpritePainter.Circle(c, 46f), Rim, DarkRim)
            .Fill(SpritePainter.Circle(c, 38f), Face, Night);
        foreach (var (shape, accent) in Glyphs(icon, c))
            painter.Fill(shape, accent ? Accent : Glyph);
        return painter.ToSprite("ach_" + icon);
    }

    /// <summary>
    /// The side overshot most decides: for P(45, 36) to P(51, 60), the point (48, 48) gives d =
    /// (-3, -12) and the result -3, inside. If min exceeds max on an axis, one overshoot is
    /// positive everywhere and the box is empty.
    /// </summary>
    private static Func<Vector2, float> Box(Vector2 min, Vector2 max) => p =>
    {
        var d = Vector2.Max(min - p, p - max);
        return MathF.Max(d.X, d.Y);
    };

    /// <summary>
    /// w is half the stroke's width: r 15 with w 2.5 covers the radii from 12.5 to 17.5.
    /// </summary>
    private static Func<Vector2, float> Ring(Vector2 c, float r, float w) => p => MathF.Abs(Vector2.Distance(p, c) - r) - w;

    /// <summary>
    /// Negating b swaps its inside and outside, so the maximum is negative only within a and
    /// outside b.
    /// </summary>
    private static Func<Vector2, float> Minus(Func<Vector2, float> a, Func<Vector2, float> b) => p => MathF.Max(a(p), -b(p));

    private static Vector2 P(float x, float y) => new(x, y);

    /// <summary>The glyph of each icon, in the medal's pixels (y grows downwards), as shapes and whether each is the accent colour.</summary>
    private static IEnumerable<(Func<Vector2, float> Shape, bool Accent)> Glyphs(AchievementIcon icon, Vector2 c)
    {
        switch (icon)
        {
            case AchievementIcon.Cash:
                yield return (SpritePainter.Circle(c, 22f), true);
                yield return (Ring(c, 15f, 2.5f), false);
                yield return (Box(P(45, 36), P(51, 60)), false);
                break;
            case AchievementIcon.Bullet:
                yield return (Box(P(40, 44), P(56, 70)), false);
                yield return (SpritePainter.Polygon(P(40, 46), P(48, 24), P(56, 46)), true);
                break;
            case AchievementIcon.Gun:
                yield return (Box(P(24, 40), P(70, 52)), false);
                yield return (Box(P(28, 50), P(42, 70)), false);
                yield return (Box(P(66, 36), P(74, 56)), true);
                break;
            case AchievementIcon.Star:
                yield return (SpritePainter.Star(c, 26f, 11f), true);
                break;
            case AchievementIcon.Wrench:
                yield return (SpritePainter.Polygon(P(30, 62), P(58, 34), P(64, 40), P(36, 68)), false);
                // The box begins above the circle's top at y 22 and ends at its centre, cutting an
                // 8-pixel notch that opens upwards.
                yield return (Minus(SpritePainter.Circle(P(62, 34), 12f), Box(P(58, 20), P(66, 34))), true);
                break;
            case AchievementIcon.Worker:
                yield return (SpritePainter.Circle(P(48, 36), 10f), false);
                // The box removes everything from y 70 down to the circle's lowest point at 96,
                // leaving the cap from y 52 to 70 as shoulders.
                yield return (Minus(SpritePainter.Circle(P(48, 74), 22f), Box(P(0, 70), P(96, 96))), false);
                yield return (Box(P(36, 22), P(60, 28)), true);
                break;
            case AchievementIcon.World:
                yield return (SpritePainter.Circle(c, 22f), true);
                yield return (Ring(c, 22f, 2f), false);
                yield return (Box(P(26, 46), P(70, 50)), false);
                // An ellipse's outline with half-axes 10 and 22. The factor 10 gives true pixels
                // along x only: the stroke reaches 2 pixels to either side there, but 2 * 22 / 10
                // = 4.4 at the top and bottom.
                yield return (p => MathF.Abs(MathF.Sqrt(MathF.Pow((p.X - 48f) / 10f, 2) + MathF.Pow((p.Y - 48f) / 22f, 2)) - 1f) * 10f - 2f, false);
                break;
            case AchievementIcon.Ad:
                yield return (Box(P(24, 30), P(72, 64)), false);
                yield return (SpritePainter.Polygon(P(42, 36), P(58, 47), P(42, 58)), true);
                break;
            case AchievementIcon.Wheel:
                yield return (Ring(c, 22f, 3f), false);
                yield return (SpritePainter.Circle(c, 6f), true);
                yield return (Box(P(46, 28), P(50, 68)), false);
                yield return (Box(P(28, 46), P(68, 50)), false);
                break;
            case AchievementIcon.Calendar:
                yield return (Box(P(26, 30), P(70, 68)), false);
                yield return (Box(P(26, 30), P(70, 40)), true);
                yield return (Box(P(34, 46), P(42, 54)), true);
                break;
            case AchievementIcon.Clock:
                yield return (Ring(c, 22f, 3f), false);
                yield return (Box(P(46, 32), P(50, 50)), true);
                yield return (Box(P(46, 46), P(62, 50)), true);
                break;
            case AchievementIcon.Flag:
                yield return (Box(P(32, 24), P(36, 72)), false);
                yield return (SpritePainter.Polygon(P(36, 26), P(68, 36), P(36, 48)), true);
                break;
            case AchievementIcon.Bolt:
                yield return (SpritePainter.Polygon(P(54, 20), P(32, 52), P(46, 52), P(40, 76), P(64, 42), P(50, 42)), true);
                break;
            case AchievementIcon.Moon:
                // The cutting circle's centre lies about 12.8 pixels from c, and 12.8 + 18 exceeds
                // 22, so the crescent is open at the upper right.
                yield return (Minus(SpritePainter.Circle(c, 22f), SpritePainter.Circle(P(58, 40), 18f)), false);
                yield return (SpritePainter.Star(P(62, 58), 7f, 3f), true);
                break;
        }
    }
}
