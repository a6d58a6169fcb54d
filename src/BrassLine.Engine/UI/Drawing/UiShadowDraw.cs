using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>When enabled, draw the command once more first, moved by <see cref="Offset"/>, in <see cref="Color"/>.</summary>
public readonly record struct UiShadowDraw(bool Enabled, Color Color, Vector3 Offset);
