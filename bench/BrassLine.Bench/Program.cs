using System.Globalization;
using BrassLine.Bench.Headless;
using BrassLine.Desktop.Rendering;
using Raylib_cs;

namespace BrassLine.Bench;

/// <summary>
/// Frame cost of the fully loaded first world: the game's renderer against a bare Raylib-cs loop drawing the same
/// picture (see <see cref="BareFrame"/>), and a bare clear-and-swap of the window, in one run and one window,
/// alternating in rounds so that all see the same machine. Both pictures are then taken and compared: the run
/// fails when more than <see cref="MaxDiffering"/> of their pixels differ, since the times would not compare like
/// with like. The window has no multisampling, as the game chooses under a software renderer, unless "msaa" is given.
/// Usage: BrassLine.Bench [frames per round] [screenshot folder or -] [msaa] [--window WxH].
/// </summary>
internal static class Program
{
    /// <summary>Share of the pixels the two pictures may differ in.</summary>
    public const double MaxDiffering = 0.01;

    private const int Rounds = 5;

    public static int Main(string[] args)
    {
        var frames = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) ? n : 60;
        var shots = args.Length > 1 && args[1] != "-" && !args[1].StartsWith("--", StringComparison.Ordinal) ? args[1] : null;
        var msaa = args.Contains("msaa");
        var (width, height) = WindowSize(args);
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The benchmark needs a display: run it under xvfb-run.");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (msaa)
            Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
        Raylib.InitWindow(width, height, "Brass Line bench");
        Raylib.SetTargetFPS(0);
        var ours = new List<double>();
        var bare = new List<double>();
        var clear = new List<double>();
        string load;
        double differing;
        (int DrawCalls, long Triangles) oursCount, bareCount;
        using (var game = FullLoadGame.Start())
        using (var fonts = new FontSet(FontSet.DefaultFolder))
        using (var textures = new TextureCache())
        using (var renderer = new SceneRenderer(new TextPainter(fonts), textures))
        {
            var text = new TextPainter(fonts);
            var world = game.Context.RenderWorld;
            world.SetScreenSize(width, height);
            game.Context.Ui.SetScreenSize(width, height);
            world.LabelLayout.BoldText = new LabelMeasurer(text, bold: true);
            world.LabelLayout.PlainText = new LabelMeasurer(text, bold: false);
            // One step lays the labels out for this window and these fonts; two frames let the piles come to rest.
            game.Step();
            load = Game.Autoplay.FullLoad.Describe();
            void DrawOurs() => renderer.Draw(game.Context);
            FrameTimer.Times(DrawOurs, 2, 0);
            using var frame = new BareFrame(game.Context, text, textures);
            for (var round = 0; round < Rounds; round++)
            {
                ours.AddRange(FrameTimer.Times(DrawOurs, frames / 5, frames));
                bare.AddRange(FrameTimer.Times(frame.Draw, frames / 5, frames));
                clear.AddRange(FrameTimer.Times(static () => Raylib.ClearBackground(Raylib_cs.Color.SkyBlue), frames / 5, frames));
            }
            oursCount = (renderer.Stats.DrawCalls, renderer.Stats.Triangles);
            bareCount = frame.Count();
            var ourPicture = Picture(DrawOurs);
            var barePicture = Picture(frame.Draw);
            differing = PictureDiff.Share(ref ourPicture, ref barePicture);
            if (shots is not null)
            {
                Save(ourPicture, shots, "ours");
                Save(barePicture, shots, "bare");
            }
            Raylib.UnloadImage(ourPicture);
            Raylib.UnloadImage(barePicture);
        }
        Raylib.CloseWindow();

        var inv = CultureInfo.InvariantCulture;
        double o = FrameTimer.Median(ours), b = FrameTimer.Median(bare), c = FrameTimer.Median(clear);
        Console.WriteLine($"Full-load frame, {width}x{height}{(msaa ? ", MSAA 4x" : "")}, {load}; median of {Rounds} x {frames} frames (ms per frame, buffer swap included)");
        Console.WriteLine(string.Format(inv, "  ours (game renderer)      {0,7:F2}  {1} draw calls, {2} triangles", o, oursCount.DrawCalls, oursCount.Triangles));
        Console.WriteLine(string.Format(inv, "  bare raylib, same picture {0,7:F2}  {1} draw calls, {2} triangles", b, bareCount.DrawCalls, bareCount.Triangles));
        Console.WriteLine(string.Format(inv, "  bare clear-and-swap       {0,7:F2}", c));
        Console.WriteLine(string.Format(inv, "  ratio ours / bare         {0,7:F2}   ours / clear-and-swap {1:F1}", o / b, o / c));
        Console.WriteLine(string.Format(inv, "  pictures differ in        {0,7:P2} of the pixels (at most {1:P0})", differing, MaxDiffering));
        if (differing <= MaxDiffering)
            return 0;
        Console.Error.WriteLine("The bare loop does not draw the game's picture: its time is no fair floor.");
        return 1;
    }

    private static (int Width, int Height) WindowSize(string[] args)
    {
        var at = Array.IndexOf(args, "--window");
        if (at < 0 || at + 1 >= args.Length)
            return (540, 960);
        var parts = args[at + 1].Split('x');
        return (int.Parse(parts[0], CultureInfo.InvariantCulture), int.Parse(parts[1], CultureInfo.InvariantCulture));
    }

    /// <summary>The window's picture after one frame of <paramref name="draw"/>.</summary>
    private static Image Picture(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
        return Raylib.LoadImageFromScreen();
    }

    private static void Save(Image picture, string folder, string name)
    {
        Directory.CreateDirectory(folder);
        Raylib.ExportImage(picture, Path.Combine(Path.GetFullPath(folder), name + ".png"));
    }
}
