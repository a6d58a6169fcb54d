using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.UI.Widgets;

/// <summary>A copy of the object's graphics drawn behind them, offset and in one colour.</summary>
public sealed class Shadow : Component
{
    public Color EffectColor { get; set; } = new(0f, 0f, 0f, 0.5f);

    /// <summary>The offset in the object's own units; (1, -1) is a little right and down.</summary>
    public Vector2 EffectDistance { get; set; } = new(1f, -1f);

    /// <summary>The shadow's alpha follows the graphic's alpha as well as its own.</summary>
    public bool UseGraphicAlpha { get; set; } = true;
}
