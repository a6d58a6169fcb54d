/*
 * Feeds made-up window input to an InputFeeder, steps a real engine context and reads the outcome
 * back through KeyInput, GamepadInput and the pointer queries of the UiSystem. The order matters:
 * input is fed first, a step of 1/60 s takes it in, and the assertions come after that. The key
 * tests go through Frame, which does both in turn, while the mouse and pad tests feed and step by
 * hand. xUnit builds a new instance for each test, so no keys, pointers or scene objects are
 * shared through the fields. The KeyMap and PadMap tables are also checked directly, without a
 * step.
 */
using System.Numerics;
using BrassLine.Desktop.Ui;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Input;
using BrassLine.Engine.UI.Widgets;
using Raylib_cs;

namespace BrassLine.Desktop.Tests.Ui;

public sealed class InputFeederTests : IDisposable
{
    private readonly EngineContext _context = new();
    private readonly UiSystem _ui;
    private readonly InputFeeder _feeder;
    /// <summary>
    /// Plays the window's own record of held keys. Tests edit it between frames, and Frame hands
    /// its Contains to the feeder as the question "is this key still held?".
    /// </summary>
    private readonly HashSet<KeyboardKey> _windowHolds = [];

    public InputFeederTests()
    {
        _ui = _context.Ui;
        // The corner tests rely on this height: y = 900 lies near the bottom edge of 960.
        _ui.SetScreenSize(540, 960);
        _feeder = new InputFeeder(_ui);
    }

    public void Dispose() => _context.Dispose();

    private void Frame(params KeyboardKey[] pressed)
    {
        // Presses and holds are separate inputs: the list says what went down since the last
        // frame, the set what is down now. Feeding after the step would delay the result by a
        // frame.
        _feeder.FeedKeys(pressed, _windowHolds.Contains);
        _context.Step(1 / 60f);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_reads_as_pressed_and_released_in_the_next()
    {
        // Space is in the press list but not in _windowHolds, which is how a key looks that went
        // down and up before the frame began.
        Frame(KeyboardKey.Space);

        Assert.True(KeyInput.WasPressed(Key.Space));
        Assert.True(KeyInput.WasReleased(Key.Space));
        Assert.False(KeyInput.IsDown(Key.Space));
    }

    [Fact]
    public void A_held_key_stays_down_until_the_window_lets_it_go()
    {
        _windowHolds.Add(KeyboardKey.W);
        Frame(KeyboardKey.W);
        Assert.True(KeyInput.WasPressed(Key.W));
        // With nothing in the press list, only the answer from _windowHolds keeps W down, and it
        // must not count as a second press.
        Frame();
        Assert.True(KeyInput.IsDown(Key.W));
        Assert.False(KeyInput.WasPressed(Key.W));

        _windowHolds.Remove(KeyboardKey.W);
        Frame();
        Assert.True(KeyInput.WasReleased(Key.W));
        Assert.False(KeyInput.IsDown(Key.W));
    }

    [Fact]
    public void Losing_the_window_releases_held_keys_and_unknown_keys_are_ignored()
    {
        _windowHolds.UnionWith([KeyboardKey.Up, KeyboardKey.Q]);
        Frame(KeyboardKey.Up, KeyboardKey.Q);
        Assert.True(KeyInput.IsDown(Key.Up));

        // Up stays in _windowHolds on purpose: the release must come from this call, not from the
        // window's answer. It becomes readable only after the step.
        _feeder.ReleaseKeys();
        _context.Step(1 / 60f);

        Assert.False(KeyInput.IsDown(Key.Up));
        Assert.True(KeyInput.WasReleased(Key.Up));
    }

    [Theory]
    [InlineData(KeyboardKey.Enter, Key.Enter)]
    [InlineData(KeyboardKey.KpEnter, Key.Enter)]
    [InlineData(KeyboardKey.Seven, Key.Digit7)]
    [InlineData(KeyboardKey.Left, Key.Left)]
    [InlineData(KeyboardKey.D, Key.D)]
    public void Window_keys_map_to_the_game_keys(KeyboardKey window, Key game) => Assert.Equal(game, KeyMap.ToGame(window));

    [Fact]
    public void Every_game_key_has_a_window_key()
    {
        // Value throws for a listed window key without a game key, so the test covers both
        // directions. The set folds doubles such as Enter and KpEnter, which share one game key.
        var mapped = KeyMap.WindowKeys.Select(k => KeyMap.ToGame(k)!.Value).ToHashSet();
        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), mapped);
    }

    [Fact]
    public void Every_pad_button_of_the_game_has_one_place_on_the_window_pad()
    {
        // Sorting both sides makes the order of the table irrelevant, yet a missing or doubled
        // button still breaks the match.
        Assert.Equal(Enum.GetValues<PadButton>().Order(), PadMap.GameButtons.Order());
        Assert.Equal(PadMap.GameButtons.Count(), PadMap.GameButtons.Distinct().Count());
    }

    [Fact]
    public void A_pad_reading_turns_the_stick_up_the_screen_and_names_the_held_buttons_by_their_place()
    {
        GamepadButton[] held = [GamepadButton.RightFaceDown, GamepadButton.LeftFaceLeft, GamepadButton.RightTrigger1];

        // The window gives stick up as negative y and the game wants it positive, so -0.75 becomes
        // 0.75 while x stays 0.25.
        var reading = PadMap.Read("pad", new Vector2(0.25f, -0.75f), held.Contains);
        _ui.SetGamepad(reading);
        _context.Step(1 / 60f);

        Assert.Equal(new Vector2(0.25f, 0.75f), GamepadInput.LeftStick);
        Assert.Equal([PadButton.A, PadButton.RightShoulder, PadButton.DPadLeft],
            Enum.GetValues<PadButton>().Where(GamepadInput.IsDown).Order());
    }

    [Fact]
    public void The_mouse_is_pointer_zero_pressed_and_released_where_it_is()
    {
        _feeder.FeedMouse(new Vector2(100, 200), pressed: true, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerPressed(InputFeeder.MousePointer));

        // Neither flag is set, so this is only a move, and the press from the earlier call has to
        // last through it.
        _feeder.FeedMouse(new Vector2(120, 260), pressed: false, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerPressed(InputFeeder.MousePointer));

        _feeder.FeedMouse(new Vector2(120, 260), pressed: false, released: true);
        _context.Step(1 / 60f);
        Assert.False(_ui.IsPointerPressed(InputFeeder.MousePointer));
    }

    [Fact]
    public void Losing_the_window_lifts_a_held_mouse_button_once()
    {
        _feeder.FeedMouse(new Vector2(100, 200), pressed: true, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerPressed(InputFeeder.MousePointer));

        _feeder.ReleaseKeys();
        _context.Step(1 / 60f);
        Assert.False(_ui.IsPointerPressed(InputFeeder.MousePointer));

        // The release the window reports on its return finds nothing held; a new press works as ever.
        _feeder.FeedMouse(new Vector2(100, 200), pressed: false, released: true);
        // Both calls fall into the same step, so the late release must not cancel the press that
        // follows it.
        _feeder.FeedMouse(new Vector2(100, 200), pressed: true, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerPressed(InputFeeder.MousePointer));
    }

    [Fact]
    public void Mouse_moves_arrive_in_window_pixels_from_the_top_left()
    {
        CornerButton();

        _feeder.FeedMouse(new Vector2(40, 40), pressed: false, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerOverUi(InputFeeder.MousePointer));

        // This point also guards against a flipped axis: counted from the bottom, y = 900 would be
        // 60 and fall inside the 150 pixel button.
        _feeder.FeedMouse(new Vector2(40, 900), pressed: false, released: false);
        _context.Step(1 / 60f);
        Assert.False(_ui.IsPointerOverUi(InputFeeder.MousePointer));
    }

    /// <summary>A 150 x 150 button in the top-left corner of the window that counts its clicks.</summary>
    private int[] CornerButton()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var rect = new GameObject("button", canvas.Transform).AddComponent<RectTransform>();
        // Layout y grows upwards, so (0, 1) is the top-left corner. With anchors and pivot both
        // there, a zero position puts the button's corner exactly in the window's corner.
        rect.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(150f, 150f);
        rect.AnchoredPosition = Vector2.Zero;
        rect.GameObject.AddComponent<BrassLine.Engine.UI.Widgets.Image>().RaycastTarget = true;
        // A one-element array lets the listener and the test share the counter; a returned int
        // would be a copy frozen at zero.
        var clicks = new int[1];
        rect.GameObject.AddComponent<Button>().OnClick.AddListener(() => clicks[0]++);
        // The new objects go through one frame before a test points at them.
        _context.Step(1 / 60f);
        return clicks;
    }

    private static MouseButtonChange Left(bool down, float x, float y) => new(MouseButton.Left, down, new Vector2(x, y));

    [Fact]
    public void A_press_and_release_between_two_frames_is_one_click_in_the_next()
    {
        var clicks = CornerButton();

        // Each change carries its own place; the last argument is where the cursor is once they
        // have all happened.
        _feeder.FeedMouseChanges([Left(true, 40, 40), Left(false, 40, 40)], new Vector2(40, 40));
        _context.Step(1 / 60f);

        Assert.Equal(1, clicks[0]);
        Assert.False(_ui.IsPointerPressed(InputFeeder.MousePointer));
    }

    [Fact]
    public void Changes_of_one_frame_keep_their_order_and_their_places()
    {
        var clicks = CornerButton();

        // Two clicks on the button, then a press on it released far away (no click), then a press held elsewhere;
        // the right button's changes are not the finger's.
        _feeder.FeedMouseChanges(
        [
            Left(true, 40, 40), Left(false, 40, 40),
            new MouseButtonChange(MouseButton.Right, true, new Vector2(40, 40)),
            Left(true, 60, 60), Left(false, 60, 60),
            Left(true, 50, 50), Left(false, 400, 800),
            Left(true, 300, 700),
            new MouseButtonChange(MouseButton.Right, false, new Vector2(40, 40)),
        ], new Vector2(310, 720));
        _context.Step(1 / 60f);

        Assert.Equal(2, clicks[0]);
        Assert.True(_ui.IsPointerPressed(InputFeeder.MousePointer));
        // The cursor ends at (310, 720), outside the 150 pixel square, although earlier changes in
        // the batch were on the button.
        Assert.False(_ui.IsPointerOverUi(InputFeeder.MousePointer));
    }
}
