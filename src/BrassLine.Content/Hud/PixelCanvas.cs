using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Hud;

/// <summary>
/// Paints anti-aliased shapes into RGBA pixels. A shape is a signed distance in pixels (negative inside),
/// so edges get one pixel of soft coverage; pixels left empty take the colour of their painted
/// neighbours at alpha 0, which keeps filtered edges free of dark halos.
/// </summary>
internal sealed class PixelCanvas(int width, int height)
{
    private readonly float[] _rgba = new float[width * height * 4];

    public int Width { get; } = width;
    public int Height { get; } = height;

    public Vector2 Centre => new(Width / 2f, Height / 2f);

    /// <summary>Paints <paramref name="shape"/> with a colour that may vary over the picture (y grows downwards).</summary>
    public void Fill(Func<Vector2, float> shape, Func<Vector2, Color> paint)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var p = new Vector2(x + 0.5f, y + 0.5f);
                var coverage = Math.Clamp(0.5f - shape(p), 0f, 1f);
                if (coverage > 0f)
                    Blend((y * Width + x) * 4, paint(p), coverage);
            }
        }
    }

    public void Fill(Func<Vector2, float> shape, Color color) => Fill(shape, _ => color);

    /// <summary>A vertical gradient from <paramref name="top"/> to <paramref name="bottom"/> over the picture.</summary>
    public void FillVertical(Func<Vector2, float> shape, Color top, Color bottom) =>
        Fill(shape, p => Color.Lerp(top, bottom, p.Y / Height));

    public Sprite ToSprite(string name)
    {
        BleedIntoEmpty();
        var bytes = new byte[_rgba.Length];
        for (var i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)Math.Round(Math.Clamp(_rgba[i], 0f, 1f) * 255f);
        return new Sprite(name, Width, Height, new SpriteSource.Pixels(bytes));
    }

    private void Blend(int i, Color color, float coverage)
    {
        var a = color.A * coverage;
        var under = _rgba[i + 3] * (1f - a);
        var outA = a + under;
        if (outA <= 0f)
            return;
        _rgba[i] = (color.R * a + _rgba[i] * under) / outA;
        _rgba[i + 1] = (color.G * a + _rgba[i + 1] * under) / outA;
        _rgba[i + 2] = (color.B * a + _rgba[i + 2] * under) / outA;
        _rgba[i + 3] = outA;
    }

    private void BleedIntoEmpty()
    {
        for (var pass = 0; pass < 2; pass++)
        {
            var source = (float[])_rgba.Clone();
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var i = (y * Width + x) * 4;
                    if (source[i + 3] > 0f || (source[i] + source[i + 1] + source[i + 2]) > 0f)
                        continue;
                    CopyNeighbourColour(source, x, y, i);
                }
            }
        }
    }

    private void CopyNeighbourColour(float[] source, int x, int y, int i)
    {
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx, ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= Width || ny >= Height)
                    continue;
                var n = (ny * Width + nx) * 4;
                if (source[n + 3] <= 0f && (source[n] + source[n + 1] + source[n + 2]) <= 0f)
                    continue;
                _rgba[i] = source[n];
                _rgba[i + 1] = source[n + 1];
                _rgba[i + 2] = source[n + 2];
                return;
            }
        }
    }
}
