using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The shipped DejaVu fonts, regular and bold, each baked at a small and a large size so that small and large
/// text both stay sharp. Latin letters and the symbols the game shows; other characters draw as '?'. The glyphs
/// are rasterised and packed as raylib's LoadFontEx does, but on a worker thread that need not wait for the window
/// (see <see cref="Bake"/>); only the textures are made on the window's thread.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    public const int SmallBake = 28;
    public const int LargeBake = 80;

    private const string Symbols = "×•…–—‘’“”€£¥→←↑↓★☆✓✔✗♥♦●○■□▲▼►◄·°±≤≥∞♪";

    // raylib's own padding around each glyph of a TTF atlas.
    private const int GlyphPadding = 4;

    private readonly Font[] _fonts;

    public FontSet(string folder)
        : this(Bake(folder))
    {
    }

    /// <summary>The fonts from glyphs baked by <see cref="Bake"/>; waits for them if they are not ready yet.</summary>
    public FontSet(Task<BakedFont[]> baking) => _fonts = [.. baking.GetAwaiter().GetResult().Select(Upload)];

    /// <summary>Rasterises and packs the four fonts on worker threads; no window is needed for that.</summary>
    public static Task<BakedFont[]> Bake(string folder)
    {
        var codepoints = Codepoints();
        (string File, int Size)[] bakes =
        [
            ("DejaVuSans.ttf", SmallBake), ("DejaVuSans.ttf", LargeBake), ("DejaVuSans-Bold.ttf", SmallBake), ("DejaVuSans-Bold.ttf", LargeBake),
        ];
        var tasks = bakes.Select(b => Task.Run(() => BakeOne(Path.Combine(folder, b.File), b.Size, codepoints))).ToArray();
        return Task.WhenAll(tasks);
    }

    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");

    /// <summary>
    /// Framebuffer pixels per unit of text height: 2 on a Retina screen, where raylib draws in points onto twice as
    /// many pixels, so that text there is drawn from the bake that suits the pixels it covers.
    /// </summary>
    public float PixelDensity { get; init; } = 1f;

    /// <summary>The bake that draws text of this height best.</summary>
    public Font Pick(bool bold, float pixelHeight) => _fonts[(bold ? 2 : 0) + (pixelHeight * PixelDensity > SmallBake * 1.25f ? 1 : 0)];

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

    private static BakedFont BakeOne(string path, int size, int[] codepoints)
    {
        if (!File.Exists(path))
            throw new FileNotFoundException($"Font {path} is missing from the build output.", path);
        var file = File.ReadAllBytes(path);
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        if (glyphs is null)
            throw new InvalidDataException($"Font {path} could not be read.");
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, GlyphPadding, 0);
        // Text is drawn and measured from the atlas and the rectangles alone: each glyph's own picture (megabytes for
        // the large bakes) is let go, where raylib would keep a copy cut from the atlas.
        for (var i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new BakedFont(size, codepoints.Length, (nint)glyphs, (nint)recs, atlas);
    }

    private static Font Upload(BakedFont baked)
    {
        var font = new Font
        {
            BaseSize = baked.Size,
            GlyphCount = baked.GlyphCount,
            GlyphPadding = GlyphPadding,
            Texture = CoverageTexture.Load(baked.Atlas),
            Recs = (Rectangle*)baked.Recs,
            Glyphs = (GlyphInfo*)baked.Glyphs,
        };
        Raylib.UnloadImage(baked.Atlas);
        Raylib.SetTextureFilter(font.Texture, TextureFilter.Bilinear);
        return font;
    }
}

