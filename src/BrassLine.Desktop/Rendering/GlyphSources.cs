using System.Text;
using BrassLine.Content.Lang;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// Which font file each character of a bake comes from. ASCII and the symbols (and for English every Latin-1 and
/// Latin Extended-A letter, as it has always baked) come from DejaVu; each other character the language's texts use (and the characters of every
/// language's own name, which the pause menu shows) from the first font that has it: DejaVu (Cyrillic), then the
/// language's own Chinese or Japanese face, then the other. A character no font has is left out and draws as '?'.
/// </summary>
public sealed class GlyphSources
{
    /// <summary>
    /// How much larger than its size a Chinese or Japanese face is baked: their ideographs fill less of a line's height
    /// than Latin capitals do, and would look a size smaller beside them.
    /// </summary>
    public const float CjkScale = 1.2f;

    private const string Symbols = "×•…–—‘’“”€£¥→←↑↓★☆✓✔✗♥♦●○■□▲▼►◄·°±≤≥∞♪";

    private GlyphSources(IReadOnlyList<(string File, int[] Codepoints)> parts) => Parts = parts;

    /// <summary>How much larger than the bake's size the glyphs of <paramref name="file"/> are baked.</summary>
    public static float ScaleOf(string file) => Path.GetFileName(file).StartsWith("NotoSans", StringComparison.Ordinal) ? CjkScale : 1f;

    /// <summary>Each font file with the characters taken from it, DejaVu's first and in the order they are baked.</summary>
    public IReadOnlyList<(string File, int[] Codepoints)> Parts { get; }

    public int Count => Parts.Sum(static p => p.Codepoints.Length);

    /// <summary>The font files of regular (or bold) text in <paramref name="language"/>, in the order characters are looked for.</summary>
    public static string[] Files(Language language, bool bold)
    {
        var weight = bold ? "Bold" : "Regular";
        return [bold ? "DejaVuSans-Bold.ttf" : "DejaVuSans.ttf", .. CjkFaces(language).Select(face => $"{face}-{weight}.otf")];
    }

    /// <summary>The characters of regular (or bold) text in <paramref name="language"/>.</summary>
    public static GlyphSources For(string folder, Language language, bool bold)
    {
        var files = Files(language, bold);
        var latin = language == Language.English ? LatinCodepoints() : BaseCodepoints();
        var taken = new List<int>[files.Length];
        for (var i = 0; i < files.Length; i++)
            taken[i] = i == 0 ? [.. latin] : [];
        var maps = new FontFile?[files.Length];
        var known = latin.ToHashSet();
        foreach (var c in Needed(language).Where(known.Add))
        {
            for (var i = 0; i < files.Length; i++)
            {
                maps[i] ??= FontFile.Read(File.ReadAllBytes(Existing(Path.Combine(folder, files[i]))));
                if (maps[i]!.Has(c))
                {
                    taken[i].Add(c);
                    break;
                }
            }
        }
        return new([.. files.Select((f, i) => (Path.Combine(folder, f), taken[i].ToArray())).Where(static p => p.Item2.Length > 0)]);
    }

    /// <summary>The characters English bakes, as the game has always baked them: ASCII, Latin-1 and Latin Extended-A, and symbols.</summary>
    public static int[] LatinCodepoints() => Codepoints(withLatinLetters: true);

    /// <summary>
    /// The characters another language's bake starts from, ASCII and the symbols; the accented letters it needs come
    /// with its texts, which keeps the atlases of the languages with the most characters small.
    /// </summary>
    public static int[] BaseCodepoints() => Codepoints(withLatinLetters: false);

    private static int[] Codepoints(bool withLatinLetters)
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        if (withLatinLetters)
        {
            for (var c = 160; c < 384; c++)
                list.Add(c);
        }
        foreach (var rune in Symbols.EnumerateRunes())
            list.Add(rune.Value);
        return [.. list];
    }

    /// <summary>
    /// Every character <paramref name="language"/>'s texts, English's (which stand in for a text a table lacks), the
    /// languages' names and its dates (the month names of a backup's date) use, in a fixed order.
    /// </summary>
    public static IEnumerable<int> Needed(Language language)
    {
        var text = new StringBuilder();
        foreach (var other in Language.All)
            text.Append(other.Name);
        foreach (var table in language == Language.English ? [TextTables.English] : new[] { TextTables.English, TextTables.For(language) })
        {
            foreach (var key in table.Keys.Order(StringComparer.Ordinal))
                text.Append(table.Row(key));
        }
        var culture = BackupTimeText.Culture(language);
        var own = TextTables.For(language);
        for (var month = 1; month <= 12; month++)
            text.Append(new DateTime(2027, month, 28).ToString(own.Get(BackupTimeText.DATE_WITH_YEAR), culture));
        return text.ToString().EnumerateRunes().Select(static r => r.Value).Where(static c => c >= 32).Distinct();
    }

    public static string Existing(string path) =>
        File.Exists(path) ? path : throw new FileNotFoundException($"Font {path} is missing from the build output.", path);

    // The Chinese and Japanese faces, the language's own first: the same character is drawn differently in each.
    private static string[] CjkFaces(Language language) =>
        language.Script == Script.Japanese ? ["NotoSansJP", "NotoSansSC"] : ["NotoSansSC", "NotoSansJP"];
}
