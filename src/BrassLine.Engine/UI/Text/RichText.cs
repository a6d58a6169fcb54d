using System.Globalization;
using System.Text;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.UI.Text;

/// <summary>
/// Reads the markup of text labels: &lt;size=N&gt;…&lt;/size&gt; and &lt;color=#RRGGBB&gt; or
/// &lt;color=#RRGGBBAA&gt;…&lt;/color&gt;, nested in any order. Anything else in angle brackets, and a closing tag
/// with nothing open, is shown as it is written; a tag left open lasts to the end.
/// </summary>
public static class RichText
{
    /// <summary>Splits <paramref name="text"/> into styled runs, appended to <paramref name="into"/>.</summary>
    public static void Parse(string text, List<RichTextRun> into)
    {
        var sizes = new List<float>();
        var colors = new List<Color>();
        var pending = new StringBuilder();
        var i = 0;
        while (i < text.Length)
        {
            var close = text[i] == '<' ? text.IndexOf('>', i + 1) : -1;
            if (close > 0 && IsTag(text.AsSpan(i + 1, close - i - 1), sizes, colors))
            {
                // The text so far keeps the style it was read in; the tag changes the style after it.
                Flush(pending, sizes, colors, into);
                ApplyTag(text.AsSpan(i + 1, close - i - 1), sizes, colors);
                i = close + 1;
                continue;
            }
            pending.Append(text[i]);
            i++;
        }
        Flush(pending, sizes, colors, into);
    }

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParseHex(ReadOnlySpan<char> hex, out Color color)
    {
        color = default;
        if (hex.Length is not (7 or 9) || hex[0] != '#')
            return false;
        if (!uint.TryParse(hex[1..], NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var value))
            return false;
        if (hex.Length == 7)
            value = (value << 8) | 0xFF;
        color = Color.FromBytes((byte)(value >> 24), (byte)(value >> 16), (byte)(value >> 8), (byte)value);
        return true;
    }

    private static void Flush(StringBuilder pending, List<float> sizes, List<Color> colors, List<RichTextRun> into)
    {
        if (pending.Length == 0)
            return;
        into.Add(new RichTextRun(pending.ToString(), sizes.Count > 0 ? sizes[^1] : null, colors.Count > 0 ? colors[^1] : null));
        pending.Clear();
    }

    private static bool IsTag(ReadOnlySpan<char> tag, List<float> sizes, List<Color> colors) =>
        (tag.SequenceEqual("/size") && sizes.Count > 0)
        || (tag.SequenceEqual("/color") && colors.Count > 0)
        || TryParseSize(tag, out _)
        || (tag.StartsWith("color=") && TryParseHex(tag[6..], out _));

    private static void ApplyTag(ReadOnlySpan<char> tag, List<float> sizes, List<Color> colors)
    {
        if (tag.SequenceEqual("/size"))
            sizes.RemoveAt(sizes.Count - 1);
        else if (tag.SequenceEqual("/color"))
            colors.RemoveAt(colors.Count - 1);
        else if (TryParseSize(tag, out var size))
            sizes.Add(size);
        else if (TryParseHex(tag[6..], out var color))
            colors.Add(color);
    }

    private static bool TryParseSize(ReadOnlySpan<char> tag, out float size)
    {
        size = 0f;
        return tag.StartsWith("size=")
            && float.TryParse(tag[5..], NumberStyles.Float, CultureInfo.InvariantCulture, out size)
            && size > 0f;
    }
}
