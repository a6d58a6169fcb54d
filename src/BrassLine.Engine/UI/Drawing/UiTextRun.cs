using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>
/// A piece of text in one style on one line: <see cref="Position"/> is the top-left corner of its glyph box and
/// <see cref="Size"/> the glyph height (pixels in screen commands, world units in world commands). The colour is
/// final: markup, label colour, tint and group alpha applied.
/// </summary>
public readonly record struct UiTextRun(string Text, Vector3 Position, float Size, Color Color);
