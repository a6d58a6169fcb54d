using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The shipped DejaVu fonts, regular and bold, each baked at a small and a large size so that small and large
/// text both stay sharp. Latin letters and the symbols the game shows; other characters draw as '?'.
/// </summary>
public sealed class FontSet : IDisposable
{
    public const int SmallBake = 28;
    public const int LargeBake = 80;

    private const string Symbols = "×•…–—‘’“”€£¥→←↑↓★☆✓✔✗♥♦●○■□▲▼►◄·°±≤≥∞♪";

    private readonly Font[] _fonts;

    public FontSet(string folder)
    {
        var codepoints = Codepoints();
        _fonts =
        [
            Load(Path.Combine(folder, "DejaVuSans.ttf"), SmallBake, codepoints),
            Load(Path.Combine(folder, "DejaVuSans.ttf"), LargeBake, codepoints),
            Load(Path.Combine(folder, "DejaVuSans-Bold.ttf"), SmallBake, codepoints),
            Load(Path.Combine(folder, "DejaVuSans-Bold.ttf"), LargeBake, codepoints),
        ];
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>The bake that draws text of this pixel height best.</summary>
    public Font Pick(bool bold, float pixelHeight) => _fonts[(bold ? 2 : 0) + (pixelHeight > SmallBake * 1.25f ? 1 : 0)];

    public void Dispose()
    {
        foreach (var font in _fonts)
            Raylib.UnloadFont(font);
    }

    private static int[] Codepoints()
    {
        var list = new List<int>();
        for (var c = 32; c < 127; c++)
            list.Add(c);
        for (var c = 160; c < 384; c++)
            list.Add(c);
        foreach (var rune in Symbols.EnumerateRunes())
            list.Add(rune.Value);
        return [.. list];
    }

    private static Font Load(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font {path} is missing from the build output.", path);
        var font = Raylib.LoadFontEx(path, size, codepoints, codepoints.Length);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}
