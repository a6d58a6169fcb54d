using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Effects;

/// <summary>
/// A small RGBA picture painted with anti-aliased shapes. The transparent background carries the first shape's
/// colour at alpha 0, so filtering leaves no dark halo around the edges.
/// </summary>
internal sealed class IconCanvas(int size)
{
    private readonly float[] _rgba = new float[size * size * 4];
    private bool _backgroundSet;

    public int Size { get; } = size;

    /// <summary>A disc of radius <paramref name="r"/> around (<paramref name="cx"/>, <paramref name="cy"/>), in pixels from the top left.</summary>
    public IconCanvas Disc(float cx, float cy, float r, Color color) =>
        Fill(color, (x, y) => r - MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy)));

    /// <summary>A ring between the radii <paramref name="inner"/> and <paramref name="outer"/>.</summary>
    public IconCanvas Ring(float cx, float cy, float inner, float outer, Color color) =>
        Fill(color, (x, y) =>
        {
            var d = MathF.Sqrt((x - cx) * (x - cx) + (y - cy) * (y - cy));
            return MathF.Min(outer - d, d - inner);
        });

    /// <summary>A box of half sizes (<paramref name="hx"/>, <paramref name="hy"/>) with corners rounded by <paramref name="radius"/>.</summary>
    public IconCanvas RoundedBox(float cx, float cy, float hx, float hy, float radius, Color color) =>
        Fill(color, (x, y) =>
        {
            var qx = MathF.Abs(x - cx) - (hx - radius);
            var qy = MathF.Abs(y - cy) - (hy - radius);
            var outside = MathF.Sqrt(MathF.Max(qx, 0f) * MathF.Max(qx, 0f) + MathF.Max(qy, 0f) * MathF.Max(qy, 0f));
            return radius - (outside + MathF.Min(MathF.Max(qx, qy), 0f));
        });

    public Sprite ToSprite(string name)
    {
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)Math.Clamp(MathF.Round(_rgba[i] * 255f), 0f, 255f);
        return new Sprite(name, Size, Size, new SpriteSource.Pixels(bytes));
    }

    // Paints where the signed distance (positive inside) says, with a one-pixel soft edge.
    private IconCanvas Fill(Color color, Func<float, float, float> inside)
    {
        if (!_backgroundSet)
        {
            for (var i = 0; i < _rgba.Length; i += 4)
            {
                _rgba[i] = color.R;
                _rgba[i + 1] = color.G;
                _rgba[i + 2] = color.B;
            }
            _backgroundSet = true;
        }
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var coverage = Math.Clamp(inside(x + 0.5f, y + 0.5f) + 0.5f, 0f, 1f) * color.A;
                if (coverage <= 0f)
                    continue;
                Blend((y * Size + x) * 4, color, coverage);
            }
        }
        return this;
    }

    private void Blend(int i, Color color, float alpha)
    {
        var below = _rgba[i + 3];
        var outAlpha = alpha + below * (1f - alpha);
        if (outAlpha <= 0f)
            return;
        _rgba[i] = (color.R * alpha + _rgba[i] * below * (1f - alpha)) / outAlpha;
        _rgba[i + 1] = (color.G * alpha + _rgba[i + 1] * below * (1f - alpha)) / outAlpha;
        _rgba[i + 2] = (color.B * alpha + _rgba[i + 2] * below * (1f - alpha)) / outAlpha;
        _rgba[i + 3] = outAlpha;
    }
}
