using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The shipped fonts, regular and bold, each baked at a small and a large size so that small and large text both stay
/// sharp: DejaVu for Latin and Cyrillic letters and the symbols the game shows, Noto Sans CJK (cut down to the
/// characters of the Chinese and Japanese texts) for those; only the characters the language's texts use are baked
/// (see <see cref="GlyphSources"/>), and others draw as '?'. The glyphs are rasterised and packed as raylib's
/// LoadFontEx does, but on worker threads that need not wait for the window (see <see cref="Bake"/>); only the
/// textures are made on the window's thread.
/// </summary>
public sealed unsafe class FontSet : IDisposable
{
    public const int SmallBake = 28;
    public const int LargeBake = 80;

    // raylib's own padding around each glyph of a TTF atlas.
    private const int GlyphPadding = 4;

    private readonly Font[] _fonts;

    public FontSet(string folder)
        : this(Bake(folder, Language.English))
    {
    }

    /// <summary>The fonts from glyphs baked by <see cref="Bake"/>; waits for them if they are not ready yet.</summary>
    public FontSet(Task<BakedFont[]> baking) => _fonts = [.. baking.GetAwaiter().GetResult().Select(Upload)];

    /// <summary>Rasterises and packs the four fonts of <paramref name="language"/> on worker threads; no window is needed for that.</summary>
    public static Task<BakedFont[]> Bake(string folder, Language language)
    {
        (bool Bold, int Size)[] bakes = [(false, SmallBake), (false, LargeBake), (true, SmallBake), (true, LargeBake)];
        var tasks = bakes.Select(b => Task.Run(() => BakeOne(GlyphSources.For(folder, language, b.Bold), b.Size))).ToArray();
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

    /// <summary>
    /// One bake of every part's characters, each rasterised from its own file at its own scale and set on the first
    /// part's baseline, packed into one atlas.
    /// </summary>
    private static BakedFont BakeOne(GlyphSources sources, int size)
    {
        var count = sources.Count;
        var glyphs = (GlyphInfo*)Raylib.MemAlloc((uint)(count * sizeof(GlyphInfo)));
        var at = 0;
        var baseline = 0;
        foreach (var (path, codepoints) in sources.Parts)
        {
            var file = File.ReadAllBytes(GlyphSources.Existing(path));
            var partSize = (int)MathF.Round(size * GlyphSources.ScaleOf(path));
            GlyphInfo* part;
            fixed (byte* data = file)
            fixed (int* points = codepoints)
                part = Raylib.LoadFontData(data, file.Length, partSize, points, codepoints.Length, FontType.Default);
            if (part is null)
            {
                Raylib.MemFree(glyphs);
                throw new InvalidDataException($"Font {path} could not be read.");
            }
            // raylib puts each glyph below the top of its line by its font's ascent at the size baked; a larger face's
            // glyphs move up by the difference, so that every part stands on the first part's baseline.
            var metrics = FontFile.Read(file);
            var ascent = (int)(metrics.Ascent * (float)partSize / (metrics.Ascent - metrics.Descent));
            if (at == 0)
                baseline = ascent;
            for (var i = 0; i < codepoints.Length; i++)
                part[i].OffsetY -= ascent - baseline;
            Buffer.MemoryCopy(part, glyphs + at, (long)(count - at) * sizeof(GlyphInfo), (long)codepoints.Length * sizeof(GlyphInfo));
            Raylib.MemFree(part);
            at += codepoints.Length;
        }
        Rectangle* recs;
        var atlas = Raylib.GenImageFontAtlas(glyphs, &recs, count, size, GlyphPadding, 0);
        // Text is drawn and measured from the atlas and the rectangles alone: each glyph's own picture (megabytes for
        // the large bakes) is let go, where raylib would keep a copy cut from the atlas.
        for (var i = 0; i < count; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }
        return new BakedFont(size, count, (nint)glyphs, (nint)recs, atlas);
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

