using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;
using BrassLine.Game.Tests.Docs;

namespace BrassLine.Game.Tests.Lang;

/// <summary>
/// Widths of text as the desktop draws it, from the shipped font files themselves: each character from the first of
/// the language's fonts that has it (DejaVu, then its own Chinese or Japanese face, then the other), its advance cut to
/// whole pixels at the bake the size is drawn from (28 or 80 pixels, the Chinese and Japanese faces 1.2 times that) as
/// raylib bakes it, scaled to the size, and
/// 0.02 of the size between characters as the desktop spaces them.
/// </summary>
public sealed class FontFileMeasurer : ITextMeasurer
{
    private const int SmallBake = 28;
    private const int LargeBake = 80;

    private static readonly string Folder = Path.Combine(RepositoryDocs.Root, "src", "BrassLine.Desktop", "Assets", "Fonts");

    // The Chinese and Japanese faces are baked this much larger (the desktop's GlyphSources.CjkScale).
    private const float CjkScale = 1.2f;

    private readonly FontFile[] _fonts;

    public FontFileMeasurer(Language language, bool bold)
    {
        var weight = bold ? "Bold" : "Regular";
        string[] cjk = language.Script == Script.Japanese ? ["NotoSansJP", "NotoSansSC"] : ["NotoSansSC", "NotoSansJP"];
        _fonts = [Read(bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf"), .. cjk.Select(face => Read($"{face}-{weight}.otf"))];
    }

    public float MeasureWidth(string text, float pixelSize)
    {
        var bake = pixelSize > SmallBake * 1.25f ? LargeBake : SmallBake;
        var width = 0f;
        var count = 0;
        foreach (var rune in text.EnumerateRunes())
        {
            // A character no font has draws as '?'.
            var font = _fonts.FirstOrDefault(f => f.Has(rune.Value));
            var advance = font?.Advance(rune.Value) ?? _fonts[0].Advance('?')!.Value;
            var baked = font is null || font == _fonts[0] ? bake : MathF.Round(bake * CjkScale);
            var scale = baked / ((font ?? _fonts[0]).Ascent - (font ?? _fonts[0]).Descent);
            width += (int)(advance * scale);
            count++;
        }
        return count == 0 ? 0f : width * pixelSize / bake + (count - 1) * pixelSize * 0.02f;
    }

    private static FontFile Read(string file) => FontFile.Read(File.ReadAllBytes(Path.Combine(Folder, file)));
}
