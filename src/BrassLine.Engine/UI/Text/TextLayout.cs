using System.Numerics;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Text;

/// <summary>
/// Breaks styled runs into lines inside a rectangle and places them by the alignment. Lines break at "\n" and, when
/// wrapping, before a word that would cross the right edge (a word longer than the line stays whole); the spaces
/// where a line wraps take no room. Chinese and Japanese, written without spaces, may break between any two of their
/// characters, though never before a closing mark nor after an opening one. A line is 1.15 × its largest size high (times the line spacing); runs of different
/// sizes share the line's bottom. An icon, when there is one, leads the first line as a square of the text's size
/// with a gap after it, and counts towards the line's width like a word.
/// </summary>
internal static class TextLayout
{
    public const float LineHeightFactor = 1.15f;

    /// <summary>The icon's gap to the text, in text sizes.</summary>
    public const float IconGap = 0.2f;

    private enum PieceKind { Word, Space, Newline, Icon }

    /// <summary>A part of a run; <see cref="BreakBefore"/>: a line may wrap before this word though no space comes first.</summary>
    private readonly record struct Piece(int Run, int Start, int Length, PieceKind Kind, float Width, float Size, bool BreakBefore = false);

    /// <summary>
    /// Lays out <paramref name="runs"/> in <paramref name="rect"/> (local units, y up). Widths come from
    /// <paramref name="measurer"/> at the size in pixels, one local unit being <paramref name="pixelsPerUnit"/> pixels.
    /// Every size is multiplied by <paramref name="scale"/>. Returns the size of the laid block (its widest line and
    /// its height) and, with <paramref name="withIcon"/>, the icon's square in <paramref name="icon"/>.
    /// </summary>
    public static Vector2 Lay(IReadOnlyList<RichTextRun> runs, float defaultSize, UiRect rect, TextAnchor alignment, bool wrap,
        float lineSpacing, ITextMeasurer measurer, float pixelsPerUnit, List<LaidRun> into, float scale, bool withIcon,
        out UiRect icon)
    {
        icon = default;
        defaultSize *= scale;
        var pieces = Split(runs, defaultSize, measurer, pixelsPerUnit, scale);
        if (withIcon)
            pieces.Insert(0, new Piece(-1, 0, 0, PieceKind.Icon, defaultSize * (1f + IconGap), defaultSize));
        var lines = BreakLines(pieces, wrap, rect.Width);
        var heights = new float[lines.Count];
        var blockHeight = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            heights[l] = LargestSize(pieces, lines[l], defaultSize) * LineHeightFactor * lineSpacing;
            blockHeight += heights[l];
        }
        var align = alignment.FromTopLeft();
        var top = rect.Max.Y - (rect.Height - blockHeight) * align.Y;
        var widest = 0f;
        for (var l = 0; l < lines.Count; l++)
        {
            var (first, end) = lines[l];
            var largest = LargestSize(pieces, lines[l], defaultSize);
            var width = 0f;
            for (var i = first; i < end; i++)
                width += pieces[i].Width;
            widest = MathF.Max(widest, width);
            var x = rect.Min.X + (rect.Width - width) * align.X;
            var bottom = top - (heights[l] - largest) * 0.5f - largest;
            var i0 = first;
            while (i0 < end)
            {
                if (pieces[i0].Kind == PieceKind.Icon)
                {
                    // Centred on the line's glyphs, which sit on its bottom.
                    var side = pieces[i0].Size;
                    icon = new UiRect(new Vector2(x, bottom + (largest - side) * 0.5f), new Vector2(side, side));
                    x += pieces[i0++].Width;
                    continue;
                }
                var run = pieces[i0].Run;
                var i1 = i0;
                var runWidth = 0f;
                while (i1 < end && pieces[i1].Run == run && pieces[i1].Kind != PieceKind.Icon)
                    runWidth += pieces[i1++].Width;
                var text = runs[run].Text[pieces[i0].Start..(pieces[i1 - 1].Start + pieces[i1 - 1].Length)];
                var size = pieces[i0].Size;
                into.Add(new LaidRun(text, new Vector2(x, bottom + size), size, runs[run].Color));
                x += runWidth;
                i0 = i1;
            }
            top -= heights[l];
        }
        return new Vector2(widest, blockHeight);
    }

    private static List<Piece> Split(IReadOnlyList<RichTextRun> runs, float defaultSize, ITextMeasurer measurer,
        float pixelsPerUnit, float scale)
    {
        var pieces = new List<Piece>();
        for (var r = 0; r < runs.Count; r++)
        {
            var text = runs[r].Text;
            var size = runs[r].Size * scale ?? defaultSize;
            var i = 0;
            while (i < text.Length)
            {
                var kind = KindOf(text[i]);
                var j = i + 1;
                if (kind != PieceKind.Newline && !CjkBreaks.IsCjk(text[i]))
                {
                    while (j < text.Length && KindOf(text[j]) == kind && !CjkBreaks.IsCjk(text[j]))
                        j++;
                }
                var joined = kind == PieceKind.Word && i > 0 && KindOf(text[i - 1]) == PieceKind.Word;
                var width = kind == PieceKind.Newline ? 0f : measurer.MeasureWidth(text[i..j], size * pixelsPerUnit) / pixelsPerUnit;
                // A character of CJK text is drawn in one string with the one before it, so it takes the room between them too.
                if (joined && (CjkBreaks.IsCjk(text[i]) || CjkBreaks.IsCjk(text[i - 1])))
                {
                    var pixels = size * pixelsPerUnit;
                    width = (measurer.MeasureWidth(text[(i - 1)..j], pixels) - measurer.MeasureWidth(text[(i - 1)..i], pixels)) / pixelsPerUnit;
                }
                pieces.Add(new Piece(r, i, j - i, kind, width, size, joined && CjkBreaks.MayBreakBetween(text[i - 1], text[i])));
                i = j;
            }
        }
        return pieces;
    }

    private static PieceKind KindOf(char c) => c switch
    {
        '\n' => PieceKind.Newline,
        ' ' => PieceKind.Space,
        _ => PieceKind.Word,
    };

    /// <summary>Lines as ranges of pieces, without their newline and trailing spaces.</summary>
    private static List<(int First, int End)> BreakLines(List<Piece> pieces, bool wrap, float maxWidth)
    {
        var lines = new List<(int, int)>();
        var first = 0;
        var contentEnd = 0; // just after the last word of the line
        var x = 0f;
        var hasWord = false;
        for (var i = 0; i < pieces.Count; i++)
        {
            var piece = pieces[i];
            if (piece.Kind == PieceKind.Newline)
            {
                lines.Add((first, hasWord ? contentEnd : first));
                first = i + 1;
                x = 0f;
                hasWord = false;
                continue;
            }
            if (piece.Kind == PieceKind.Space)
            {
                x += piece.Width;
                continue;
            }
            // A word right after the icon stays with it.
            var startsWord = i == 0 || pieces[i - 1].Kind is PieceKind.Space or PieceKind.Newline || piece.BreakBefore;
            if (wrap && hasWord && startsWord && x + WordWidth(pieces, i) > maxWidth + 1e-3f)
            {
                lines.Add((first, contentEnd));
                first = i;
                x = 0f;
            }
            x += piece.Width;
            hasWord = true;
            contentEnd = i + 1;
        }
        lines.Add((first, hasWord ? contentEnd : first));
        return lines;
    }

    /// <summary>The width of the word starting at piece <paramref name="i"/>, across runs, up to where a line may break next.</summary>
    private static float WordWidth(List<Piece> pieces, int i)
    {
        var width = pieces[i++].Width;
        while (i < pieces.Count && pieces[i].Kind == PieceKind.Word && !pieces[i].BreakBefore)
            width += pieces[i++].Width;
        return width;
    }

    private static float LargestSize(List<Piece> pieces, (int First, int End) line, float defaultSize)
    {
        if (line.First >= line.End)
            return defaultSize;
        var largest = 0f;
        for (var i = line.First; i < line.End; i++)
            largest = MathF.Max(largest, pieces[i].Size);
        return largest;
    }
}
