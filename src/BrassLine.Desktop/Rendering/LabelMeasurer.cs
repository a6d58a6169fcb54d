using BrassLine.Engine.UI.Text;

namespace BrassLine.Desktop.Rendering;

/// <summary>Widths of world-label text in one face of the shipped fonts, so fitting and drawing agree.</summary>
public sealed class LabelMeasurer(TextPainter text, bool bold) : ITextMeasurer
{
    public float MeasureWidth(string value, float pixelSize) => value.Length == 0 ? 0f : text.Measure(value, pixelSize, bold).X;
}
