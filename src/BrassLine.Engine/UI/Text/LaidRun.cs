using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.UI.Text;

/// <summary>A run placed in its label's own space: top-left corner of its glyph box, glyph height, style colour.</summary>
internal readonly record struct LaidRun(string Text, Vector2 TopLeft, float Size, Color? Color);
