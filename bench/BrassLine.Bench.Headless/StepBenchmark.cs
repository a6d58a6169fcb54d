using System.Diagnostics;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;

namespace BrassLine.Bench.Headless;

/// <summary>
/// Times headless frame steps of the fully loaded first world and counts the bytes each allocates on all threads.
/// The sale areas are topped up outside the timed step, so every second ten nests shoot while five workers walk.
/// The first steps of a new process run code that is not optimised yet, so they are reported apart: then the steps
/// go on until the median of a window of them stops falling, and only the steady state after that is measured.
/// </summary>
public static class StepBenchmark
{
    public const int FirstSteps = 1000;
    public const int WindowSteps = 200;
    public const int MaxWindows = 50;
    public const int MeasuredSteps = 600;

    // A window whose median is not this much below the best so far counts as no longer falling.
    private const double Falling = 0.97;

    public static int Run(TextWriter output)
    {
        using var game = FullLoadGame.Start();
        var first = Time(game, FirstSteps);
        var (windows, settled) = Settle(game);
        var shots = 0;
        Send.RegisterMsg(SendType.Shoot, _ => shots++);
        var loadBefore = FullLoad.Describe();
        var times = new double[MeasuredSteps];
        var bytes = new long[MeasuredSteps];
        var gen1 = GC.CollectionCount(1);
        var gen2 = GC.CollectionCount(2);
        var scene = game.Context.Scene;
        var calls = scene.PerFrameCalls;
        var visited = 0L;
        for (var i = 0; i < MeasuredSteps; i++)
        {
            game.TopUp();
            visited += scene.PerFrameCount;
            var allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetTotalAllocatedBytes(precise: true) - allocatedBefore;
        }
        calls = scene.PerFrameCalls - calls;
        gen1 = GC.CollectionCount(1) - gen1;
        gen2 = GC.CollectionCount(2) - gen2;
        Array.Sort(times);
        Array.Sort(bytes);
        Array.Sort(first);
        output.WriteLine($"Full-load headless step, world 0, steps of 1/60 s:");
        output.WriteLine($"  first {FirstSteps} steps of the process, time ms: median {Percentile(first, 0.5):F3}  p95 {Percentile(first, 0.95):F3}  max {first[^1]:F3}  mean {first.Average():F3}");
        output.WriteLine($"  steady after {windows} windows of {WindowSteps} steps (median of the last {settled:F3} ms), {MeasuredSteps} steps measured:");
        output.WriteLine($"  time ms:   median {Percentile(times, 0.5):F3}  p95 {Percentile(times, 0.95):F3}  max {times[^1]:F3}  mean {times.Average():F3}");
        output.WriteLine($"  allocated (all threads): median {Percentile(bytes, 0.5)} B  p95 {Percentile(bytes, 0.95)} B  max {bytes[^1]} B  mean {bytes.Average():F0} B");
        output.WriteLine($"  collections while measured: gen 1 {gen1}, gen 2 {gen2}");
        output.WriteLine($"  load before: {loadBefore}");
        output.WriteLine($"  load after:  {FullLoad.Describe()}; {shots} shots fired while measured");
        output.WriteLine($"  scene components: {scene.ComponentCount}");
        output.WriteLine($"  update passes a step: {(double)visited / MeasuredSteps:F1} components visited, {(double)calls / MeasuredSteps:F1} Update and LateUpdate calls");
        return 0;
    }

    /// <summary>Steps on in windows until a window's median is no longer clearly below the best before it.</summary>
    private static (int Windows, double Median) Settle(FullLoadGame game)
    {
        var best = double.MaxValue;
        for (var window = 1; window <= MaxWindows; window++)
        {
            var times = Time(game, WindowSteps);
            Array.Sort(times);
            var median = Percentile(times, 0.5);
            if (median > best * Falling)
                return (window, median);
            best = Math.Min(best, median);
        }
        return (MaxWindows, best);
    }

    private static double[] Time(FullLoadGame game, int steps)
    {
        var times = new double[steps];
        for (var i = 0; i < steps; i++)
        {
            game.TopUp();
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return times;
    }

    /// <summary>
    /// Picks the nearest element of an ascending, non-empty array without interpolating: with 600
    /// values, 0.95 gives 0.95 * 599 = 569.05, so index 569.
    /// </summary>
    private static T Percentile<T>(T[] sorted, double fraction) => sorted[(int)Math.Round(fraction * (sorted.Length - 1))];
}
