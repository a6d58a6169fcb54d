using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.Ui;

/// <summary>How a window layout behaves: its layer, animations, mask, group. Set by the layout.</summary>
public sealed class WindowInfo : Component
{
    public WindowType windowType { get; set; } = WindowType.Normal;
    public OpenAnimType openAnimType { get; set; } = OpenAnimType.None;
    public OpenAnimType closeAnimType { get; set; } = OpenAnimType.None;

    /// <summary>Seconds of the opening and closing animations, on unscaled time.</summary>
    public float animTime { get; set; } = 0.3f;

    /// <summary>A tap on the empty area around the window closes it.</summary>
    public bool closeOnEmpty { get; set; }

    /// <summary>Show a dark background mask behind the window.</summary>
    public bool mask { get; set; }

    /// <summary>Start of a position opening and end of a position closing.</summary>
    public Vector3 defaultPos { get; internal set; }

    /// <summary>The window's position while open.</summary>
    public Vector3 openPos { get; internal set; }

    /// <summary>Windows of the same non-zero group exclude each other.</summary>
    public int group { get; set; }
}
