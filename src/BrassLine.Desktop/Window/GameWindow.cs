using System.Diagnostics;
using System.Globalization;
using BrassLine.Desktop.CommandLine;
using BrassLine.Desktop.Rendering;
using BrassLine.Desktop.Session;
using BrassLine.Desktop.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI;
using Raylib_cs;

namespace BrassLine.Desktop.Window;

/// <summary>
/// The window and its frame loop: input to the UI, one engine step per frame at up to 60 frames a second (or as
/// fast as it can under a fixed step), then the scene and the UI are drawn. Window focus becomes the game's focus.
/// The loop runs until the window is closed or the <paramref name="sessionEnd"/> is asked for, and the session's end
/// runs before the window closes. An <paramref name="observer"/> measures the frames; the <paramref name="backups"/>
/// hear how long the game has been played. The fonts and the sound device come from <paramref name="start"/>'s work,
/// begun before the window opens.
/// </summary>
internal sealed class GameWindow(LaunchOptions options, EngineContext context, StartWork start, SessionEnd sessionEnd,
    IFrameObserver? observer = null, BackupSchedule? backups = null)
{
    public const string Title = GameVersion.Name;
    public const int MaxFramesPerSecond = 60;

    private readonly RenderWorld _world = context.RenderWorld;
    private readonly UiSystem _ui = context.Ui;

    /// <summary>
    /// Opens the window, builds the first scene with <paramref name="startScene"/> once fonts and screen size are
    /// known, runs until the window is closed (or the frame count is reached), and returns the exit code.
    /// </summary>
    public int Run(Action startScene)
    {
        var folder = options.CacheDir ?? options.SaveDir ?? AppContext.BaseDirectory;
        var (msaa, reason) = Antialiasing.Choose(options.Msaa, Antialiasing.LastRenderer(folder));
        Raylib.SetConfigFlags(WindowFlags.For(msaa, OperatingSystem.IsMacOS()));
        var glRenderer = RendererProbe.While(() => Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title));
        context.Audio = start.Sound.Take();
        DevLog.Info($"Anti-aliasing: {(msaa ? "MSAA 4x" : "off")} ({reason}); GL renderer {glRenderer ?? "unknown"}");
        if (glRenderer is not null)
            Antialiasing.Remember(folder, glRenderer);
        WindowIcon.Apply();
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LaunchOptionsParser.MinWindowSide, LaunchOptionsParser.MinWindowSide);
        // A fixed step does not follow the clock, so waiting for it would only make pictures slower to take; a
        // benchmark times frames as fast as they come.
        Raylib.SetTargetFPS(options.FixedStep || observer is not null ? 0 : MaxFramesPerSecond);
        InputFeeder.HookWindow();
        var placement = new WindowPlacement(new RaylibWindow(), context.Store);
        placement.Start(options);
        var code = ExitCode.Failed;
        var saved = false;
        try
        {
            using var fontSet = new FontSet(start.Fonts) { PixelDensity = WindowFlags.PixelDensity(OperatingSystem.IsMacOS()) };
            using var textures = new TextureCache();
            using var renderer = new SceneRenderer(new TextPainter(fontSet), textures);
            var text = new TextPainter(fontSet);
            _ui.TextMeasurer = new FontTextMeasurer(text);
            _world.LabelLayout.BoldText = new LabelMeasurer(text, bold: true);
            _world.LabelLayout.PlainText = new LabelMeasurer(text, bold: false);
            FollowWindowSize();
            startScene();
            observer?.Begin(context);
            code = Loop(renderer, new UiPainter(text, textures), placement, new FrameReadoutOverlay(context.FrameReadout, text));
        }
        finally
        {
            saved = sessionEnd.Run();
            MouseButtonHook.Uninstall();
            Raylib.CloseWindow();
        }
        // A session that ended well but lost progress says so in its exit code; another failure keeps its own.
        return code == ExitCode.Ok && !saved ? ExitCode.ProgressUnsaved : code;
    }

    private int Loop(SceneRenderer renderer, UiPainter painter, WindowPlacement placement, FrameReadoutOverlay readout)
    {
        var focus = new FocusTracker(context);
        var input = new InputFeeder(_ui);
        var shortcuts = new WindowShortcuts(placement, context.FrameReadout);
        var frames = 0;
        var worldShown = false;
        while (!Raylib.WindowShouldClose() && !sessionEnd.Requested)
        {
            FollowWindowSize();
            var focused = Raylib.IsWindowFocused();
            if (!focused && context.HasFocus)
                input.ReleaseKeys();
            focus.Report(focused);
            input.FeedFromWindow(shortcuts.TakeFromWindow);
            observer?.BeforeStep();
            var stepStart = Stopwatch.GetTimestamp();
            context.Step(observer?.FixedStep ?? FrameTime.Step(Raylib.GetFrameTime(), options.FixedStep));
            var logic = Stopwatch.GetElapsedTime(stepStart);
            observer?.AfterStep();

            Raylib.BeginDrawing();
            renderer.Draw(context);
            painter.Paint(_ui, Camera.Main);
            readout.Record(Raylib.GetFrameTime(), logic, renderer.Stats.DrawCalls);
            readout.Paint(_ui.CanvasScale, Raylib.GetRenderHeight());
            Raylib.EndDrawing();
            placement.Track();
            backups?.Played(Raylib.GetFrameTime(), focused);
            observer?.AfterFrame(renderer.Stats);

            frames++;
            if (!worldShown && Camera.Main is not null)
            {
                worldShown = true;
                DevLog.Info(string.Create(CultureInfo.InvariantCulture,
                    $"World on screen at frame {frames}, {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds:F2} s after the start"));
            }
            if (options.Frames is { } last && frames >= last)
            {
                observer?.End();
                return options.Screenshot is null || Screenshot.Save(options.Screenshot) ? context.ExitCode : ExitCode.Failed;
            }
        }
        observer?.End();
        return context.ExitCode;
    }

    /// <summary>The render size in pixels (not scaled by raylib under X11), told to the renderer and the UI on change.</summary>
    private void FollowWindowSize()
    {
        int width = Raylib.GetRenderWidth(), height = Raylib.GetRenderHeight();
        if (width == _world.ScreenWidth && height == _world.ScreenHeight && width == _ui.ScreenWidth && height == _ui.ScreenHeight)
            return;
        _world.SetScreenSize(width, height);
        _ui.SetScreenSize(width, height);
    }
}
