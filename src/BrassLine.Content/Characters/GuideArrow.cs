using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Characters;

/// <summary>The guide arrow under the player, painted in code: a chevron in the upper half, pointing up the picture.</summary>
public static class GuideArrow
{
    private const int Size = 64;

    private static readonly Lazy<Sprite> LazyPicture = new(Paint);

    /// <summary>Painted once per process; every player copy of every game shows the same picture.</summary>
    public static Sprite Picture => LazyPicture.Value;

    private static Sprite Paint()
    {
        var pixels = new byte[Size * Size * 4];
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var i = (y * Size + x) * 4;
                pixels[i] = pixels[i + 1] = pixels[i + 2] = 255;
                pixels[i + 3] = Inside(x, y) ? (byte)235 : (byte)0;
            }
        }
        return new Sprite("guide arrow", Size, Size, new SpriteSource.Pixels([.. pixels]));
    }

    // Row 0 is the top of the picture. A head from row 2 to 22, a shaft down to row 30.
    private static bool Inside(int x, int y)
    {
        var dx = Math.Abs(x - Size / 2 + 0.5f);
        if (y is >= 2 and <= 22)
            return dx <= (y - 2) * 0.75f;
        return y is > 22 and <= 30 && dx <= 5f;
    }
}
