using System.Globalization;
using BrassLine.Game.Lang;

namespace BrassLine.Desktop.Window;

/// <summary>
/// The figures of the frame-time readout, averaged over the last <see cref="Span"/> frames so they can be read:
/// frames a second, the whole frame's milliseconds (waiting for the frame cap included), the engine step's
/// milliseconds, and the last frame's draw calls.
/// </summary>
public sealed class FrameStats
{
    public const int Span = 30;

    private readonly float[] _frameSeconds = new float[Span];
    private readonly double[] _logicMilliseconds = new double[Span];
    private int _count;
    private int _next;

    public float FramesPerSecond { get; private set; }
    public float FrameMilliseconds { get; private set; }
    public float LogicMilliseconds { get; private set; }
    public int DrawCalls { get; private set; }

    /// <summary>One frame: its length as the window measured it, the engine step's time and the draw calls it made.</summary>
    public void Add(float frameSeconds, double logicMilliseconds, int drawCalls)
    {
        _frameSeconds[_next] = float.IsFinite(frameSeconds) ? Math.Max(0f, frameSeconds) : 0f;
        _logicMilliseconds[_next] = logicMilliseconds;
        _next = (_next + 1) % Span;
        _count = Math.Min(_count + 1, Span);
        DrawCalls = drawCalls;

        float frames = 0f;
        double logic = 0d;
        for (var i = 0; i < _count; i++)
        {
            frames += _frameSeconds[i];
            logic += _logicMilliseconds[i];
        }
        FrameMilliseconds = frames * 1000f / _count;
        FramesPerSecond = frames > 0f ? _count / frames : 0f;
        LogicMilliseconds = (float)(logic / _count);
    }

    /// <summary>The readout's line in the game's language, such as "60 fps  16.7 ms frame  1.25 ms logic  84 draw calls".</summary>
    public string Line => Texts.Format(READOUT,
        FramesPerSecond.ToString("0", CultureInfo.InvariantCulture), FrameMilliseconds.ToString("0.0", CultureInfo.InvariantCulture),
        LogicMilliseconds.ToString("0.00", CultureInfo.InvariantCulture), DrawCalls.ToString(CultureInfo.InvariantCulture));

    public const string READOUT = "readout.frame";
}
