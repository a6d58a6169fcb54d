/*
 * Checks how WindowPlacement restores, tracks and saves the window's place, size and full-screen
 * state, and which keys WindowShortcuts keeps from the game. A FakeWindow stands in for the real
 * one and a memory store for the saved settings. Both live as long as the test, so calling Start
 * twice plays two sessions with the same settings. Start must run before Toggle or Track, and the
 * helper of that name does this for each test.
 */
using BrassLine.Desktop.CommandLine;
using BrassLine.Desktop.Window;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using Raylib_cs;

namespace BrassLine.Desktop.Tests.Window;

public sealed class WindowPlacementTests : IDisposable
{
    /// <summary>A window on one 1920 x 1080 monitor that goes full screen the way raylib does: back to where it was.</summary>
    private sealed class FakeWindow : IWindowControl
    {
        /// <summary>
        /// Place and size from before going full screen; they mean something only while
        /// IsBorderless is true.
        /// </summary>
        private (int X, int Y) _before;
        private (int Width, int Height) _beforeSize;

        public (int X, int Y) Position { get; set; } = (690, 60);
        public (int Width, int Height) Size { get; set; } = (540, 960);
        public bool IsBorderless { get; private set; }
        public int Toggles { get; private set; }

        public void ToggleBorderless()
        {
            Toggles++;
            if (IsBorderless)
                (Position, Size) = (_before, _beforeSize);
            else
                (_before, _beforeSize, Position, Size) = (Position, Size, (0, 0), (1920, 1080));
            IsBorderless = !IsBorderless;
        }

        public void Place(int x, int y) => Position = (x, y);

        public void Resize(int width, int height) => Size = (width, height);

        /// <summary>
        /// One visible pixel is enough. At x = -900 a width of 800 ends at -100, which is off the
        /// monitor, while x = -799 would still count.
        /// </summary>
        public bool IsOnAMonitor(int x, int y, int width, int height) => x < 1920 && y < 1080 && x + width > 0 && y + height > 0;

        public bool FitsAMonitor(int width, int height) => width <= 1920 && height <= 1080;
    }

    private readonly LogCapture _log = new();
    private readonly MemoryKeyValueStore _store = new();
    private readonly FakeWindow _window = new();

    public void Dispose() => _log.Dispose();

    private WindowPlacement Start(LaunchOptions? options = null)
    {
        var placement = new WindowPlacement(_window, _store);
        placement.Start(options ?? new LaunchOptions());
        return placement;
    }

    /// <summary>
    /// A missing key reads as -1, which keeps "never saved" apart from the 0 saved for a windowed
    /// session.
    /// </summary>
    private int Saved(string key) => _store.TryGetInt(key, out var value) ? value : -1;

    [Fact]
    public void A_first_start_changes_nothing_and_a_toggle_is_remembered_at_once()
    {
        var placement = Start();
        Assert.Equal(((690, 60), (540, 960), false), (_window.Position, _window.Size, placement.IsFullScreen));
        // The key must be absent, not 0: a start that changes nothing also writes nothing.
        Assert.False(_store.HasKey(WindowPlacement.FullScreenKey));

        placement.Toggle();
        Assert.True(placement.IsFullScreen);
        Assert.Equal(1, Saved(WindowPlacement.FullScreenKey));

        placement.Toggle();
        Assert.Equal(0, Saved(WindowPlacement.FullScreenKey));
        Assert.Equal(((690, 60), (540, 960)), (_window.Position, _window.Size));
    }

    [Fact]
    public void The_windowed_place_is_remembered_when_it_changes_and_not_while_full_screen()
    {
        var placement = Start();
        placement.Track();
        // Track compares with what it already knows, so an untouched window leaves no saved place.
        Assert.False(_store.HasKey(WindowPlacement.XKey));

        _window.Place(100, 200);
        _window.Resize(800, 600);
        placement.Track();
        Assert.Equal([100, 200, 800, 600], [Saved(WindowPlacement.XKey), Saved(WindowPlacement.YKey), Saved(WindowPlacement.WidthKey), Saved(WindowPlacement.HeightKey)]);

        placement.Toggle();
        placement.Track();
        // In full screen the window is 1920 wide. Had Track saved that, the size to return to
        // would be lost.
        Assert.Equal(800, Saved(WindowPlacement.WidthKey));
    }

    [Fact]
    public void A_size_given_on_the_command_line_is_remembered_as_a_window_resized_by_hand()
    {
        // Plays a window that was opened at the given size; the options only tell Start that the
        // size was asked for.
        _window.Size = (640, 800);
        Start(new LaunchOptions { WindowWidth = 640, WindowHeight = 800, WindowSizeGiven = true });
        Assert.Equal((640, 800), (Saved(WindowPlacement.WidthKey), Saved(WindowPlacement.HeightKey)));

        // The next session opens at the default size and gives no options, so the saved size must
        // be applied by Start.
        _window.Size = (540, 960);
        Start();

        Assert.Equal((640, 800), _window.Size);
    }

    /// <summary>
    /// Columns are the options, the windowed place and size, and full screen or not. In the last
    /// two rows the size stays 540 x 960, the fake's own, because with a size given Start does not
    /// resize the window. The remembered place is still used.
    /// </summary>
    public static TheoryData<LaunchOptions, (int, int), (int, int), bool> Starts => new()
    {
        // What the last session left: windowed at 100, 200 with 800 x 600, in full screen.
        { new LaunchOptions(), (100, 200), (800, 600), true },
        { new LaunchOptions { WindowWidth = 600, WindowHeight = 700, WindowSizeGiven = true }, (100, 200), (540, 960), false },
        { new LaunchOptions { FullScreen = true, WindowSizeGiven = true }, (100, 200), (540, 960), true },
    };

    [Theory]
    [MemberData(nameof(Starts))]
    public void A_start_brings_back_the_last_session_unless_the_command_line_says_otherwise(LaunchOptions options,
        (int, int) windowedAt, (int, int) windowedSize, bool fullScreen)
    {
        _store.SetInt(WindowPlacement.FullScreenKey, 1);
        _store.SetInt(WindowPlacement.XKey, 100);
        _store.SetInt(WindowPlacement.YKey, 200);
        _store.SetInt(WindowPlacement.WidthKey, 800);
        _store.SetInt(WindowPlacement.HeightKey, 600);

        var placement = Start(options);

        Assert.Equal(fullScreen, placement.IsFullScreen);
        // Leaving full screen uncovers the windowed place beneath it. This works only if Start
        // moves and resizes the window before it goes full screen.
        if (fullScreen)
            placement.Toggle();
        Assert.Equal((windowedAt, windowedSize), (_window.Position, _window.Size));
    }

    [Theory]
    // A place off the only monitor, with a size that fits it.
    [InlineData(5000, 200, 800, 600, 690, 60, 800, 600, "\"Desktop_WindowX\", \"Desktop_WindowY\" = 5000, 200 is off every monitor; using 690, 60.")]
    [InlineData(-900, -700, 800, 600, 690, 60, 800, 600, "\"Desktop_WindowX\", \"Desktop_WindowY\" = -900, -700 is off every monitor; using 690, 60.")]
    // Sizes X refuses or crashes on, and one below the smallest window: the start's size is kept.
    [InlineData(100, 50, 100000000, 100000000, 100, 50, 540, 960,
        "\"Desktop_WindowWidth\", \"Desktop_WindowHeight\" = 100000000, 100000000 is below 160 or larger than every monitor; using 540, 960.")]
    [InlineData(100, 50, 2000, 600, 100, 50, 540, 960,
        "\"Desktop_WindowWidth\", \"Desktop_WindowHeight\" = 2000, 600 is below 160 or larger than every monitor; using 540, 960.")]
    [InlineData(100, 50, 800, -5, 100, 50, 540, 960,
        "\"Desktop_WindowWidth\", \"Desktop_WindowHeight\" = 800, -5 is below 160 or larger than every monitor; using 540, 960.")]
    public void A_remembered_place_off_every_monitor_or_a_size_no_monitor_fits_is_not_used_but_mended(int x, int y, int width, int height,
        int usedX, int usedY, int usedWidth, int usedHeight, string warning)
    {
        _store.SetInt(WindowPlacement.XKey, x);
        _store.SetInt(WindowPlacement.YKey, y);
        _store.SetInt(WindowPlacement.WidthKey, width);
        _store.SetInt(WindowPlacement.HeightKey, height);

        Start();

        Assert.Equal(((usedX, usedY), (usedWidth, usedHeight)), (_window.Position, _window.Size));
        // The values in use are written back over the bad ones. Place and size are judged apart: a
        // bad size leaves 100, 50 alone, and a bad place leaves 800 x 600 alone.
        Assert.Equal([usedX, usedY, usedWidth, usedHeight],
            [Saved(WindowPlacement.XKey), Saved(WindowPlacement.YKey), Saved(WindowPlacement.WidthKey), Saved(WindowPlacement.HeightKey)]);
        Assert.Equal("Saved " + warning, Assert.Single(_log.Messages(LogLevel.Warning)));
    }

    /// <summary>
    /// Order within a frame counts: LeftAlt before KpEnter is a shortcut, while Enter before
    /// RightAlt leaves both keys to the game. An Alt held from an earlier frame comes in through
    /// altHeld. Two F3 presses show the readout and hide it again, and both are still taken from
    /// the game.
    /// </summary>
    [Theory]
    [InlineData(new[] { KeyboardKey.F11 }, false, 1, false, new KeyboardKey[0])]
    [InlineData(new[] { KeyboardKey.Enter }, true, 1, false, new KeyboardKey[0])]
    [InlineData(new[] { KeyboardKey.LeftAlt, KeyboardKey.KpEnter }, false, 1, false, new[] { KeyboardKey.LeftAlt })]
    [InlineData(new[] { KeyboardKey.Enter, KeyboardKey.RightAlt }, false, 0, false, new[] { KeyboardKey.Enter, KeyboardKey.RightAlt })]
    [InlineData(new[] { KeyboardKey.W, KeyboardKey.F3, KeyboardKey.D }, false, 0, true, new[] { KeyboardKey.W, KeyboardKey.D })]
    [InlineData(new[] { KeyboardKey.F3, KeyboardKey.F3 }, false, 0, false, new KeyboardKey[0])]
    public void The_window_keeps_its_shortcuts_and_leaves_the_other_keys_to_the_game(KeyboardKey[] pressed, bool altHeld,
        int toggles, bool readoutShown, KeyboardKey[] forGame)
    {
        var readout = new FrameReadout();
        // The store is empty here, so Start does not toggle the window and the count below comes
        // from Take alone.
        var shortcuts = new WindowShortcuts(Start(), readout);

        var left = shortcuts.Take(pressed, altHeld);

        Assert.Equal(forGame, left);
        Assert.Equal(toggles, _window.Toggles);
        Assert.Equal(readoutShown, readout.Visible);
    }
}
