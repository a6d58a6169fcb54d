using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.Tests.Rendering;

/// <summary>
/// The label layout on a 540 x 960 screen seen by a camera at the origin looking along +z with a 90-degree field
/// of view: at depth 10 one unit is 48 pixels, and the screen's middle is (270, 480). Without a font a character
/// is 0.55 of the text's height wide, so "AB" at 20 pixels is a 22 x 20 box.
/// </summary>
public sealed class LabelLayoutTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private const float PixelsPerUnit = 48f;
    // Opacities and pixel places are checked to two thousandths.
    private const float Within = 2e-3f;

    private readonly EngineContext _context = new();
    private readonly Camera _camera;

    public LabelLayoutTests()
    {
        _context.RenderWorld.SetScreenSize(540, 960);
        _context.Ui.SetScreenSize(540, 960);
        _camera = new GameObject("camera").AddComponent<Camera>();
        _camera.FieldOfView = 90f;
        _camera.IsMain = true;
    }

    public void Dispose() => _context.Dispose();

    [Theory]
    [InlineData(0, 1)]
    [InlineData(16, 1)]
    [InlineData(21, 0.5)]
    [InlineData(26, 0)]
    [InlineData(40, 0)]
    public void A_label_fades_out_between_16_and_26_units_of_ground_from_the_focus(float distance, float opacity)
    {
        var label = Label("AB", new Vector3(0, 0, 10));
        Focus(new Vector3(distance, 5, 10));

        Settle();

        Near(opacity, label.Opacity, Within);
    }

    [Fact]
    public void Without_a_focus_every_label_on_the_screen_shows()
    {
        var near = Label("AB", new Vector3(0, 0, 10));
        var far = Label("CD", new Vector3(0, 40, 200));

        Settle();

        Near(1, near.Opacity, Within);
        Near(1, far.Opacity, Within);
    }

    [Fact]
    public void Opacity_moves_toward_its_aim_over_a_quarter_second_of_real_time_even_while_the_game_is_paused()
    {
        var label = Label("AB", new Vector3(0, 0, 10));
        var focus = Focus(new Vector3(0, 0, 10));
        _context.Clock.TimeScale = 0f;

        Step();
        Near(1 / 15f, label.Opacity, Within);
        Step(14);
        Near(1, label.Opacity, Within);

        focus.Transform.Position = new Vector3(50, 0, 10);
        Step(3);
        Near(12 / 15f, label.Opacity, Within);
    }

    [Fact]
    public void A_label_that_leaves_the_picture_goes_at_once()
    {
        var label = Label("AB", new Vector3(0, 0, 10));
        Settle();

        label.Transform.Position = new Vector3(0, 0, -10);
        Step();

        Assert.Equal(0, label.Opacity);
    }

    [Theory]
    [InlineData(270, 480, 1)]
    // The box's left side 12 pixels from the edge (the margin), then 6, then on it.
    [InlineData(23, 480, 1)]
    [InlineData(17, 480, 0.5)]
    [InlineData(11, 480, 0)]
    [InlineData(-30, 480, 0)]
    // Its top 6 pixels under the top edge.
    [InlineData(270, 944, 0.5)]
    public void A_label_fades_within_a_margin_of_the_screen_edges(float x, float y, float opacity)
    {
        var label = Label("AB", AtScreen(x, y));

        Settle();

        Near(opacity, label.Opacity, Within);
    }

    [Fact]
    public void No_label_shows_under_a_blocker_while_the_blocker_is_shown_and_one_grazing_it_moves_off()
    {
        // 100 canvas units are 72 pixels here: the bar covers (234, 444) to (306, 516).
        var canvas = new GameObject("hud").AddComponent<Canvas>();
        var bar = Widget(canvas, "bar", Vector2.Zero, new Vector2(100, 100));
        bar.AddComponent<WorldLabelBlocker>();
        var under = Label("AB", AtScreen(270, 480));
        var justClear = Label("AB", AtScreen(306 + 3 + 11 + 1, 455));
        var overTheEdge = Label("AB", AtScreen(306 + 11 - 1, 505));
        // Its left edge 30 pixels under the bar: 33 to go to get off, more than a label moves for a bar.
        var tooFarUnder = Label("AB", AtScreen(306 + 11 - 30, 480));

        Settle();
        Assert.Equal((0f, 1f, 1f, 0f), (under.Opacity, justClear.Opacity, overTheEdge.Opacity, tooFarUnder.Opacity));
        // Off the bar by the gap, right of it, the shortest way.
        Assert.InRange(overTheEdge.ScreenRect.Center.X, 306 + 3 + 11 - 0.05f, 306 + 3 + 11 + 0.05f);

        bar.SetActive(false);
        Settle();
        Near(1, under.Opacity, Within);
    }

    [Fact]
    public void A_label_over_an_occluder_moves_off_it_the_shortest_way_and_stays_shown_while_the_occluders_own_label_stays()
    {
        // A post one unit wide and four tall, its near face at depth 9.5: about 50 x 202 pixels round the middle.
        var post = Occluder(new Vector3(0, 0, 10), new Vector3(1, 4, 1));
        var price = Label("AB", new Vector3(0, 0, 10));
        var own = Label("CD", Vector3.Zero, parent: post.Transform, local: true);
        own.Priority = 1;

        Settle();

        Assert.True(post.TryGetScreenRect(_camera, out var box));
        Assert.False(price.ScreenRect.Overlaps(box));
        Near(480, price.ScreenRect.Center.Y, Within);
        // Sideways is shorter than over the top: just past the post's right side and the gap.
        Near(box.Max.X + 3 + 11, price.ScreenRect.Center.X, Within);
        Near(1, price.Opacity, Within);
        Near(new Vector2(270, 480), own.ScreenRect.Center, 0.05f);
        Near(1, own.Opacity, Within);
    }

    [Fact]
    public void A_label_with_no_room_near_an_occluder_fades()
    {
        var wall = Occluder(new Vector3(0, 0, 10), new Vector3(12, 12, 1));
        var price = Label("AB", new Vector3(0, 0, 10));

        Settle();

        Assert.True(wall.TryGetScreenRect(_camera, out _));
        Assert.Equal(0, price.Opacity);
    }

    [Theory]
    // Two labels on one screen point, the first 10 and the second 20 units away along the view.
    [InlineData(8, 0, 0, true)]
    [InlineData(22, 0, 0, false)]
    [InlineData(8, 0, 1, false)]
    [InlineData(22, 2, 1, true)]
    // As near as each other: the first listed stays.
    [InlineData(15, 0, 0, true)]
    public void Of_two_overlapping_labels_the_higher_priority_stays_then_the_one_nearer_the_focus(float focusZ, int firstPriority,
        int secondPriority, bool firstStays)
    {
        var first = Label("AB", new Vector3(0, 0, 10));
        var second = Label("AB", new Vector3(0, 0, 20));
        (first.Priority, second.Priority) = (firstPriority, secondPriority);
        Focus(new Vector3(0, 0, focusZ));

        Settle();

        Assert.Equal(firstStays ? (1f, 0f) : (0f, 1f), (first.Opacity, second.Opacity));
    }

    [Fact]
    public void A_showing_label_keeps_its_place_until_the_other_is_clearly_nearer()
    {
        var first = Label("AB", new Vector3(0, 0, 10));
        var second = Label("AB", new Vector3(0, 0, 20));
        var focus = Focus(new Vector3(0, 0, 14));
        Settle();
        Assert.Equal((1f, 0f), (first.Opacity, second.Opacity));

        // The second is now 0.8 nearer: not enough to take over.
        focus.Transform.Position = new Vector3(0, 0, 15.4f);
        Settle();
        Assert.Equal((1f, 0f), (first.Opacity, second.Opacity));

        focus.Transform.Position = new Vector3(0, 0, 16);
        Settle();
        Assert.Equal((0f, 1f), (first.Opacity, second.Opacity));
    }

    [Fact]
    public void Labels_side_by_side_all_show()
    {
        var labels = Enumerable.Range(0, 4).Select(i => Label("AB", AtScreen(200 + 30 * i, 480))).ToList();

        Settle();

        Assert.All(labels, l => Near(1, l.Opacity, Within));
    }

    [Theory]
    // "AB" is 22 pixels wide; with a 2-pixel outline its box is 26.
    [InlineData(24, true)]
    [InlineData(20, false)]
    public void Labels_whose_outlines_touch_both_show_but_not_labels_whose_text_overlaps(float apart, bool bothShow)
    {
        var caption = Label("AB", AtScreen(270, 480));
        var price = Label("AB", AtScreen(270 + apart, 480));
        caption.OutlineWidth = price.OutlineWidth = 2f;

        Settle();

        Assert.Equal(bothShow ? (1f, 1f) : (1f, 0f), (caption.Opacity, price.Opacity));
    }

    [Fact]
    public void A_caption_and_its_price_on_one_pad_both_show_however_close_while_another_pads_label_gives_way()
    {
        var pad = new GameObject("pad");
        var caption = Label("GYM", AtScreen(270, 470), pad.Transform);
        var price = Label("5", AtScreen(270, 480), pad.Transform);
        var other = Label("HIRE", AtScreen(272, 476));
        other.Priority = -1;

        Settle();

        Assert.Equal((1f, 1f, 0f), (caption.Opacity, price.Opacity, other.Opacity));
    }

    [Fact]
    public void A_label_hung_under_another_follows_it_where_it_moved_and_shows_only_while_it_shows()
    {
        // The price would lie on the post; it moves off it, and the hint comes along under it.
        var post = Occluder(new Vector3(0, 0, 10), new Vector3(1, 4, 1));
        var price = Label("AB", new Vector3(0, 0, 10));
        var hint = Label("CD", new Vector3(0, 0, 10));
        hint.Under = price;

        Settle();

        Assert.Equal((1f, 1f), (price.Opacity, hint.Opacity));
        Assert.False(post.TryGetScreenRect(_camera, out var box) && box.Overlaps(price.ScreenRect));
        Near(price.ScreenRect.Center.X, hint.ScreenRect.Center.X, Within);
        Near(price.ScreenRect.Min.Y - 3 - 10, hint.ScreenRect.Center.Y, Within);

        price.Transform.Position = new Vector3(0, 0, -5);
        Settle();
        Assert.Equal((0f, 0f), (price.Opacity, hint.Opacity));
    }

    private void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            _context.Step(Frame);
    }

    private void Settle() => Step(30);

    /// <summary>The point at depth 10 that the camera shows at screen pixel (x, y).</summary>
    private static Vector3 AtScreen(float x, float y) => new((x - 270) / PixelsPerUnit, (y - 480) / PixelsPerUnit, 10);

    private static WorldLabel Label(string text, Vector3 at, Transform? parent = null, bool local = false)
    {
        var go = parent is null ? new GameObject("label") : new GameObject("label", parent);
        if (local)
            go.Transform.LocalPosition = at;
        else
            go.Transform.Position = at;
        var label = go.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = 20f;
        label.OutlineWidth = 0f;
        return label;
    }

    private static LabelOccluder Focus(Vector3 at)
    {
        var go = new GameObject("focus");
        go.Transform.Position = at;
        var focus = go.AddComponent<LabelOccluder>();
        focus.IsFocus = true;
        return focus;
    }

    private static LabelOccluder Occluder(Vector3 at, Vector3 size)
    {
        var go = new GameObject("occluder");
        go.Transform.Position = at;
        var shape = new GameObject("shape", go.Transform);
        shape.Transform.LocalScale = size;
        shape.AddComponent<MeshRenderer>();
        return go.AddComponent<LabelOccluder>();
    }

    private static GameObject Widget(Canvas canvas, string name, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, canvas.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }
}
