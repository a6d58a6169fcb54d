using System.Diagnostics;
using System.Globalization;
using BrassLine.Desktop.Rendering;
using BrassLine.Desktop.Window;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Meta;
using BrassLine.Game.Start;
using Raylib_cs;

namespace BrassLine.Desktop.Bench;

/// <summary>
/// "--bench full-load": the fullest first world (see <see cref="FullLoad"/>) held for the run's frames, each
/// timed whole (step, drawing and buffer swap), and at the end one line with the window's size, the frame times
/// against a bare clear-and-swap of the same window timed just before, the logic step as the window runs it (with
/// the label and UI layout), its allocations and collections, and what the last frame drew.
/// </summary>
public sealed class FullLoadBench(int frames, TextWriter output) : IFrameObserver
{
    public const string Name = "full-load";
    public const int DefaultFrames = 600;

    private const float Step = 1f / 60f;
    private const int ClearFrames = 240;

    private readonly List<double> _frameMs = new(frames);
    private readonly List<double> _stepMs = new(frames);
    private readonly List<double> _stepBytes = new(frames);
    private double _clearMs;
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
        _clearMs = ClearAndSwap();
        while (!Launch.Instance.LogicReady)
            context.Step(Step);
        FullLoad.Fill(() => context.Step(Step));
        SettleMusic(context);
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
        var allocated = GC.GetTotalAllocatedBytes(precise: true) - _allocatedBefore;
        _allocatedInSteps += allocated;
        _stepBytes.Add(allocated);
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
        var median = Percentile(_frameMs, 0.5);
        output.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"bench full-load: window {Raylib.GetRenderWidth()}x{Raylib.GetRenderHeight()}, frames {_frameMs.Count}, median {median:F1} ms, "
            + $"p95 {Percentile(_frameMs, 0.95):F1} ms, clear-and-swap {_clearMs:F2} ms (x{median / _clearMs:F1}), "
            + $"logic in the window median {Percentile(_stepMs, 0.5):F3} ms, allocated a step median {Percentile(_stepBytes, 0.5):F0} B "
            + $"mean {_allocatedInSteps / steps} B, collections gen 1 {gen1} gen 2 {gen2}, triangles {_triangles}, draw calls {_drawCalls}"));
    }

    /// <summary>
    /// Steps on while the world's music is still being made on a worker thread, for ten seconds at most: what a
    /// start leaves running in the background is not the steady state measured.
    /// </summary>
    private static void SettleMusic(EngineContext context)
    {
        var waited = Stopwatch.StartNew();
        while (SoundMgr.HasInstance && !SoundMgr.Instance.MusicSettled && waited.Elapsed.TotalSeconds < 10)
        {
            Thread.Sleep(5);
            context.Step(Step);
        }
    }

    /// <summary>The floor of a frame in this window: the median of clearing it and swapping the buffers.</summary>
    private static double ClearAndSwap()
    {
        var times = new List<double>(ClearFrames);
        for (var i = 0; i < ClearFrames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
            Raylib.EndDrawing();
            times.Add(Stopwatch.GetElapsedTime(start).TotalMilliseconds);
        }
        return Percentile(times, 0.5);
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
