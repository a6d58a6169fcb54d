using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Text pinned to a point of the world (pad prices, levels): drawn over the scene at the point's place on the
/// screen, centred on it, and hidden while the point is behind the camera.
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
