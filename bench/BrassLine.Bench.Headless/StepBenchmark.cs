using System.Diagnostics;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;

namespace BrassLine.Bench.Headless;

/// <summary>
/// Times headless frame steps of the fully loaded first world and counts the bytes each allocates on all threads.
/// The sale areas are topped up outside the timed step, so every second ten nests shoot while five workers walk.
/// </summary>
public static class StepBenchmark
{
    public const int WarmUpSteps = 120;
    public const int MeasuredSteps = 600;

    public static int Run(TextWriter output)
    {
        using var game = FullLoadGame.Start();
        for (var i = 0; i < WarmUpSteps; i++)
        {
            game.TopUp();
            game.Step();
        }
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
        output.WriteLine($"Full-load headless step, world 0, {MeasuredSteps} steps of 1/60 s:");
        output.WriteLine($"  time ms:   median {Percentile(times, 0.5):F3}  p95 {Percentile(times, 0.95):F3}  max {times[^1]:F3}  mean {times.Average():F3}");
        output.WriteLine($"  allocated (all threads): median {Percentile(bytes, 0.5)} B  p95 {Percentile(bytes, 0.95)} B  max {bytes[^1]} B  mean {bytes.Average():F0} B");
        output.WriteLine($"  collections while measured: gen 1 {gen1}, gen 2 {gen2}");
        output.WriteLine($"  load before: {loadBefore}");
        output.WriteLine($"  load after:  {FullLoad.Describe()}; {shots} shots fired while measured");
        output.WriteLine($"  scene components: {scene.ComponentCount}");
        output.WriteLine($"  update passes a step: {(double)visited / MeasuredSteps:F1} components visited, {(double)calls / MeasuredSteps:F1} Update and LateUpdate calls");
        return 0;
    }

    private static T Percentile<T>(T[] sorted, double fraction) => sorted[(int)Math.Round(fraction * (sorted.Length - 1))];
}
