using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.Rendering;

public sealed partial class WorldLabel
{
    // Layout and drawing measure the same line several times a frame, and mostly at the heights of the last frame.
    private const int RememberedWidths = 4;
    private readonly KnownWidth[] _widths = new KnownWidth[RememberedWidths];
    private int _nextWidth;

    private bool TryRecalledWidth(float pixelHeight, ITextMeasurer measurer, out float width)
    {
        // A line is remembered only when it is not yet, so at most one entry matches: the newest is likeliest.
        for (var age = 1; age <= RememberedWidths; age++)
        {
            ref readonly var known = ref _widths[(_nextWidth - age + RememberedWidths) % RememberedWidths];
            if (known.Matches(this, pixelHeight, measurer))
            {
                width = known.Width;
                return true;
            }
        }
        width = 0f;
        return false;
    }

    private void RememberWidth(float pixelHeight, ITextMeasurer measurer, float width)
    {
        _widths[_nextWidth] = new KnownWidth(Text, Icon is not null, IconIndex, pixelHeight, measurer, width);
        _nextWidth = (_nextWidth + 1) % RememberedWidths;
    }

    /// <summary>A measured line: what it depends on and how wide it came out.</summary>
    private readonly record struct KnownWidth(string? Text, bool HasIcon, int IconIndex, float PixelHeight, ITextMeasurer? Measurer, float Width)
    {
        public bool Matches(WorldLabel label, float pixelHeight, ITextMeasurer measurer) =>
            Measurer is not null && ReferenceEquals(Measurer, measurer) && PixelHeight.Equals(pixelHeight)
            && HasIcon == label.Icon is not null && IconIndex == label.IconIndex && string.Equals(Text, label.Text, StringComparison.Ordinal);
    }
}
