using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.Ui;

/// <summary>How a window layout behaves: its layer, animations, mask, group. Set by the layout.</summary>
public sealed class WindowInfo : Component
{
    public WindowType windowType = WindowType.Normal;
    public OpenAnimType openAnimType = OpenAnimType.None;
    public OpenAnimType closeAnimType = OpenAnimType.None;

    /// <summary>Seconds of the opening and closing animations, on unscaled time.</summary>
    public float animTime = 0.3f;

    /// <summary>A tap on the empty area around the window closes it.</summary>
    public bool closeOnEmpty;

    /// <summary>Show a dark background mask behind the window.</summary>
    public bool mask;

    /// <summary>Start of a position opening and end of a position closing.</summary>
    public Vector3 defaultPos;

    /// <summary>The window's position while open.</summary>
    public Vector3 openPos;

    /// <summary>Windows of the same non-zero group exclude each other.</summary>
    public int group;
}
