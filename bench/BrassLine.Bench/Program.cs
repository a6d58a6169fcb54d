/*
 * Compares the cost of drawing one frozen moment of the game in two ways. Main opens the window,
 * starts the filled game through FullLoadGame and captures a BareFrame from it; FrameTimer then
 * times SceneRenderer and the bare frame in turn. The game isn't stepped after the capture, so the
 * bare frame doesn't fall behind it. The medians, their ratio and the draw counts are printed
 * after the window closes.
 */
using System.Globalization;
using BrassLine.Bench.Headless;
using BrassLine.Desktop.Rendering;
using Raylib_cs;

namespace BrassLine.Bench;

/// <summary>
/// Frame cost of the fully loaded first world at 540 x 960: the game's renderer against a bare Raylib-cs instanced
/// loop drawing the same frame, in one run and one window, alternating in rounds so that both see the same
/// machine. The window has no multisampling, as the game chooses under a software renderer, unless "msaa" is given.
/// Usage: BrassLine.Bench [frames per round] [screenshot folder] [msaa].
/// </summary>
internal static class Program
{
    public const int Width = 540;
    public const int Height = 960;
    private const int Rounds = 5;

    public static int Main(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 60;
        // A dash holds the folder's place when no screenshots are wanted, as in "60 - msaa".
        var shots = args.Length > 1 && args[1] != "-" ? args[1] : null;
        var msaa = args.Contains("msaa");
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The benchmark needs a display: run it under xvfb-run.");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // Multisampling is fixed when the window is created, so the flag must come before
        // InitWindow.
        if (msaa)
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(Width, Height, "Brass Line bench");
        // Zero lifts the frame-rate cap; with one, EndDrawing would wait and the wait would be
        // timed.
        Raylib.SetTargetFPS(0);
        var ours = new List<double>();
        var bare = new List<double>();
        string load;
        (int DrawCalls, long Triangles) oursCount, bareCount;
        // The renderer, textures, fonts and bare frame are disposed by the end of this block,
        // before CloseWindow takes the graphics context away.
        using (var game = FullLoadGame.Start())
        using (var fonts = new FontSet(FontSet.DefaultFolder))
        using (var textures = new TextureCache())
        using (var renderer = new SceneRenderer(new TextPainter(fonts), textures))
        {
            // The capture below reads each camera's projection and pixel height, so the size is
            // set first.
            game.Context.RenderWorld.SetScreenSize(Width, Height);
            load = Game.Autoplay.FullLoad.Describe();
            using var frame = new BareFrame(game.Context, new TextPainter(fonts), textures);
            void DrawOurs() => renderer.Draw(game.Context);
            for (var round = 0; round < Rounds; round++)
            {
                // With 60 frames, each side gets 12 warm-up and 60 timed frames per round, 300
                // samples in all; fewer than 5 frames mean no warm-up.
                ours.AddRange(FrameTimer.Times(DrawOurs, frames / 5, frames));
                bare.AddRange(FrameTimer.Times(frame.Draw, frames / 5, frames));
            }
            oursCount = (renderer.Stats.DrawCalls, renderer.Stats.Triangles);
            bareCount = frame.Count();
            if (shots is not null)
            {
                Shot(DrawOurs, shots, "ours");
                Shot(frame.Draw, shots, "bare");
            }
        }
        Raylib.CloseWindow();

        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"Full-load frame, {Width}x{Height}{(msaa ? ", MSAA 4x" : "")}, {load}; median of {Rounds} x {frames} frames (ms per frame, buffer swap included)");
        Console.WriteLine(string.Format(inv, "  ours (game renderer)      {0,7:F2}  {1} draw calls, {2} triangles", FrameTimer.Median(ours), oursCount.DrawCalls, oursCount.Triangles));
        Console.WriteLine(string.Format(inv, "  bare raylib, instanced    {0,7:F2}  {1} draw calls, {2} triangles (meshes and labels)", FrameTimer.Median(bare), bareCount.DrawCalls, bareCount.Triangles));
        // A ratio above 1 means the game's renderer takes longer: 6 ms against 4 ms prints 1.50.
        Console.WriteLine(string.Format(inv, "  ratio ours / bare         {0,7:F2}", FrameTimer.Median(ours) / FrameTimer.Median(bare)));
        return 0;
    }

    private static void Shot(Action draw, string folder, string name)
    {
        Directory.CreateDirectory(folder);
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
        var image = Raylib.LoadImageFromScreen();
        Raylib.ExportImage(image, Path.Combine(Path.GetFullPath(folder), name + ".png"));
        // The image is a copy in native memory, which the garbage collector doesn't free.
        Raylib.UnloadImage(image);
    }
}
