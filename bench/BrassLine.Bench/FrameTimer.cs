/*
 * Measures a drawing callback by the clock, frame by frame, and reduces such samples to a median;
 * a window must be open, and a frame-rate cap would count into the times.
 */
using System.Diagnostics;
using Raylib_cs;

namespace BrassLine.Bench;

/// <summary>Runs a drawing for warm-up frames, then times whole frames (drawing and buffer swap).</summary>
internal static class FrameTimer
{
    public static double[] Times(Action draw, int warmUp, int frames)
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
        return times;
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        var n = sorted.Length;
        // An even count averages the middle two: 1, 2, 3 and 10 give 2.5.
        return n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) * 0.5;
    }

    private static void Frame(Action draw)
    {
        Raylib.BeginDrawing();
        draw();
        Raylib.EndDrawing();
    }
}
