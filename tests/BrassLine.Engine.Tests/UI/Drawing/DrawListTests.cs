/*
 * Checks the draw commands that the UI system builds from a widget tree: their order, colours,
 * corners, text placement, shadows and fill data. Tests set up widgets in a UiTestBed and read the
 * list from Draw, or call BuildDrawList and BuildWorldDrawList directly when the list itself
 * matters. Screen commands use window pixels with y growing downwards, the reverse of a widget's
 * local y, so many expected values have a flipped sign. World-space canvases go to a separate list
 * and keep world coordinates.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Widgets;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Drawing;

public sealed class DrawListTests
{
    [Fact]
    public void Group_alpha_multiplies_down_the_tree_into_images_and_text()
    {
        // The bed's default screen is 750 x 1334 at one pixel per unit, so sizes in units can be
        // read as pixels here.
        using var bed = new UiTestBed();
        var canvas = Canvas();
        var outer = Widget("outer", canvas, Vector2.Zero, new(300, 300));
        outer.GameObject.AddComponent<CanvasGroup>().Alpha = 0.5f;
        var inner = Widget("inner", outer, Vector2.Zero, new(200, 200));
        var innerGroup = inner.GameObject.AddComponent<CanvasGroup>();
        innerGroup.Alpha = 0.4f;
        var image = ImageWidget("image", inner, Vector2.Zero, new(100, 100));
        image.Color = new Color(1, 0.5f, 0, 0.5f);
        var label = Widget("label", inner, Vector2.Zero, new(100, 20)).GameObject.AddComponent<Engine.UI.Widgets.Text>();
        // The colour tag gives the run an opaque colour of its own, so the check on the run shows
        // that group alpha reaches tagged text as well as the label's base colour.
        label.Value = "<color=#FFFFFF>hi</color>";

        var commands = bed.Draw();

        Assert.Equal(["image", "label"], commands.Select(c => c.Source.Name));
        // The alpha is the image's 0.5 times the groups' 0.5 and 0.4, which is 0.1; the red, green
        // and blue parts are untouched. The opaque text run gets 0.5 x 0.4 = 0.2.
        Assert.Equal(new Color(1, 0.5f, 0, 0.1f), commands[0].Color);
        Near(0.2f, commands[1].Text.Runs[0].Color.A);

        innerGroup.Alpha = 0f;
        // At zero group alpha the commands are left out of the list, not sent with a transparent
        // colour.
        Assert.Empty(bed.Draw());
    }

    [Fact]
    public void Commands_follow_hierarchy_order_and_skip_what_is_hidden()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        var back = ImageWidget("back", canvas, Vector2.Zero, new(100, 100));
        ImageWidget("child", back, Vector2.Zero, new(10, 10));
        ImageWidget("front", canvas, Vector2.Zero, new(100, 100));
        ImageWidget("off", canvas, Vector2.Zero, new(100, 100)).Enabled = false;
        ImageWidget("inactive", canvas, Vector2.Zero, new(100, 100)).GameObject.SetActive(false);
        ImageWidget("clear", canvas, Vector2.Zero, new(100, 100)).Color = Color.Clear;

        Assert.Equal(["back", "child", "front"], bed.Draw().Select(c => c.Source.Name));

        // Moving the parent last takes its child along: the child still follows its parent
        // directly, and both now come after the front image.
        back.Transform.SetAsLastSibling();
        Assert.Equal(["front", "back", "child"], bed.Draw().Select(c => c.Source.Name));
    }

    [Fact]
    public void A_turned_widget_gives_turned_corners_and_text_direction_in_window_pixels()
    {
        using var bed = new UiTestBed();
        var rect = Widget("w", Canvas(), Vector2.Zero, new(100, 50));
        rect.GameObject.AddComponent<Image>().Sprite = new Sprite("s", 4, 4, new SpriteSource.Pixels([.. new byte[64]]));
        var label = Widget("label", rect, Vector2.Zero, new(100, 50)).GameObject.AddComponent<Engine.UI.Widgets.Text>();
        label.Value = "x";
        // The label is a child of the same size, so turning the parent turns both about the screen
        // centre (375, 667).
        rect.Transform.LocalEulerAngles = new Vector3(0, 0, 90);

        var commands = bed.Draw();

        // Turned a quarter counter-clockwise on the screen: the top-left corner comes to the lower left.
        var quad = commands[0].Quad;
        // The local top-left corner (-50, 25) turns to (-25, -50) with y up. Flipping y for the
        // window and adding the centre gives (350, 717); the other corners follow the same steps.
        Near(new Vector3(350, 717, 0), quad.TopLeft);
        Near(new Vector3(350, 617, 0), quad.TopRight);
        Near(new Vector3(400, 617, 0), quad.BottomRight);
        Near(new Vector3(400, 717, 0), quad.BottomLeft);
        Assert.Equal("s", commands[0].Image.Sprite?.Name);
        var text = commands[1].Text;
        // Positive local angles are counter-clockwise with y up, so the sign flips in window
        // space, and the reading direction points up the window, towards smaller y.
        Near(-90, text.RotationDegrees);
        Near(new Vector3(0, -1, 0), text.Right);
        // The glyph box starts (16.1 - 14) / 2 below the line top, which is now to the right.
        Near(new Vector3(351.05f, 717, 0), text.Runs[0].Position);
    }

    [Fact]
    public void A_shadow_is_offset_in_window_pixels_and_takes_the_graphic_alpha()
    {
        using var bed = new UiTestBed(1500, 2668);
        var image = ImageWidget("image", Canvas(), Vector2.Zero, new(100, 100));
        image.Color = Color.White.WithAlpha(0.5f);
        var shadow = image.GameObject.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(2, -2);
        shadow.EffectColor = new Color(0.2f, 0.1f, 0, 0.8f);

        var draw = bed.Draw()[0].Shadow;

        Assert.True(draw.Enabled);
        // This screen has two pixels per unit, so the distance (2, -2) becomes 4 pixels right and,
        // with y flipped, 4 pixels down.
        Near(new Vector3(4, 4, 0), draw.Offset);
        // The shadow's alpha of 0.8 is multiplied by the image's 0.5, while its own red, green and
        // blue are kept.
        Assert.Equal(new Color(0.2f, 0.1f, 0, 0.4f), draw.Color);
    }

    [Fact]
    public void A_button_tints_its_graphic_while_pressed_and_while_disabled()
    {
        using var bed = new UiTestBed();
        var image = ImageWidget("button", Canvas(), Vector2.Zero, new(100, 100));
        image.Color = new Color(1, 0.5f, 1);
        var button = image.GameObject.AddComponent<Button>();
        var colors = ButtonColors.Default;

        Assert.Equal(image.Color * colors.Normal, bed.Draw()[0].Color);
        bed.Down(new Vector2(375, 667));
        // The press is only queued until the input step, so the pressed tint cannot be seen before
        // this call.
        bed.Step();
        Assert.Equal(image.Color * colors.Pressed, bed.Draw()[0].Color);
        bed.Up(new Vector2(375, 667));
        // The release is processed before the button is disabled, so the last check sees the
        // disabled tint with no press still in progress.
        bed.Step();
        button.Interactable = false;
        Assert.Equal(image.Color * colors.Disabled, bed.Draw()[0].Color);
    }

    [Fact]
    public void A_filled_image_carries_its_fill_and_native_size()
    {
        using var bed = new UiTestBed();
        var image = ImageWidget("bar", Canvas(), Vector2.Zero, new(10, 10));
        image.Sprite = new Sprite("bar", 64, 16, new SpriteSource.Png([]));
        // The size comes from the 64 x 16 given to the sprite, since its PNG data is empty.
        // Centred on (375, 667), that puts the corners at (343, 659) and (407, 675).
        image.SetNativeSize();
        image.Type = ImageType.Filled;
        image.FillMethod = FillMethod.Horizontal;
        image.FillOrigin = 1;
        image.FillAmount = 1.5f;
        image.FillAmount = 0.4f;
        image.FillClockwise = false;

        var command = bed.Draw()[0];

        Assert.Equal(new UiImageDraw(image.Sprite, ImageType.Filled, FillMethod.Horizontal, 1, 0.4f, false), command.Image);
        Near(new Vector3(343, 659, 0), command.Quad.TopLeft);
        Near(new Vector3(407, 675, 0), command.Quad.BottomRight);
    }

    [Fact]
    public void World_canvases_give_world_points_and_stay_out_of_the_screen_list()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas("pad", mode: CanvasRenderMode.WorldSpace);
        canvas.GameObject.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        canvas.Transform.Position = new Vector3(5, 0, 3);
        canvas.Transform.LocalScale = new Vector3(0.01f);
        var fill = ImageWidget("fill", canvas, new(0, 0), new(0, 0));
        // With the anchors apart and a zero size, the image covers exactly the lower half of the
        // canvas.
        fill.RectTransform.SetAnchors(Vector2.Zero, new Vector2(1, 0.5f));

        var world = new List<UiDrawCommand>();
        bed.Ui.BuildWorldDrawList(world);

        Assert.Empty(bed.Draw());
        var quad = Assert.Single(world).Quad;
        // The canvas is 200 x 100 units at scale 0.01, so 2 x 1 in the world around (5, 0, 3). Its
        // lower half runs from x 4 to 6 and y -0.5 to 0; y is not flipped here.
        Near(new Vector3(4, -0.5f, 3), quad.BottomLeft);
        Near(new Vector3(6, 0, 3), quad.TopRight);
    }

    [Fact]
    public void Rebuilding_a_still_ui_into_the_same_list_allocates_nothing()
    {
        using var bed = new UiTestBed();
        var canvas = Canvas();
        for (var i = 0; i < 20; i++)
        {
            var row = ImageWidget($"row{i}", canvas, new(0, i * 30), new(300, 25));
            row.GameObject.AddComponent<Button>();
            var label = Widget("label", row, Vector2.Zero, new(300, 25)).GameObject.AddComponent<Engine.UI.Widgets.Text>();
            label.Value = $"<color=#FF0000>row</color> {i}";
        }
        var commands = new List<UiDrawCommand>();
        // These builds grow the list and let first-use allocations happen before the measurement.
        // Nothing in the tree changes afterwards, so the measured build has no new work to store.
        for (var i = 0; i < 3; i++)
            bed.Ui.BuildDrawList(commands);

        // The counter covers this thread only, so allocations made by tests running on other
        // threads do not disturb the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        bed.Ui.BuildDrawList(commands);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Twenty rows give an image and a label each. The count is still 40 after four builds, so
        // a build replaces the list's contents and does not append to them.
        Assert.Equal(40, commands.Count);
        Assert.Equal(0, allocated);
    }
}
