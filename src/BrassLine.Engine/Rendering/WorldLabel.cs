using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Text pinned to a point of the world (pad prices, levels): drawn over the scene at the point's place on the
/// screen, centred on it, and hidden while the point is behind the camera. Every frame the
/// <see cref="LabelLayout"/> decides how opaque it is and where exactly it goes, so that labels do not pile up.
/// </summary>
public sealed class WorldLabel : RenderComponent
{
    public string Text { get; set; } = "";

    /// <summary>Height of the text, in <see cref="SizeUnit"/>.</summary>
    public float Size { get; set; } = 28f;

    public LabelSizeUnit SizeUnit { get; set; } = LabelSizeUnit.Pixels;

    public Color Color { get; set; } = Color.White;
    public Color OutlineColor { get; set; } = new(0f, 0f, 0f, 0.7f);

    /// <summary>Outline thickness in pixels; 0 draws none.</summary>
    public float OutlineWidth { get; set; } = 2f;

    public bool Bold { get; set; } = true;

    /// <summary>Where two labels would overlap, the higher priority stays; between equals, the one nearer the focus.</summary>
    public int Priority { get; set; }

    /// <summary>How opaque to draw the label, from 0 (not at all) to 1, as this frame's layout left it.</summary>
    public float Opacity { get; internal set; }

    /// <summary>The box this frame's layout gave the label on the screen, in pixels from the lower left.</summary>
    public ScreenRect ScreenRect { get; internal set; }

    /// <summary>The text's height in pixels, as this frame's layout measured it.</summary>
    public float PixelHeight { get; internal set; }

    /// <summary>
    /// Where the label's centre lands on the camera's screen (pixels from the lower left) and how tall its text is
    /// there in pixels. False while the point is not in front of the near plane, or the text is empty.
    /// </summary>
    public bool TryPlace(Camera camera, out Vector2 screenPoint, out float pixelHeight)
    {
        var point = camera.WorldToScreenPoint(Transform.Position);
        screenPoint = new Vector2(point.X, point.Y);
        pixelHeight = SizeUnit == LabelSizeUnit.Pixels ? Size : Size * camera.PixelsPerUnitAt(point.Z);
        return Text.Length > 0 && point.Z >= camera.NearClipPlane;
    }
}
