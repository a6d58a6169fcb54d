using BrassLine.Desktop.Rendering;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Desktop.Ui;

/// <summary>Widths of UI text as the shipped fonts draw it, so that layout and drawing agree.</summary>
public sealed class FontTextMeasurer(TextPainter text) : ITextMeasurer
{
    public float MeasureWidth(string value, float pixelSize) => text.Measure(value, pixelSize, UiPainter.Bold).X;
}
