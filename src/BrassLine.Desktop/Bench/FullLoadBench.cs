using System.Diagnostics;
using System.Globalization;
using BrassLine.Desktop.Rendering;
using BrassLine.Desktop.Window;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Start;

namespace BrassLine.Desktop.Bench;

/// <summary>
/// "--bench full-load": the fullest first world (see <see cref="FullLoad"/>) held for the run's frames, each
/// timed whole (step, drawing and buffer swap), and at the end one line with the frame and logic times and
/// what the last frame drew. Collections and allocations of the measured steps go to the log.
/// </summary>
public sealed class FullLoadBench(int frames, TextWriter output) : IFrameObserver
{
    public const string Name = "full-load";
    public const int DefaultFrames = 600;

    private const float Step = 1f / 60f;

    private readonly List<double> _frameMs = new(frames);
    private readonly List<double> _stepMs = new(frames);
    private long _frameStart;
    private long _stepStart;
    private long _allocatedInSteps;
    private long _allocatedBefore;
    private int _gen1;
    private int _gen2;
    private int _drawCalls;
    private long _triangles;

    public float FixedStep => Step;

    public void Begin(EngineContext context)
    {
        while (!Launch.Instance.LogicReady)
            context.Step(Step);
        FullLoad.Fill(() => context.Step(Step));
        DevLog.Info("Bench full-load: " + FullLoad.Describe());
        _gen1 = GC.CollectionCount(1);
        _gen2 = GC.CollectionCount(2);
        _frameStart = Stopwatch.GetTimestamp();
    }

    public void BeforeStep()
    {
        FullLoad.TopUp();
        _allocatedBefore = GC.GetTotalAllocatedBytes(precise: true);
        _stepStart = Stopwatch.GetTimestamp();
    }

    public void AfterStep()
    {
        _stepMs.Add(Stopwatch.GetElapsedTime(_stepStart).TotalMilliseconds);
        _allocatedInSteps += GC.GetTotalAllocatedBytes(precise: true) - _allocatedBefore;
    }

    public void AfterFrame(RenderStats stats)
    {
        var now = Stopwatch.GetTimestamp();
        _frameMs.Add(Stopwatch.GetElapsedTime(_frameStart, now).TotalMilliseconds);
        _frameStart = now;
        _drawCalls = stats.DrawCalls;
        _triangles = stats.Triangles;
    }

    public void End()
    {
        var gen1 = GC.CollectionCount(1) - _gen1;
        var gen2 = GC.CollectionCount(2) - _gen2;
        var steps = Math.Max(1, _stepMs.Count);
        DevLog.Info($"Bench full-load: {FullLoad.Describe()}; collections gen 1 {gen1}, gen 2 {gen2}; "
            + $"{_allocatedInSteps / steps} B allocated per step (all threads)");
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench full-load: frames {_frameMs.Count}, median {Percentile(_frameMs, 0.5):F1} ms, p95 {Percentile(_frameMs, 0.95):F1} ms, "
            + $"logic median {Percentile(_stepMs, 0.5):F3} ms, triangles {_triangles}, draw calls {_drawCalls}"));
    }

    private static double Percentile(List<double> values, double fraction)
    {
        if (values.Count == 0)
            return 0;
        var sorted = values.ToArray();
        Array.Sort(sorted);
        return sorted[(int)Math.Round(fraction * (sorted.Length - 1))];
    }
}
