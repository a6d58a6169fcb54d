using System.Numerics;

namespace BrassLine.Engine.UI.Text;

internal static class TextAnchorExtensions
{
    /// <summary>
    /// The anchor as fractions of the free space: x from the left (0, 0.5, 1) and y from the top (0, 0.5, 1).
    /// </summary>
    public static Vector2 FromTopLeft(this TextAnchor anchor)
    {
        var index = (int)anchor;
        return new Vector2(index % 3 * 0.5f, index / 3 * 0.5f);
    }
}
