using System.Numerics;
using BrassLine.Desktop.Ui;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using Raylib_cs;

namespace BrassLine.Desktop.Tests.Ui;

public sealed class InputFeederTests : IDisposable
{
    private readonly EngineContext _context = new();
    private readonly UiSystem _ui;
    private readonly InputFeeder _feeder;
    private readonly HashSet<KeyboardKey> _windowHolds = [];

    public InputFeederTests()
    {
        _ui = _context.Ui;
        _ui.SetScreenSize(540, 960);
        _feeder = new InputFeeder(_ui);
    }

    public void Dispose() => _context.Dispose();

    private void Frame(params KeyboardKey[] pressed)
    {
        _feeder.FeedKeys(pressed, _windowHolds.Contains);
        _context.Step(1 / 60f);
    }

    [Fact]
    public void A_key_tapped_between_two_frames_reads_as_pressed_and_released_in_the_next()
    {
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
        var mapped = KeyMap.WindowKeys.Select(k => KeyMap.ToGame(k)!.Value).ToHashSet();
        Assert.Equal(Enum.GetValues<Key>().ToHashSet(), mapped);
    }

    [Fact]
    public void The_mouse_is_pointer_zero_pressed_and_released_where_it_is()
    {
        _feeder.FeedMouse(new Vector2(100, 200), pressed: true, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerPressed(InputFeeder.MousePointer));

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
        _feeder.FeedMouse(new Vector2(100, 200), pressed: true, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerPressed(InputFeeder.MousePointer));
    }

    [Fact]
    public void Mouse_moves_arrive_in_window_pixels_from_the_top_left()
    {
        var canvas = new GameObject("canvas").AddComponent<Canvas>();
        var button = new GameObject("button", canvas.Transform).AddComponent<RectTransform>();
        button.SetAnchors(new Vector2(0f, 1f), new Vector2(0f, 1f));
        button.Pivot = new Vector2(0f, 1f);
        button.SizeDelta = new Vector2(150f, 150f);
        button.AnchoredPosition = Vector2.Zero;
        button.GameObject.AddComponent<BrassLine.Engine.UI.Image>();
        _context.Step(1 / 60f);

        _feeder.FeedMouse(new Vector2(40, 40), pressed: false, released: false);
        _context.Step(1 / 60f);
        Assert.True(_ui.IsPointerOverUi(InputFeeder.MousePointer));

        _feeder.FeedMouse(new Vector2(40, 900), pressed: false, released: false);
        _context.Step(1 / 60f);
        Assert.False(_ui.IsPointerOverUi(InputFeeder.MousePointer));
    }
}
