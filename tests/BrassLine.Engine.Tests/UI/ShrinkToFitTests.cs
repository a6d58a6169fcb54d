/*
 * Checks that ShrinkToFit scales content down until it lies inside its parent less a margin, and
 * never scales it above 1. Window puts the component on a full-screen holder around a card, while
 * one test puts it on the card itself, which changes the point the content shrinks about. The
 * expected scales are the room on the tightest side, in canvas units less the margin of 16,
 * divided by how far the content reaches from that point. Inside then confirms the result in
 * screen pixels.
 */
using System.Numerics;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Layout;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI;

public sealed class ShrinkToFitTests
{
    /// <summary>A full-screen holder with the fit, and in it a card of <paramref name="cardSize"/> at <paramref name="cardAt"/>.</summary>
    private static (ShrinkToFit Fit, RectTransform Card) Window(Vector2 cardSize, Vector2 cardAt)
    {
        var holder = Widget("Root", Canvas(), Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero);
        var fit = holder.GameObject.AddComponent<ShrinkToFit>();
        return (fit, Widget("card", holder, cardAt, cardSize));
    }

    /// <summary>
    /// The margin is in pixels, as the rectangles are, so callers multiply the component's margin
    /// by the canvas scale. The 0.01 allows for rounding.
    /// </summary>
    private static void Inside(UiRect screen, UiRect rect, float margin)
    {
        Assert.True(rect.Min.X >= screen.Min.X + margin - 0.01f && rect.Min.Y >= screen.Min.Y + margin - 0.01f
            && rect.Max.X <= screen.Max.X - margin + 0.01f && rect.Max.Y <= screen.Max.Y - margin + 0.01f,
            $"{rect} is not inside {screen} by {margin}");
    }

    // A wide screen with the UI at its largest is a canvas of 1334 / 1.5 units high.
    private const float Half = 1334f / 1.5f / 2f;

    private static UiTestBed ShortCanvas()
    {
        var bed = new UiTestBed(2668, 1334);
        bed.Ui.UiScale = 1.5f;
        return bed;
    }

    /// <summary>
    /// Half is about 444.7, so a 1000 high card gets 428.7 / 500 = 0.857. A 700 high card moved by
    /// 100 either way reaches 450 from the centre and gets 428.7 / 450 = 0.953. The 2000 wide card
    /// is limited by width instead.
    /// </summary>
    [Theory]
    [InlineData(1f, 600, 1000, 0, 1f)]
    [InlineData(1.5f, 600, 1000, 0, (Half - 16) / 500)]
    [InlineData(1.5f, 600, 700, 100, (Half - 16) / 450)]
    [InlineData(1.5f, 600, 700, -100, (Half - 16) / 450)]
    [InlineData(1.5f, 2000, 300, 0, (2668f / 1.5f / 2f - 16) / 1000)]
    [InlineData(1.5f, 600, 600, 0, 1f)]
    public void Content_too_large_for_its_parent_is_scaled_down_until_it_lies_inside_the_margins(float uiScale,
        float cardWidth, float cardHeight, float y, float scale)
    {
        using var bed = new UiTestBed(2668, 1334);
        bed.Ui.UiScale = uiScale;
        var (fit, card) = Window(new(cardWidth, cardHeight), new(0, y));

        bed.Step();

        Near(scale, fit.Scale, 1e-4f);
        Near(new Vector3(scale, scale, 1f), fit.Transform.LocalScale, 1e-4f);
        // Content left at full size only has to be on the screen, because the margin sets the
        // scale only once something shrinks.
        Inside(new UiRect(Vector2.Zero, new Vector2(2668, 1334)), card.ScreenRect, scale < 1f ? fit.Margin * bed.Ui.CanvasScale : 0f);
    }

    [Fact]
    public void The_fit_follows_the_screen_and_the_ui_scale_and_grows_back_to_full_size_but_never_beyond()
    {
        using var bed = new UiTestBed(2668, 1334);
        var (fit, card) = Window(new(600, 1100), Vector2.Zero);
        bed.Step();
        Assert.Equal(1f, fit.Scale);

        bed.Ui.UiScale = 1.5f;
        bed.Step();
        Near((Half - 16) / 550, fit.Scale, 1e-4f);

        // On a tall screen the larger UI leaves 750 / 1.5 = 500 units of width: the card narrows to them.
        bed.Ui.SetScreenSize(1500, 4000);
        bed.Step();
        Near((250 - 16) / 300f, fit.Scale, 1e-4f);
        Inside(new UiRect(Vector2.Zero, new Vector2(1500, 4000)), card.ScreenRect, fit.Margin * bed.Ui.CanvasScale);

        bed.Ui.UiScale = 1f;
        bed.Step();
        Assert.Equal(1f, fit.Scale);
        Near(new Vector2(600, 1100) * bed.Ui.CanvasScale, card.ScreenRect.Size, 0.01f);
    }

    [Fact]
    public void Everything_below_counts_except_stretched_rectangles_and_inactive_ones()
    {
        using var bed = new UiTestBed(750, 1334);
        var (fit, card) = Window(new(400, 400), Vector2.Zero);
        // A badge sticking out of the card's corner counts; a stretched backdrop and a hidden panel do not.
        var badge = Widget("badge", card, new(1, 1), new(1, 1), new(0.5f), Vector2.Zero, new(100, 100));
        // These anchors span five times the card, 2000 units each way, which would force a shrink
        // if the backdrop counted.
        Widget("backdrop", card, new(-2, -2), new(3, 3), new(0.5f), Vector2.Zero, Vector2.Zero);
        Widget("hidden", card, new(0, 5000), new(100, 100)).GameObject.SetActive(false);
        bed.Step();
        Assert.Equal(1f, fit.Scale);

        // Only a descendant moves here, not the card or the holder, and the fit still has to
        // notice it.
        badge.AnchoredPosition = new Vector2(0, 500);
        bed.Step();

        // The badge's top now reaches 200 + 500 + 50 units above the centre: 667 - 16 units of room.
        Near((667 - 16) / 750f, fit.Scale, 1e-4f);
        Inside(new UiRect(Vector2.Zero, new Vector2(750, 1334)), badge.ScreenRect, fit.Margin);
    }

    [Fact]
    public void A_card_that_fits_itself_shrinks_about_its_own_pivot_where_it_stands()
    {
        using var bed = ShortCanvas();
        // With the component on the card, the offset of 100 is not scaled along with the content,
        // as it would be under a holder. It therefore comes off the room instead of adding to the
        // reach.
        var card = Widget("card", Canvas(), new Vector2(0, 100), new Vector2(600, 700));
        var fit = card.GameObject.AddComponent<ShrinkToFit>();

        bed.Step();

        // 350 units above its pivot, which stands 100 above the centre: Half - 16 - 100 units of room.
        Near((Half - 16 - 100) / 350, fit.Scale, 1e-4f);
        Near(new Vector2(0, 100), card.AnchoredPosition);
    }

    [Fact]
    public void A_turning_child_does_not_change_the_fit()
    {
        using var bed = ShortCanvas();
        var (fit, card) = Window(new(600, 1000), Vector2.Zero);
        bed.Step();
        var scale = fit.Scale;

        // Turned by 45 degrees, the card's corners would reach about 566 units up instead of 500,
        // so a fit that measured the turned shape would give a smaller scale.
        card.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, MathF.PI / 4f);
        bed.Step();

        Assert.Equal(scale, fit.Scale);
    }

    [Fact]
    public void Taps_land_on_the_shrunk_content_where_it_is_drawn()
    {
        using var bed = ShortCanvas();
        var (fit, card) = Window(new(600, 1400), Vector2.Zero);
        // At full size the button's centre would be 600 units below the middle, off a canvas that
        // ends at 444.7. Shrunk by about 0.61 it shows near y 116.
        var button = ImageWidget("button", card, new Vector2(0, -600), new Vector2(200, 100));
        button.RaycastTarget = true;
        bed.Step();
        Assert.True(fit.Scale < 1f);

        var centre = button.GetComponent<RectTransform>()!.ScreenRect.Center;

        Assert.Same(button.GameObject, bed.Ui.Raycast(centre));
        Assert.InRange(centre.Y, 0f, 1334f);
    }
}
