using System.Diagnostics;
using Raylib_cs;

namespace BrassLine.Bench;

/// <summary>Runs a drawing for warm-up frames, then times whole frames (drawing and buffer swap) and takes the median.</summary>
internal static class FrameTimer
{
    public static double MedianMilliseconds(Action draw, int warmUp, int frames)
    {
        for (var i = 0; i < warmUp; i++)
            Frame(draw);
        var times = new double[frames];
        for (var i = 0; i < frames; i++)
        {
            var start = Stopwatch.GetTimestamp();
            Frame(draw);
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        Array.Sort(times);
        return frames % 2 == 1 ? times[frames / 2] : (times[frames / 2 - 1] + times[frames / 2]) * 0.5;
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }
}
