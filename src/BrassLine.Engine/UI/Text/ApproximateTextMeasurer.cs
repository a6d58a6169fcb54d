namespace BrassLine.Engine.UI.Text;

/// <summary>Metrics for running without a font: every character is 0.55 of the pixel size wide.</summary>
public sealed class ApproximateTextMeasurer : ITextMeasurer
{
    public const float CharacterWidth = 0.55f;

    public float MeasureWidth(string text, float pixelSize) => text.Length * CharacterWidth * pixelSize;
}
