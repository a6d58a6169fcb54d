using System.Globalization;
using System.Numerics;
using BrassLine.Desktop.Rendering;
using Raylib_cs;

namespace BrassLine.Bench;

/// <summary>
/// Frame cost of 2,000 lit 0.4-unit cubes: the game's renderer against bare Raylib-cs loops drawing the same
/// cubes, in one run and one window. Usage: BrassLine.Bench [frames] [cubes] [screenshot folder].
/// </summary>
internal static class Program
{
    public const int Width = 540;
    public const int Height = 960;
    public const float FieldOfView = 50f;

    private static readonly Vector3 Eye = new(0f, 22f, -26f);
    private static readonly Vector3 Target = Vector3.Zero;
    private static readonly Vector3 LightDirection = Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));

    public static int Main(string[] args)
    {
        var frames = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 300;
        var cubes = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 2000;
        var shots = args.Length > 2 ? args[2] : null;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Console.Error.WriteLine("The benchmark needs a display: run it under xvfb-run.");
            return 2;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(Width, Height, "Brass Line bench");
        Raylib.SetTargetFPS(0);
        var positions = CubeField.Positions(cubes);
        var warmUp = Math.Max(10, frames / 10);
        var results = new List<(string Name, double Ms)>();

        using (var fonts = new FontSet(FontSet.DefaultFolder))
        using (var textures = new TextureCache())
        using (var renderer = new SceneRenderer(new TextPainter(fonts), textures))
        {
            results.Add(("clear only", FrameTimer.MedianMilliseconds(() => Raylib.ClearBackground(Raylib_cs.Color.SkyBlue), warmUp, frames)));
            // The engine sees our world left-handed; raylib's camera gets the same view mirrored in z.
            var rlCamera = new Camera3D(RaylibSpace.Point(Eye), RaylibSpace.Point(Target), Vector3.UnitY, FieldOfView, Raylib_cs.CameraProjection.Perspective);
            using (var bare = new BareRaylibScene(positions.Select(RaylibSpace.Point).ToArray(), rlCamera, RaylibSpace.Point(LightDirection)))
            {
                results.Add(("bare raylib, DrawMesh per cube", Measure(bare.DrawPerCube, warmUp, frames, shots, "bare-per-cube")));
                results.Add(("bare raylib, DrawMeshInstanced", Measure(bare.DrawInstanced, warmUp, frames, shots, "bare-instanced")));
            }
            foreach (var (colours, name) in new[] { (1, "ours, one material"), (8, "ours, 8 colours"), (cubes, $"ours, {cubes} colours (no batching)") })
            {
                using var context = OurScene.Build(positions, colours, Eye, Target, LightDirection);
                results.Add((name, Measure(() => renderer.Draw(context), warmUp, frames, shots, $"ours-{colours}")));
            }
        }
        Raylib.CloseWindow();

        Report(results, cubes, frames);
        return 0;
    }

    private static double Measure(Action draw, int warmUp, int frames, string? shots, string name)
    {
        var ms = FrameTimer.MedianMilliseconds(draw, warmUp, frames);
        if (shots is not null)
        {
            Directory.CreateDirectory(shots);
            var image = Raylib.LoadImageFromScreen();
            Raylib.ExportImage(image, Path.Combine(Path.GetFullPath(shots), name + ".png"));
            Raylib.UnloadImage(image);
        }
        return ms;
    }

    private static void Report(List<(string Name, double Ms)> results, int cubes, int frames)
    {
        var inv = CultureInfo.InvariantCulture;
        Console.WriteLine($"{cubes} lit {CubeField.Side}-unit cubes, {Width}x{Height}, median of {frames} frames (ms per frame)");
        foreach (var (name, ms) in results)
            Console.WriteLine(string.Format(inv, "  {0,-40} {1,7:F2}", name, ms));
        var perCube = results.Single(r => r.Name.StartsWith("bare raylib, DrawMesh ", StringComparison.Ordinal)).Ms;
        var instanced = results.Single(r => r.Name.EndsWith("DrawMeshInstanced", StringComparison.Ordinal)).Ms;
        foreach (var (name, ms) in results.Where(r => r.Name.StartsWith("ours", StringComparison.Ordinal)))
            Console.WriteLine(string.Format(inv, "  {0,-40} {1,5:F2}x bare per-cube, {2,5:F2}x bare instanced", name, ms / perCube, ms / instanced));
    }
}
