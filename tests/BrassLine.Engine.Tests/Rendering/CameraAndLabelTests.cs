/*
 * Checks the parts of rendering that can be worked out without drawing: which camera is the main
 * one, which renderers are listed, where a WorldLabel lands and how large it is, and the bounds of
 * a mesh. Cameras and renderers are found through the current RenderWorld, whose screen size the
 * constructor sets before each case, so a label's expected pixels depend on that size unless the
 * test sets another. Text widths come from an ApproximateTextMeasurer, which makes the expected
 * line widths plain arithmetic.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.Tests.Rendering;

public sealed class CameraAndLabelTests : IDisposable
{
    private readonly EngineContext _context = new();

    /// <summary>
    /// At this size the screen's middle is (270, 480), and a label sized in pixels is drawn at its
    /// own size.
    /// </summary>
    public CameraAndLabelTests() => RenderWorld.Current.SetScreenSize(540, 960);

    public void Dispose() => _context.Dispose();

    [Fact]
    public void The_main_camera_is_the_enabled_one_marked_or_tagged_main()
    {
        var ui = new GameObject("ui").AddComponent<Camera>();
        // Being the only camera is not enough: without the mark or the tag there is no main
        // camera.
        Assert.Null(Camera.Main);

        var tagged = new GameObject("tagged") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        Assert.Same(tagged, Camera.Main);

        // Takes the tagged camera out of the running, so the next check can only be met by the
        // marked one.
        tagged.Enabled = false;
        var marked = new GameObject("marked").AddComponent<Camera>();
        marked.IsMain = true;
        Assert.Same(marked, Camera.Main);

        marked.GameObject.SetActive(false);
        Assert.Null(Camera.Main);
        // The disabled camera and the one on an inactive object are both missing from the list,
        // which leaves the plain one.
        Assert.Equal([ui], Camera.AllCameras);
    }

    [Fact]
    public void Renderers_are_drawn_only_while_active_and_enabled()
    {
        var go = new GameObject("box");
        var renderer = go.AddComponent<MeshRenderer>();
        var world = RenderWorld.Current;
        Assert.Equal([renderer], world.MeshRenderers);

        go.SetActive(false);
        Assert.Empty(world.MeshRenderers);
        go.SetActive(true);
        Assert.Equal([renderer], world.MeshRenderers);

        // The copy enters the list by being created, with no further call.
        var copy = GameObject.Instantiate(go);
        Assert.Equal(2, world.MeshRenderers.Count);
        GameObject.Destroy(go);
        // The list is checked only after a step, by which time the destroyed object has to be
        // gone.
        _context.Step(1 / 60f);
        Assert.Equal([copy.GetComponent<MeshRenderer>()!], world.MeshRenderers);
    }

    [Theory]
    [InlineData(LabelSizeUnit.Pixels, 10, 24)]
    [InlineData(LabelSizeUnit.Pixels, 40, 24)]
    // fov 90 over 960 pixels: at depth d one unit is 480 / d pixels tall.
    [InlineData(LabelSizeUnit.WorldUnits, 10, 0.5 * 48)]
    [InlineData(LabelSizeUnit.WorldUnits, 40, 0.5 * 12)]
    public void A_label_sits_at_its_projected_point_with_a_size_in_pixels_or_world_units(LabelSizeUnit unit, float depth, float pixels)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.FieldOfView = 90f;
        var label = new GameObject("price").AddComponent<WorldLabel>();
        label.Text = "$120";
        label.SizeUnit = unit;
        label.Size = unit == LabelSizeUnit.Pixels ? 24f : 0.5f;
        // The camera stays at the origin looking along +z, so the label is straight ahead and
        // lands in the middle of the screen at any depth.
        label.Transform.Position = new Vector3(0, 0, depth);

        Assert.True(label.TryPlace(camera, out var point, out var height));
        Assert.Equal(new Vector2(270, 480), point);
        Assert.Equal(pixels, height, 3);
    }

    /// <summary>
    /// The expected size is 24 times height / 960, but never less than 24: a height of 1440 gives
    /// 36 and one of 640 stays at 24. The width plays no part.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 24f)]
    [InlineData(360, 640, 24f)]     // a smaller window keeps the size, so the text stays legible
    [InlineData(1000, 640, 24f)]    // shorter than 960: already a larger share of it
    [InlineData(1080, 1920, 48f)]
    [InlineData(1920, 1080, 27f)]   // 1080 / 960 of it, its share of the height kept
    [InlineData(2560, 1440, 36f)]
    public void A_label_sized_in_pixels_keeps_its_share_of_a_larger_window_and_never_shrinks(int width, int height, float pixels)
    {
        RenderWorld.Current.SetScreenSize(width, height);
        var camera = new GameObject("cam").AddComponent<Camera>();
        var label = new GameObject("price").AddComponent<WorldLabel>();
        label.Text = "$120";
        label.Size = 24f;
        label.Transform.Position = new Vector3(0, 0, 10f);

        Assert.True(label.TryPlace(camera, out _, out var drawn));
        Assert.Equal(pixels, drawn, 3);
    }

    // Headless metrics: a character is 0.55 of the height wide; an icon is a square with a 0.15 gap to text beside it.
    [Theory]
    [InlineData("1.1K", false, 0, 0f, 28f)]        // no limit
    [InlineData("1.1K", false, 0, 2f, 27.2727f)]   // 2.2 h <= 60
    [InlineData("1.1K", true, 0, 2f, 17.9104f)]    // 2.2 h + 1.15 h <= 60
    [InlineData("= 6", true, 2, 4f, 28f)]          // 1.65 h + 1.3 h = 82.6 fits 120
    [InlineData("999.9T", true, 0, 3f, 20.2247f)]  // 3.3 h + 1.15 h <= 90
    public void A_line_wider_than_its_card_shrinks_icon_and_text_alike(string text, bool icon, int iconIndex, float maxWidth, float height)
    {
        var label = new GameObject("price").AddComponent<WorldLabel>();
        label.Text = text;
        label.Icon = icon ? new Sprite("coin", 4, 4, new SpriteSource.Pixels([.. new byte[64]])) : null;
        label.IconIndex = iconIndex;
        label.MaxWidth = maxWidth;
        var measurer = new ApproximateTextMeasurer();

        // The limit is given in world units and becomes pixels here: 2 units at 30 pixels each
        // allow 60. Text 2.2 heights wide then fits at 60 / 2.2 = 27.27, and with an icon at 60 /
        // 3.35 = 17.91.
        var fitted = label.FitHeight(28f, pixelsPerUnit: 30f, measurer);

        Assert.Equal(height, fitted, 3);
        // A limit of zero means none, so there is nothing to hold the width to. The small
        // allowance is for rounding.
        if (maxWidth > 0f)
            Assert.True(label.LineWidth(fitted, measurer) <= maxWidth * 30f + 1e-3f);
    }

    /// <summary>
    /// Each name needs its case in the switch below; one without would change nothing and fail the
    /// last assertion.
    /// </summary>
    public static TheoryData<string> LineChanges => ["text", "icon", "icon index", "height", "measurer"];

    // Widths are remembered between frames; any change to what the line is made of measures it afresh.
    [Theory]
    [MemberData(nameof(LineChanges))]
    public void A_line_measured_before_a_change_is_measured_as_it_is_now(string change)
    {
        var label = new GameObject("price").AddComponent<WorldLabel>();
        (label.Text, label.Icon, label.IconIndex) = ("$120", new Sprite("coin", 4, 4, new SpriteSource.Pixels([.. new byte[64]])), 0);
        ITextMeasurer measurer = new ApproximateTextMeasurer();
        var height = 28f;
        // Measuring once here gives the label a remembered width that the change has to
        // invalidate.
        var before = label.LineWidth(height, measurer);

        switch (change)
        {
            case "text": label.Text = "$1.5K"; break;
            case "icon": label.Icon = null; break;
            // From the start of the text to its middle: the icon then has text on both sides, and
            // the second gap makes the line wider.
            case "icon index": label.IconIndex = 2; break;
            case "height": height = 20f; break;
            case "measurer": measurer = new DoubleWidth(); break;
        }
        // A label that has never been measured, given the same text, icon and index, serves as the
        // reference. Height and measurer are arguments and so need no copying.
        var fresh = new GameObject("fresh").AddComponent<WorldLabel>();
        (fresh.Text, fresh.Icon, fresh.IconIndex) = (label.Text, label.Icon, label.IconIndex);

        var after = label.LineWidth(height, measurer);
        Assert.Equal(fresh.LineWidth(height, measurer), after);
        // Shows that the change does alter the width; otherwise a remembered value would pass
        // unnoticed.
        Assert.NotEqual(before, after);
    }

    /// <summary>
    /// Gives another width for the same text and height, so a width remembered without regard to
    /// the measurer would be wrong.
    /// </summary>
    private sealed class DoubleWidth : ITextMeasurer
    {
        public float MeasureWidth(string text, float pixelSize) => new ApproximateTextMeasurer().MeasureWidth(text, pixelSize) * 2f;
    }

    [Theory]
    [InlineData("= 6", 2, "= ", "6")]
    [InlineData("400", 0, "", "400")]
    [InlineData("400", 9, "400", "")]
    public void The_icon_stands_after_as_many_characters_as_its_index_says(string text, int index, string before, string after)
    {
        var label = new GameObject("price").AddComponent<WorldLabel>();
        label.Text = text;
        label.IconIndex = index;
        // Without an icon the index is ignored and the whole text comes first.
        Assert.Equal((text, ""), label.Split());

        label.Icon = new Sprite("coin", 4, 4, new SpriteSource.Pixels([.. new byte[64]]));
        // An index past the end counts as the end: 9 on "400" puts all the text before the icon.
        Assert.Equal((before, after), label.Split());
    }

    /// <summary>
    /// The first point is behind the camera and the second only 0.1 in front of it, which is
    /// refused too. The third is well in view, so only its empty text can keep it from being drawn.
    /// </summary>
    [Theory]
    [InlineData(0, 0, -5, "$120")]
    [InlineData(0, 0, 0.1, "$120")]
    [InlineData(0, 0, 5, "")]
    public void A_label_behind_the_camera_or_without_text_is_not_drawn(float x, float y, float z, string text)
    {
        var camera = new GameObject("cam").AddComponent<Camera>();
        var label = new GameObject("price").AddComponent<WorldLabel>();
        label.Text = text;
        label.Transform.Position = new Vector3(x, y, z);

        Assert.False(label.TryPlace(camera, out _, out _));
    }

    /// <summary>
    /// Extents are half sizes. The capsule is two units tall at scale 1, so its y extent is 1 where
    /// a cube's would be 0.5, and the plane has no thickness whatever its y scale. The last number
    /// moves the shape along x, which must shift the centre and leave the extents alone.
    /// </summary>
    [Theory]
    [InlineData(PrimitiveMesh.Cube, 0, 2, 4, 6, 1, 2, 3, 1)]
    [InlineData(PrimitiveMesh.Capsule, 0, 2, 1, 2, 1, 1, 1, -3)]
    [InlineData(PrimitiveMesh.Plane, 0, 10, 1, 10, 5, 0, 5, 0)]
    // Turned a quarter about y: the box's x and z sizes swap.
    [InlineData(PrimitiveMesh.Cube, 90, 2, 4, 6, 3, 2, 1, 1)]
    // Turned an eighth: the square's diagonal spans x and z.
    [InlineData(PrimitiveMesh.Cube, 45, 2, 2, 2, 1.41421, 1, 1.41421, 1)]
    public void A_renderers_bounds_hold_its_scaled_and_turned_shape(PrimitiveMesh mesh, float yaw, float sx, float sy, float sz,
        float ex, float ey, float ez, float centreX)
    {
        var go = new GameObject("shape");
        go.Transform.Position = new Vector3(centreX, 0, 0);
        go.Transform.EulerAngles = new Vector3(0, yaw, 0);
        go.Transform.LocalScale = new Vector3(sx, sy, sz);
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;

        var bounds = renderer.Bounds;

        // Compared by distance with a small tolerance, since the turned cases go through sines and
        // cosines that do not come out exact.
        Assert.True(Vector3.Distance(new Vector3(centreX, 0, 0), bounds.Center) < 1e-4f, $"centre {bounds.Center}");
        Assert.True(Vector3.Distance(new Vector3(ex, ey, ez), bounds.Extents) < 1e-4f, $"extents {bounds.Extents}");
    }
}
