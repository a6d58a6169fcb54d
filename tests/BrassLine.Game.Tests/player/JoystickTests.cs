/*
 * Tests the joystick alone, on a small canvas built in the constructor instead of the real HUD.
 * Pointer events go through UiSystem to a full-screen area, whose triggers call CtrlDown, CtrlDrag
 * and CtrlUp on the stick and store each returned direction in _directions. The tests read the
 * last direction together with the positions of the stick and its knob.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Player;

namespace BrassLine.Game.Tests.Player;

public sealed class JoystickTests : GameTestBase
{
    /// <summary>
    /// Where the stick is anchored at first and must return to on release.
    /// </summary>
    private static readonly Vector2 RestPlace = new(0f, -400f);

    private readonly JoystickProxy _stick;
    private readonly List<Vector2> _directions = [];

    /// <summary>A screen with a full-screen control area feeding its pointer events to the joystick, as the HUD does.</summary>
    public JoystickTests()
    {
        // At this size one screen pixel is one canvas unit, so the expected positions can be
        // worked out directly from the touch.
        UiSystem.Current.SetScreenSize(750, 1334);
        var canvas = new GameObject("Root").AddComponent<Canvas>();
        var area = Widget("imgCtrl", canvas.Transform, Vector2.Zero, new Vector2(750f, 1334f));
        area.GameObject.AddComponent<Image>();
        var stick = Widget("Joystick", canvas.Transform, RestPlace, new Vector2(200f, 200f));
        // Ring and knob are no raycast targets, so that a press on top of them still reaches the
        // control area.
        Widget("BG", stick.Transform, Vector2.Zero, new Vector2(50f, 50f)).GameObject.AddComponent<Image>().RaycastTarget = false;
        Widget("center", stick.Transform, Vector2.Zero, new Vector2(100f, 100f)).GameObject.AddComponent<Image>().RaycastTarget = false;
        _stick = stick.GameObject.AddComponent<JoystickProxy>();
        // Called after both children exist, as it sets up the stick from them.
        _stick.InitCtrl();
        var trigger = area.GameObject.AddComponent<EventTrigger>();
        trigger.Entry(EventTriggerType.PointerDown).Callback.AddListener(e => _directions.Add(_stick.CtrlDown(e)));
        trigger.Entry(EventTriggerType.Drag).Callback.AddListener(e => _directions.Add(_stick.CtrlDrag(e)));
        trigger.Entry(EventTriggerType.PointerUp).Callback.AddListener(_ => _directions.Add(_stick.CtrlUp()));
    }

    private static RectTransform Widget(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var rect = new GameObject(name, parent).AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }

    private static void Press(Vector2 screen) => UiSystem.Current.PointerDown(0, UiSystem.Current.ScreenToWindow(screen));

    private static void Drag(Vector2 screen) => UiSystem.Current.PointerMove(0, UiSystem.Current.ScreenToWindow(screen));

    private Vector3 Knob => _stick.rtCenter!.Transform.LocalPosition;

    [Fact]
    public void Ring_is_two_knob_travels_wide()
    {
        // The knob was made 100 wide and the ring 50, so the 200 here shows that the ring is
        // resized to twice the knob.
        Assert.Equal(new Vector2(100f, 100f), _stick.centerSize);
        Assert.Equal(new Vector2(200f, 200f), _stick.rtBG!.SizeDelta);
    }

    /// <summary>
    /// The drag is divided by the travel of 100 and cut to length 1: (0, 50) gives 0.5, (60, 80) is
    /// exactly 1 long, and (-300, -400), 500 long, becomes (-0.6, -0.8).
    /// </summary>
    [Theory]
    [InlineData(0f, 50f, 0f, 0.5f)]
    [InlineData(200f, 0f, 1f, 0f)]
    [InlineData(-300f, -400f, -0.6f, -0.8f)]
    [InlineData(60f, 80f, 0.6f, 0.8f)]
    public void Drag_gives_a_direction_of_at_most_one_knob_travel(float dx, float dy, float x, float y)
    {
        var touch = new Vector2(300f, 500f);
        Press(touch);
        Step();
        // The stick jumps to the touch, measured from the canvas centre at (375, 667): 300 - 375 =
        // -75 and 500 - 667 = -167.
        Assert.Equal(new Vector3(-75f, 500f - 667f, 0f), _stick.Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, _directions.Single());

        Drag(touch + new Vector2(dx, dy));
        Step();
        var dir = _directions[^1];
        Assert.Equal(x, dir.X, 4);
        Assert.Equal(y, dir.Y, 4);
        // The knob stands at the direction times 100, so it stops at the limit however far the
        // finger goes.
        Assert.True(Vector3.Distance(new Vector3(x, y, 0f) * 100f, Knob) < 1e-3f);

        UiSystem.Current.PointerUp(0, UiSystem.Current.ScreenToWindow(touch + new Vector2(dx, dy)));
        Step();
        Assert.Equal(Vector2.Zero, _directions[^1]);
        Assert.Equal(RestPlace, _stick.rectTr!.AnchoredPosition);
        Assert.Equal(Vector3.Zero, Knob);
    }

    [Fact]
    public void A_longer_travel_scales_the_direction()
    {
        // Doubles the travel to 200: an offset of 100 now gives 0.5, where the drags above would
        // give 1, and the knob still follows the full 100.
        _stick.limitDir = 2f;
        Assert.Equal(new Vector2(0f, 0.5f), _stick.GetCenterDir(new Vector2(0f, 100f)));
        Assert.Equal(new Vector3(0f, 100f, 0f), Knob);
    }
}
