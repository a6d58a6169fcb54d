/*
 * Checks the baking plan of GlyphSources, whose Parts pair a font file with the code points to
 * draw from it. One test runs over every language in both weights and reads the fonts to confirm
 * that the glyphs exist. The others pin the order of the fonts and what English bakes. They all
 * read the fonts in FontSet.DefaultFolder, so those files must be present when the tests run.
 */
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;

namespace BrassLine.Desktop.Tests.Rendering;

/// <summary>
/// Every character a language's texts use has a glyph in the fonts its bake draws from (after a change to the Chinese
/// or Japanese table, tools/subset-fonts cuts their fonts again), and Latin text is baked from DejaVu as it always was.
/// </summary>
public sealed class GlyphSourcesTests
{
    /// <summary>
    /// Gives two rows per language, regular and bold, so a language added to Language.All is tested
    /// without a change here.
    /// </summary>
    public static TheoryData<string, bool> Bakes
    {
        get
        {
            var bakes = new TheoryData<string, bool>();
            foreach (var language in Language.All)
            {
                bakes.Add(language.Code, false);
                bakes.Add(language.Code, true);
            }
            return bakes;
        }
    }

    private static string Folder => FontSet.DefaultFolder;

    [Theory]
    [MemberData(nameof(Bakes))]
    public void Every_character_of_the_languages_texts_is_baked_from_a_font_that_has_it(string code, bool bold)
    {
        var language = Language.Find(code)!;
        var sources = GlyphSources.For(Folder, language, bold);
        var baked = sources.Parts.SelectMany(static p => p.Codepoints).ToHashSet();

        // Characters are turned back into text so that a failure shows the missing letters
        // themselves and not their numbers.
        var missing = GlyphSources.Needed(language).Where(c => !baked.Contains(c)).Select(static c => char.ConvertFromUtf32(c));
        Assert.Empty(missing);
        // Being listed for a font is not proof that the font has the glyph, so each file after the
        // first part is parsed and asked for every code point given to it.
        foreach (var (file, codepoints) in sources.Parts.Skip(1))
        {
            var font = FontFile.Read(File.ReadAllBytes(file));
            Assert.All(codepoints, c => Assert.True(font.Has(c), $"{Path.GetFileName(file)} lacks U+{c:X4}"));
        }
    }

    /// <summary>
    /// The files are listed in the order they are tried. Only Japanese puts the JP face before the
    /// SC face.
    /// </summary>
    [Theory]
    [InlineData("en", "DejaVuSans.ttf", "NotoSansSC-Regular.otf", "NotoSansJP-Regular.otf")]
    [InlineData("ru", "DejaVuSans.ttf", "NotoSansSC-Regular.otf", "NotoSansJP-Regular.otf")]
    [InlineData("zh-CN", "DejaVuSans.ttf", "NotoSansSC-Regular.otf", "NotoSansJP-Regular.otf")]
    [InlineData("ja", "DejaVuSans.ttf", "NotoSansJP-Regular.otf", "NotoSansSC-Regular.otf")]
    public void Latin_comes_first_from_dejavu_english_as_before_and_each_cjk_language_from_its_own_face_first(string code, params string[] files)
    {
        var sources = GlyphSources.For(Folder, Language.Find(code)!, bold: false);

        Assert.Equal(files, GlyphSources.Files(Language.Find(code)!, bold: false));
        Assert.Equal("DejaVuSans.ttf", Path.GetFileName(sources.Parts[0].File));
        // English starts from a different set than the other languages. Only the opening of the
        // first part is compared, since further characters may follow it.
        var latin = code == "en" ? GlyphSources.LatinCodepoints() : GlyphSources.BaseCodepoints();
        Assert.Equal(latin, sources.Parts[0].Codepoints.Take(latin.Length));
        // The ideographs of the language's own texts come from its own face, never the other.
        var own = code == "ja" ? "NotoSansJP-Regular.otf" : "NotoSansSC-Regular.otf";
        // The condition can only be true for zh-CN and ja, so the other rows pass this check
        // whatever their parts hold. Code points below 0x3000 are left out and may come from
        // either face.
        Assert.All(sources.Parts.Where(p => Path.GetFileName(p.File) != own).SelectMany(static p => p.Codepoints),
            c => Assert.False(code is "zh-CN" or "ja" && IsOwnText(code, c) && c >= 0x3000, $"U+{c:X4} not from {own}"));
    }

    [Fact]
    public void English_bakes_no_more_than_its_letters_symbols_and_the_languages_names()
    {
        var sources = GlyphSources.For(Folder, Language.English, bold: true);
        // Runes are used so that a character made of two UTF-16 units counts as one code point, as
        // it does in the parts.
        var names = string.Concat(Language.All.Select(static l => l.Name)).EnumerateRunes().Select(static r => r.Value).ToHashSet();

        // With the Latin set taken away, whatever English still bakes must occur in the name of
        // some language.
        Assert.All(sources.Parts.SelectMany(static p => p.Codepoints).Except(GlyphSources.LatinCodepoints()), c => Assert.Contains(c, names));
        Assert.Contains(sources.Parts, static p => p.Codepoints.Contains('日'));
        // This is the Cyrillic capital and not the Latin P, so it shows that a Cyrillic name is
        // drawn from the first font.
        Assert.Contains(sources.Parts[0].Codepoints, static c => c == 'Р');
    }

    /// <summary>
    /// A character that another language's name also holds is not counted as the language's own,
    /// because that name may have it drawn from the other face.
    /// </summary>
    private static bool IsOwnText(string code, int c) =>
        GlyphSources.Needed(Language.Find(code)!).Contains(c) && !string.Concat(Language.All.Where(l => l.Code != code).Select(static l => l.Name)).Contains(char.ConvertFromUtf32(c), StringComparison.Ordinal);
}
