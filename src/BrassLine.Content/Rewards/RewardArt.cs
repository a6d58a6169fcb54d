/*
 * Paints three small sprites in code for the reward windows: the round cross, the ad mark and the
 * mug. Each property reads a Lazy whose painter runs on first use, after which callers share that
 * sprite. The painters lay shapes back to front, with y growing downwards, so the order of the
 * calls decides what covers what. Bar gives the strokes of the cross and the steam as a distance
 * function, negative inside the stroke.
 */
using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Rewards;

/// <summary>The small pictures the reward windows share: the round close button and the "watch an ad" mark.</summary>
internal static class RewardArt
{
    /// <summary>
    /// RewardCard also sizes the button's node from this, so painting and node change together.
    /// </summary>
    public const int CloseSize = 84;
    public const int AdMarkSize = 56;

    /// <summary>
    /// Lazy's default mode locks, so a worker thread and the layout code asking at once still get
    /// one painting.
    /// </summary>
    private static readonly Lazy<Sprite> LazyClose = new(PaintClose);
    private static readonly Lazy<Sprite> LazyAdMark = new(PaintAdMark);
    private static readonly Lazy<Sprite> LazyCup = new(PaintCup);

    /// <summary>A red disc with a cream cross.</summary>
    public static Sprite Close => LazyClose.Value;

    /// <summary>A screen with a play triangle: this button plays an ad.</summary>
    public static Sprite AdMark => LazyAdMark.Value;

    /// <summary>A steaming mug: the break.</summary>
    public static Sprite Cup => LazyCup.Value;

    private static Sprite PaintClose()
    {
        var centre = new Vector2(CloseSize / 2f);
        var painter = new SpritePainter(CloseSize, CloseSize).Clear(UiPalette.DeepOrange);
        // Three pixels lower and drawn first, so the disc leaves only a dark lower edge showing.
        painter.Fill(SpritePainter.Circle(centre + new Vector2(0f, 3f), CloseSize / 2f - 2f), Color.FromBytes(0x7A, 0x1C, 0x14));
        painter.Fill(SpritePainter.Circle(centre, CloseSize / 2f - 4f), Color.FromBytes(0xF0, 0x5A, 0x3C), Color.FromBytes(0xC0, 0x30, 0x22));
        painter.Outline(SpritePainter.Circle(centre, CloseSize / 2f - 4f), 4f, UiPalette.Cream);
        // 16.8 pixels; each diagonal reaches about 29 from the centre with its round end, inside
        // the disc's radius of 38.
        var arm = CloseSize * 0.2f;
        painter.Fill(Bar(centre, new Vector2(-arm, -arm), new Vector2(arm, arm), 5f), UiPalette.Cream);
        painter.Fill(Bar(centre, new Vector2(-arm, arm), new Vector2(arm, -arm), 5f), UiPalette.Cream);
        return painter.ToSprite("reward_close");
    }

    private static Sprite PaintAdMark()
    {
        var painter = new SpritePainter(AdMarkSize, AdMarkSize).Clear(UiPalette.Cream);
        var screen = painter.RoundedBox(10f, inset: 3f);
        painter.Fill(screen, UiPalette.Cream, UiPalette.Parchment);
        var s = AdMarkSize;
        painter.Fill(SpritePainter.Polygon(new Vector2(s * 0.38f, s * 0.28f), new Vector2(s * 0.72f, s * 0.5f), new Vector2(s * 0.38f, s * 0.72f)),
            UiPalette.DeepOrange);
        return painter.ToSprite("reward_admark");
    }

    private static Sprite PaintCup()
    {
        // RestWindowLayout shows the mug in a node of 130, which has to follow this size.
        const int size = 130;
        var mug = Color.FromBytes(0xF4, 0xF1, 0xEA);
        var painter = new SpritePainter(size, size).Clear(mug);
        // Handle first, so the body covers its inner end.
        painter.Outline(SpritePainter.Circle(new Vector2(94f, 80f), 20f), 9f, UiPalette.DarkGrey);
        var body = SpritePainter.Polygon(new Vector2(22f, 50f), new Vector2(98f, 50f), new Vector2(90f, 118f), new Vector2(30f, 118f));
        painter.Fill(body, mug, Color.FromBytes(0xC9, 0xC2, 0xB4)).Outline(body, 4f, UiPalette.DarkGrey);
        // The drink narrows with the mug, staying about 4 pixels inside its sloping sides.
        painter.Fill(SpritePainter.Polygon(new Vector2(27f, 56f), new Vector2(93f, 56f), new Vector2(92f, 64f), new Vector2(28f, 64f)),
            Color.FromBytes(0x6B, 0x3E, 0x22));
        for (var i = 0; i < 3; i++)
        {
            // Wisps start at x 40, 60 and 80, each leaning 6 pixels right as it rises.
            var x = 40f + i * 20f;
            painter.Fill(Bar(Vector2.Zero, new Vector2(x, 42f), new Vector2(x + 6f, 14f), 3.5f), UiPalette.Grey.WithAlpha(0.8f));
        }
        return painter.ToSprite("reward_cup");
    }

    /// <summary>A stroke with round ends from <paramref name="centre"/> + <paramref name="a"/> to <paramref name="centre"/> + <paramref name="b"/>.</summary>
    private static Func<Vector2, float> Bar(Vector2 centre, Vector2 a, Vector2 b, float halfWidth) => p =>
    {
        var pa = p - (centre + a);
        var ba = b - a;
        // Clamping to the segment makes the ends round. The two ends must differ, or this divides
        // zero by zero.
        var t = Math.Clamp(Vector2.Dot(pa, ba) / ba.LengthSquared(), 0f, 1f);
        return Vector2.Distance(pa, ba * t) - halfWidth;
    };
}
