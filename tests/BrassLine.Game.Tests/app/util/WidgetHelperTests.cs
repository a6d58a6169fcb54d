/*
 * Exercises the UI helpers in Util and ToolMgr on real scene objects: setting sprites, adding and
 * removing pointer listeners, finding child controls, and converting screen or world points to UI
 * units. The constructor registers one known sprite, so any other name takes the missing-sprite
 * path. The conversion tests call ShowOn first, because the results depend on the current screen
 * size.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using static BrassLine.Game.App.Util.Util;

namespace BrassLine.Game.Tests.App.Util;

public sealed class WidgetHelperTests : GameTestBase
{
    /// <summary>
    /// Four bytes per pixel; the size of 64 by 48 is what the native-size check looks for later.
    /// </summary>
    private static readonly Sprite Coin = new("Coin05", 64, 48, new SpriteSource.Pixels([.. new byte[64 * 48 * 4]]));

    /// <summary>
    /// The path must follow the Atlas/atlas/name pattern that the helpers build from their
    /// arguments. xUnit creates the class anew for each test, so this runs before each one.
    /// </summary>
    public WidgetHelperTests() => Context.Resources.Register("Atlas/UI/Coin05", Coin);

    [Fact]
    public void Sprites_load_by_atlas_and_name_and_a_missing_one_is_logged_and_still_put_in()
    {
        var image = new GameObject("icon").AddComponent<Image>();

        SetSprite(image, "Coin05", "UI", setNative: true);
        Assert.Same(Coin, image.Sprite);
        Assert.Equal(new Vector2(64, 48), image.RectTransform.SizeDelta);

        // A failed load still overwrites the coin with null, so the image ends up empty instead of
        // keeping its old picture.
        SetSprite(image, "gem", "UI", setNative: false);
        ToolMgr.SetSprite(image, "gem", "Shop", setNative: false);
        SetSprite(null, "gem", "UI", setNative: false);
        var renderer = new GameObject("flat").AddComponent<SpriteRenderer>();
        SetSprite(renderer, "Coin05", "UI");
        // The cast picks the SpriteRenderer overload, which a bare null could not do.
        SetSprite((SpriteRenderer?)null, "gem", "UI");
        Assert.Same(Coin, renderer.Sprite);

        Assert.Null(image.Sprite);
        // Each miss logs twice, once from loading and once from setting, and the two helpers word
        // the second line differently. The calls with a null target add nothing here, not even a
        // failed load, so they must return before looking for the sprite.
        Assert.Equal(
            ["Load_UISprite: sprite = Atlas/UI/gem, failed!", "Sprite is null UI/gem",
             "Load_UISprite: sprite = Atlas/Shop/gem, failed!", "setsprite is nullShop/gem"],
            Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Trigger_listeners_share_one_entry_per_event_and_can_be_removed()
    {
        var trigger = new GameObject("pad").AddComponent<EventTrigger>();
        var hits = new List<string>();
        void Down(PointerEventData data) => hits.Add("down");
        void Other(PointerEventData data) => hits.Add("other");

        AddListener(trigger, EventTriggerType.PointerDown, Down);
        AddListener(trigger, EventTriggerType.PointerDown, Other);
        // Removing from an event that has no entry must neither throw nor create one, which the
        // count of a single trigger confirms.
        RemoveListener(trigger, EventTriggerType.PointerUp, Down);
        Assert.Single(trigger.Triggers);
        trigger.OnPointerEvent(EventTriggerType.PointerDown, new PointerEventData());
        RemoveListener(trigger, EventTriggerType.PointerDown, Down);
        trigger.OnPointerEvent(EventTriggerType.PointerDown, new PointerEventData());

        // The first press reaches both listeners in the order they were added; after Down is
        // removed, the shared entry must still serve Other.
        Assert.Equal(["down", "other", "other"], hits);
    }

    [Fact]
    public void Child_controls_are_found_by_relative_path_and_missing_components_are_added_once()
    {
        var root = new GameObject("Win");
        // Builds Win/imgBG/txtTitle from the inside out; the paths below start beneath the root
        // and leave out its own name.
        var label = new GameObject("txtTitle", new GameObject("imgBG", root.Transform).Transform).AddComponent<Text>();

        Assert.Same(label, GetChildControl<Text>(root, "imgBG/txtTitle"));
        Assert.Null(GetChildControl<Text>(root, "imgBG/txtNone"));
        // The object exists here but carries no Image, which gives null just as a missing path
        // does.
        Assert.Null(GetChildControl<Image>(root, "imgBG/txtTitle"));

        var group = AddMissingComponent<CanvasGroup>(label);
        // Reached through the GameObject overload this time, the call must find the group that the
        // first call added, not add a second.
        Assert.Same(group, AddMissingComponent<CanvasGroup>(label.GameObject));
        Assert.Null(AddMissingComponent<CanvasGroup>((Component?)null));
        SetText(label, "Hi");
        SetText(null, "ignored");
        Assert.Equal("Hi", label.Value);
    }

    // The UI is as large as the canvas: 750 units wide where the width sets the fit (a tall screen), 1334 high
    // where the height does (a 9:16 screen by a hair, and every wider one).
    [Theory]
    [InlineData(750, 1334, 0f, 0f, 1334f, -375f, -667f)]
    [InlineData(750, 1334, 375f, 667f, 1334f, 0f, 0f)]
    [InlineData(360, 720, 360f, 720f, 1500f, 375f, 750f)]
    [InlineData(540, 960, 540f, 960f, 1334f, 375.1875f, 667f)]
    [InlineData(1080, 1080, 540f, 0f, 1334f, 0f, -667f)]
    [InlineData(1000, 640, 1000f, 320f, 1334f, 1042.1875f, 0f)]
    public void Screen_points_become_ui_units_centred_on_the_screen(int width, int height, float x, float y, float uiHeight, float ux, float uy)
    {
        ShowOn(width, height);

        // At 360 by 720 the width sets the scale, 750 / 360, so the height becomes 1500 and the
        // corner (360, 720) lies at (375, 750) from the centre. At 1000 by 640 the height does,
        // 1334 / 640 = 2.084375, so 500 pixels right of centre are 1042.1875 units.
        var ui = ToolMgr.ScreenToUI(new Vector2(x, y));

        Assert.Equal(uiHeight, ToolMgr.curWindowScaleY, 2);
        Assert.Equal(ux, ui.X, 2);
        Assert.Equal(uy, ui.Y, 2);
    }

    [Fact]
    public void A_world_point_in_the_middle_of_the_view_is_the_centre_of_the_ui()
    {
        ShowOn(540, 960);
        var camera = new GameObject("cam").AddComponent<Camera>();
        camera.Transform.Position = new Vector3(0f, 10f, -10f);
        // Looking straight at the origin puts it on the view axis, so it must land on the UI's
        // centre whatever the field of view.
        camera.Transform.LookAt(Vector3.Zero);

        var centre = ToolMgr.WorldPosToUI(Vector3.Zero, camera);
        var right = ToolMgr.WorldPosToUI(new Vector3(1f, 0f, 0f), camera);

        Assert.Equal(0f, centre.X, 2);
        Assert.Equal(0f, centre.Y, 2);
        Assert.Equal(0f, centre.Z);
        // Guards against a mirrored X axis, which the centre point alone could not reveal.
        Assert.True(right.X > 0f);
    }

    /// <summary>
    /// The renderer and the UI each take their own screen size, so both get the same one here;
    /// setting only one would leave the projection and the canvas disagreeing.
    /// </summary>
    private static void ShowOn(int width, int height)
    {
        RenderWorld.Current.SetScreenSize(width, height);
        UiSystem.Current.SetScreenSize(width, height);
    }
}
