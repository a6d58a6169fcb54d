using System.Numerics;
using System.Runtime.InteropServices;
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Ui;

/// <summary>
/// Paints window art in code: shapes given as signed distances (negative inside), edges smoothed over one pixel,
/// colours blended from top to bottom. Transparent pixels keep the fill colour at alpha 0, so filtering leaves
/// no dark halo.
/// </summary>
internal sealed class SpritePainter(int width, int height)
{
    private readonly Color[] _pixels = new Color[width * height];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Sets every pixel to <paramref name="colour"/> at alpha 0: what filtering blends edges with.</summary>
    public SpritePainter Clear(Color colour)
    {
        Array.Fill(_pixels, colour.WithAlpha(0f));
        return this;
    }

    /// <summary>Signed distance to a box with rounded corners, centred in the picture and inset by <paramref name="inset"/>.</summary>
    public Func<Vector2, float> RoundedBox(float radius, float inset = 0f)
    {
        var half = new Vector2(Width / 2f - inset, Height / 2f - inset);
        var centre = Centre;
        return p =>
        {
            var q = Vector2.Abs(p - centre) - half + new Vector2(radius);
            return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - radius;
        };
    }

    public static Func<Vector2, float> Circle(Vector2 centre, float radius) => p => Vector2.Distance(p, centre) - radius;

    /// <summary>A star of five points, pointing up.</summary>
    public static Func<Vector2, float> Star(Vector2 centre, float outer, float inner)
    {
        var points = new Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var angle = MathF.PI / 2f + i * MathF.PI / 5f;
            var r = i % 2 == 0 ? outer : inner;
            points[i] = centre + new Vector2(MathF.Cos(angle), -MathF.Sin(angle)) * r;
        }
        return p => PolygonDistance(points, p);
    }

    /// <summary>A closed polygon through <paramref name="points"/> (picture pixels, y down).</summary>
    public static Func<Vector2, float> Polygon(params Vector2[] points) => p => PolygonDistance(points, p);

    /// <summary>Paints the shape with a colour that may vary over the picture (picture pixels, y down).</summary>
    public SpritePainter Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                if (coverage > 0f)
                {
                    var colour = paint(p);
                    Blend(x, y, colour.WithAlpha(colour.A * coverage));
                }
            }
        }
        return this;
    }

    /// <summary>Paints the shape with a colour running from <paramref name="top"/> on the first row to <paramref name="bottom"/> on the last.</summary>
    public SpritePainter Fill(Func<Vector2, float> shape, Color top, Color bottom) =>
        Fill(shape, p => Color.Lerp(top, bottom, Height <= 1 ? 0f : (p.Y - 0.5f) / (Height - 1f)));

    /// <summary>Paints the shape with a colour running from <paramref name="top"/> at the picture's upper edge to <paramref name="bottom"/> at its lower edge.</summary>
    public SpritePainter FillEdgeToEdge(Func<Vector2, float> shape, Color top, Color bottom) =>
        Fill(shape, p => Color.Lerp(top, bottom, p.Y / Height));

    public SpritePainter Fill(Func<Vector2, float> shape, Color colour) => Fill(shape, _ => colour);

    /// <summary>Paints a band of <paramref name="thickness"/> pixels just inside the shape's edge.</summary>
    public SpritePainter Outline(Func<Vector2, float> shape, float thickness, Color colour) =>
        Fill(p => MathF.Abs(shape(p) + thickness / 2f) - thickness / 2f, colour);

    /// <summary>
    /// For pictures painted without <see cref="Clear"/>: gives untouched pixels up to two pixels from the paint
    /// the colour of a painted neighbour, still at alpha 0.
    /// </summary>
    public SpritePainter Bleed()
    {
        // One copy of the picture serves both passes: a large window's picture is megabytes.
        var source = new Color[_pixels.Length];
        for (var pass = 0; pass < 2; pass++)
        {
            _pixels.CopyTo(source, 0);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    if (IsUntouched(source[y * Width + x]))
                        CopyNeighbourColour(source, x, y);
                }
            }
        }
        return this;
    }

    public Sprite ToSprite(string name)
    {
        var rgba = new byte[Width * Height * 4];
        for (var i = 0; i < _pixels.Length; i++)
        {
            var c = _pixels[i];
            rgba[i * 4] = ToByte(c.R);
            rgba[i * 4 + 1] = ToByte(c.G);
            rgba[i * 4 + 2] = ToByte(c.B);
            rgba[i * 4 + 3] = ToByte(c.A);
        }
        return new Sprite(name, Width, Height, new SpriteSource.Pixels(ImmutableCollectionsMarshal.AsImmutableArray(rgba)));
    }

    private void Blend(int x, int y, Color top)
    {
        ref var pixel = ref _pixels[y * Width + x];
        var alpha = top.A + pixel.A * (1f - top.A);
        if (alpha <= 0f)
            return;
        var below = pixel.A * (1f - top.A);
        pixel = new Color(
            (top.R * top.A + pixel.R * below) / alpha,
            (top.G * top.A + pixel.G * below) / alpha,
            (top.B * top.A + pixel.B * below) / alpha,
            alpha);
    }

    private void CopyNeighbourColour(Color[] source, int x, int y)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height || IsUntouched(source[ny * Width + nx]))
                    continue;
                ref var pixel = ref _pixels[y * Width + x];
                pixel = source[ny * Width + nx].WithAlpha(pixel.A);
                return;
            }
        }
    }

    private static bool IsUntouched(Color c) => c.A <= 0f && c.R + c.G + c.B <= 0f;

    private static byte ToByte(float v) => (byte)Math.Clamp(MathF.Round(v * 255f), 0f, 255f);

    private static float PolygonDistance(Vector2[] points, Vector2 p)
    {
        var distance = float.MaxValue;
        var inside = false;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            var a = points[j];
            var b = points[i];
            var edge = b - a;
            var lengthSquared = edge.LengthSquared();
            // A repeated point makes an edge of length 0; its nearest point is the point itself, not 0 / 0.
            var t = lengthSquared > 0f ? Math.Clamp(Vector2.Dot(p - a, edge) / lengthSquared, 0f, 1f) : 0f;
            distance = MathF.Min(distance, Vector2.Distance(p, a + edge * t));
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < a.X + (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y))
                inside = !inside;
        }
        return inside ? -distance : distance;
    }
}
