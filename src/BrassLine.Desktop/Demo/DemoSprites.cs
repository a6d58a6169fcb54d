using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Demo;

/// <summary>Pictures painted in code for the demo scene: a pad ring and a guide arrow.</summary>
internal static class DemoSprites
{
    public static Sprite Ring(int size = 128) => Paint("ring", size, (x, y) =>
    {
        var d = new Vector2(x, y).Length();
        return Coverage(0.44f - MathF.Abs(d - 0.40f) * 8f) * Coverage((0.47f - d) * size);
    });

    /// <summary>A filled round spot with a soft rim, for coin icons and timer dials.</summary>
    public static Sprite Disc(int size = 96) => Paint("disc", size, (x, y) => Coverage((0.48f - new Vector2(x, y).Length()) * size));

    /// <summary>An arrow pointing to the top of the picture.</summary>
    public static Sprite Arrow(int size = 128) => Paint("arrow", size, (x, y) =>
    {
        var head = y > 0f ? Coverage((0.45f - y - MathF.Abs(x) * 1.2f) * size) : 0f;
        var shaft = y <= 0.02f ? Coverage((0.16f - MathF.Abs(x)) * size) * Coverage((0.45f + y) * size) : 0f;
        return MathF.Max(head, shaft);
    });

    /// <summary>White pixels whose alpha is <paramref name="alpha"/> of the point from -0.5 to 0.5, y up.</summary>
    private static Sprite Paint(string name, int size, Func<float, float, float> alpha)
    {
        var rgba = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var i = (row * size + column) * 4;
                rgba[i] = rgba[i + 1] = rgba[i + 2] = 255;
                var a = alpha((column + 0.5f) / size - 0.5f, 0.5f - (row + 0.5f) / size);
                rgba[i + 3] = (byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f);
            }
        }
        return new Sprite(name, size, size, new SpriteSource.Pixels([.. rgba]));
    }

    private static float Coverage(float signedDistance) => Math.Clamp(signedDistance + 0.5f, 0f, 1f);
}
