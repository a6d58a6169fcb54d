namespace BrassLine.Engine.UI.Text;

/// <summary>Font metrics from the host: how wide a piece of text is when drawn at a pixel size.</summary>
public interface ITextMeasurer
{
    float MeasureWidth(string text, float pixelSize);
}
