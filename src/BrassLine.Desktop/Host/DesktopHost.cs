using BrassLine.Desktop.CommandLine;
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using Raylib_cs;

namespace BrassLine.Desktop.Host;

/// <summary>
/// The window and its frame loop: one engine step per frame at up to 60 frames a second, then the scene is
/// drawn. Window focus becomes the game's focus; closing the window ends the session cleanly.
/// </summary>
public sealed class DesktopHost(LaunchOptions options, EngineContext context)
{
    public const string Title = "Brass Line";
    public const int MaxFramesPerSecond = 60;

    /// <summary>Opens the window, runs until it is closed (or the frame count is reached), and returns the exit code.</summary>
    public int Run()
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        Raylib.SetExitKey(KeyboardKey.Null);
        Raylib.SetWindowMinSize(LaunchOptionsParser.MinWindowSide, LaunchOptionsParser.MinWindowSide);
        Raylib.SetTargetFPS(MaxFramesPerSecond);
        var exitCode = ExitCode.Ok;
        try
        {
            using var fonts = new FontSet(FontSet.DefaultFolder);
            using var renderer = new SceneRenderer(new TextPainter(fonts));
            exitCode = Loop(renderer);
        }
        finally
        {
            SessionEnd.Run(context);
            Raylib.CloseWindow();
        }
        return exitCode;
    }

    private int Loop(SceneRenderer renderer)
    {
        var world = context.Service<RenderWorld>();
        var focus = new FocusTracker(context);
        var frames = 0;
        while (!Raylib.WindowShouldClose())
        {
            world.SetScreenSize(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
            focus.Report(Raylib.IsWindowFocused());
            context.Step(FrameTime.Clamp(Raylib.GetFrameTime()));

            Raylib.BeginDrawing();
            renderer.Draw(context);
            Raylib.EndDrawing();

            frames++;
            if (options.Frames is { } last && frames >= last)
                return options.Screenshot is null || Screenshot.Save(options.Screenshot) ? ExitCode.Ok : ExitCode.Failed;
        }
        return ExitCode.Ok;
    }
}
