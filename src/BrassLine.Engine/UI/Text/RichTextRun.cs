using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.UI.Text;

/// <summary>A stretch of text in one style; a missing size or colour means the label's own.</summary>
public readonly record struct RichTextRun(string Text, float? Size, Color? Color);
