using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;

namespace BrassLine.Engine.UI.Layout;

/// <summary>
/// Keeps its rectangle <see cref="Width"/> units wide where the parent holds that with <see cref="Margin"/> on each
/// side, and narrows it to the room there is where it does not: for a wide strip whose picture and text may take a
/// little less width, where shrinking it as a whole is not wanted. Applied every frame before the UI is hit-tested or
/// drawn; the rectangle's width belongs to it. Its anchors should meet across, so that the size delta is the width.
/// </summary>
public sealed class FitWidth : Component
{
    public float Width { get; set; }

    /// <summary>Canvas units kept free between the rectangle and each side of the parent when it narrows.</summary>
    public float Margin { get; set; } = 16f;

    internal void Fit(RectTransform rect, UiFrame parent)
    {
        var width = Math.Max(0f, Math.Min(Width, parent.Size.X - 2f * Margin));
        if (rect.SizeDelta.X != width)
            rect.SizeDelta = rect.SizeDelta with { X = width };
    }
}
