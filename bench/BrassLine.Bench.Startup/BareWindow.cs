using Raylib_cs;

namespace BrassLine.Bench.Startup;

/// <summary>
/// The floor of a start: a Raylib-cs window opened with the game's flags and size, paced at 60 frames a second,
/// that says so once its frame <paramref name="shownAt"/> (the frame the game first shows its world in) is on screen.
/// </summary>
internal static class BareWindow
{
    public const string FirstFrameLine = "Frame on screen";

    public static int Run(bool msaa, int shownAt)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (msaa ? ConfigFlags.Msaa4xHint : 0));
        Raylib.InitWindow(540, 960, "bare");
        Raylib.SetTargetFPS(60);
        for (var frame = 1; frame <= shownAt + 2 && !Raylib.WindowShouldClose(); frame++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Color.SkyBlue);
            Raylib.EndDrawing();
            if (frame == shownAt)
                Console.WriteLine(FirstFrameLine);
        }
        Raylib.CloseWindow();
        return 0;
    }
}
