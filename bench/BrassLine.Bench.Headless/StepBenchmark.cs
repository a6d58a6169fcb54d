using System.Diagnostics;
using BrassLine.Game.App;

namespace BrassLine.Bench.Headless;

/// <summary>
/// Times headless frame steps of the fully loaded first world and counts the bytes each allocates, on the
/// thread that runs the game. The measured stretch lies inside the sale areas' firing, so every second ten
/// nests shoot.
/// </summary>
public static class StepBenchmark
{
    public const int WarmUpSteps = 120;
    public const int MeasuredSteps = 600;

    public static int Run(TextWriter output)
    {
        using var game = FullLoadGame.Start();
        for (var i = 0; i < WarmUpSteps; i++)
            game.Step();
        var shots = 0;
        Send.RegisterMsg(SendType.Shoot, _ => shots++);
        var loadBefore = game.Describe();
        var times = new double[MeasuredSteps];
        var bytes = new long[MeasuredSteps];
        for (var i = 0; i < MeasuredSteps; i++)
        {
            var allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
            var start = Stopwatch.GetTimestamp();
            game.Step();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            bytes[i] = GC.GetAllocatedBytesForCurrentThread() - allocatedBefore;
        }
        Array.Sort(times);
        Array.Sort(bytes);
        output.WriteLine($"Full-load headless step, world 0, {MeasuredSteps} steps of 1/60 s:");
        output.WriteLine($"  time ms:   median {Percentile(times, 0.5):F3}  p95 {Percentile(times, 0.95):F3}  max {times[^1]:F3}  mean {times.Average():F3}");
        output.WriteLine($"  allocated: median {Percentile(bytes, 0.5)} B  p95 {Percentile(bytes, 0.95)} B  max {bytes[^1]} B  mean {bytes.Average():F0} B");
        output.WriteLine($"  load before: {loadBefore}");
        output.WriteLine($"  load after:  {game.Describe()}; {shots} shots fired while measured");
        output.WriteLine($"  scene components: {game.Context.Scene.ComponentCount}");
        return 0;
    }

    private static T Percentile<T>(T[] sorted, double fraction) => sorted[(int)Math.Round(fraction * (sorted.Length - 1))];
}
