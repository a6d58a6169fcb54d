using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.UI.Widgets;

/// <summary>
/// A text label. The string may carry size and colour markup (see <see cref="RichText"/>); sizes are in canvas
/// units. The text is placed inside the rectangle by <see cref="Alignment"/>, wrapping at word breaks when
/// <see cref="Wrap"/> is on; text that does not fit runs over the rectangle's edges, unless <see cref="BestFit"/>
/// shrinks it (down to <see cref="MinFontSize"/>) until it fits. An <see cref="Icon"/> leads the text at its size.
/// </summary>
public sealed class Text : Graphic
{
    private readonly List<RichTextRun> _runs = [];
    private readonly List<LaidRun> _laid = [];
    private string _value = "";
    private string? _parsedValue;
    private bool _parsedRich;
    private LayoutKey _laidKey;

    public Text() => Color = new Color(0.196f, 0.196f, 0.196f);

    /// <summary>The text as written, markup included.</summary>
    public string Value
    {
        get => _value;
        set => _value = value ?? "";
    }

    /// <summary>The glyph height in canvas units.</summary>
    public float FontSize { get; set; } = 14f;

    public TextAnchor Alignment { get; set; } = TextAnchor.UpperLeft;

    /// <summary>Whether markup is read (on) or shown as written (off).</summary>
    public bool SupportRichText { get; set; } = true;

    public bool Wrap { get; set; } = true;

    /// <summary>Multiplies the distance between lines.</summary>
    public float LineSpacing { get; set; } = 1f;

    /// <summary>Shrinks the text, every size alike, until it fits its rectangle; it never grows.</summary>
    public bool BestFit { get; set; }

    /// <summary>The smallest size <see cref="BestFit"/> goes down to, in canvas units.</summary>
    public float MinFontSize { get; set; } = 8f;

    /// <summary>A picture before the text (a currency beside a price), as tall as the text; none draws no gap either.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>The icon's square in the label's own space, from the last layout; empty without an icon.</summary>
    internal UiRect IconRect { get; private set; }

    /// <summary>The size the text was last laid out at, best fit applied.</summary>
    public float LaidFontSize { get; private set; }

    /// <summary>The styled runs of <see cref="Value"/>.</summary>
    public IReadOnlyList<RichTextRun> Runs
    {
        get
        {
            if (!ReferenceEquals(_parsedValue, _value) || _parsedRich != SupportRichText)
            {
                _runs.Clear();
                if (SupportRichText)
                    RichText.Parse(_value, _runs);
                else if (_value.Length > 0)
                    _runs.Add(new RichTextRun(_value, null, null));
                _parsedValue = _value;
                _parsedRich = SupportRichText;
            }
            return _runs;
        }
    }

    /// <summary>The text without its markup.</summary>
    public string PlainText => string.Concat(Runs.Select(r => r.Text));

    /// <summary>The runs placed in the label's own space; laid out again only when something they depend on changed.</summary>
    internal List<LaidRun> Layout(UiRect rect, float pixelsPerUnit, ITextMeasurer measurer)
    {
        var runs = Runs;
        var withIcon = Icon is not null;
        var key = new LayoutKey(_value, SupportRichText, FontSize, rect, Alignment, Wrap, LineSpacing, pixelsPerUnit, measurer,
            BestFit, MinFontSize, withIcon);
        if (key == _laidKey)
            return _laid;
        var scale = 1f;
        var floor = FontSize > 0f ? MathF.Min(1f, MinFontSize / FontSize) : 1f;
        UiRect icon;
        // Widths follow the size nearly in proportion; a few passes settle wrapping that changes on the way down.
        for (var pass = 0; ; pass++)
        {
            _laid.Clear();
            var block = TextLayout.Lay(runs, FontSize, rect, Alignment, Wrap, LineSpacing, measurer, pixelsPerUnit, _laid, scale,
                withIcon, out icon);
            var fit = MathF.Min(block.X > 0f ? rect.Width / block.X : 1f, block.Y > 0f ? rect.Height / block.Y : 1f);
            if (!BestFit || fit >= 1f - 1e-4f || scale <= floor || pass == 4)
                break;
            scale = MathF.Max(floor, scale * fit * 0.995f);
        }
        IconRect = icon;
        LaidFontSize = FontSize * scale;
        _laidKey = key;
        return _laid;
    }

    /// <summary>Draw runs of this label, refilled by each draw-list build.</summary>
    internal List<UiTextRun> DrawRuns { get; } = [];

    private readonly record struct LayoutKey(string? Value, bool Rich, float FontSize, UiRect Rect, TextAnchor Alignment,
        bool Wrap, float LineSpacing, float PixelsPerUnit, ITextMeasurer? Measurer, bool BestFit, float MinFontSize, bool Icon);
}
