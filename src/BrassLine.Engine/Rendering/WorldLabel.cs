using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Text pinned to a point of the world (pad prices, levels): drawn over the scene at the point's place on the
/// screen, centred on it, and hidden while the point is behind the camera. An <see cref="Icon"/> may stand among the
/// characters (a currency before a price); the whole line shrinks to <see cref="MaxWidth"/> when it would be wider.
/// Every frame the <see cref="LabelLayout"/> decides how opaque it is and where exactly it goes, so that labels do
/// not pile up.
/// </summary>
public sealed partial class WorldLabel : RenderComponent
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

    /// <summary>
    /// A label this one hangs under on the screen: the layout puts it just below wherever that one went (moved off the
    /// player, say) and shows it only as far as that one shows.
    /// </summary>
    public WorldLabel? Under { get; set; }

    /// <summary>How opaque to draw the label, from 0 (not at all) to 1, as this frame's layout left it.</summary>
    public float Opacity { get; internal set; }

    /// <summary>The box this frame's layout gave the label on the screen, in pixels from the lower left.</summary>
    public ScreenRect ScreenRect { get; internal set; }

    /// <summary>The text's height in pixels, as this frame's layout measured it (shrunk to <see cref="MaxWidth"/>).</summary>
    public float PixelHeight { get; internal set; }

    /// <summary>A picture in the line, as tall as the text, with a small gap on each side that has text.</summary>
    public Sprite? Icon { get; set; }

    /// <summary>How many characters come before the icon: 0 puts it first.</summary>
    public int IconIndex { get; set; }

    /// <summary>The widest the line may be, in world units across the screen (the card it lies on); 0 sets no limit.</summary>
    public float MaxWidth { get; set; }

    /// <summary>The icon's gap to the text beside it, in text heights.</summary>
    public const float IconGap = 0.15f;

    /// <summary>The text before and after the icon (all of it before, without an icon).</summary>
    public (string Before, string After) Split()
    {
        if (Icon is null)
            return (Text, "");
        var at = Math.Clamp(IconIndex, 0, Text.Length);
        return (Text[..at], Text[at..]);
    }

    /// <summary>How wide the whole line is at <paramref name="pixelHeight"/>: the text and, with its gaps, the icon.</summary>
    public float LineWidth(float pixelHeight, ITextMeasurer measurer)
    {
        if (TryRecalledWidth(pixelHeight, measurer, out var known))
            return known;
        var width = MeasureLine(pixelHeight, measurer);
        RememberWidth(pixelHeight, measurer, width);
        return width;
    }

    private float MeasureLine(float pixelHeight, ITextMeasurer measurer)
    {
        var (before, after) = Split();
        var width = measurer.MeasureWidth(before, pixelHeight) + measurer.MeasureWidth(after, pixelHeight);
        if (Icon is not null)
            width += pixelHeight * (1f + IconGap * ((before.Length > 0 ? 1 : 0) + (after.Length > 0 ? 1 : 0)));
        return width;
    }

    /// <summary>
    /// The text height that keeps the line within <see cref="MaxWidth"/> where one world unit is
    /// <paramref name="pixelsPerUnit"/> pixels: <paramref name="pixelHeight"/> itself when it fits or there is no limit.
    /// </summary>
    public float FitHeight(float pixelHeight, float pixelsPerUnit, ITextMeasurer measurer)
    {
        if (MaxWidth <= 0f || pixelHeight <= 0f)
            return pixelHeight;
        var limit = MaxWidth * pixelsPerUnit;
        var height = pixelHeight;
        // Fonts do not scale quite in proportion; two passes land within a pixel.
        for (var pass = 0; pass < 2; pass++)
        {
            var width = LineWidth(height, measurer);
            if (width <= limit)
                break;
            height *= limit / width;
        }
        return height;
    }

    /// <summary>
    /// Where the label's centre lands on the camera's screen (pixels from the lower left) and how tall its text is
    /// there in pixels. False while the point is not in front of the near plane, or the text is empty.
    /// </summary>
    public bool TryPlace(Camera camera, out Vector2 screenPoint, out float pixelHeight) =>
        TryPlace(camera, out screenPoint, out _, out pixelHeight);

    /// <summary>The same, with the point's depth in front of the camera, which the layout needs too.</summary>
    internal bool TryPlace(Camera camera, out Vector2 screenPoint, out float depth, out float pixelHeight)
    {
        var point = camera.WorldToScreenPoint(Transform.Position);
        screenPoint = new Vector2(point.X, point.Y);
        depth = point.Z;
        pixelHeight = SizeUnit == LabelSizeUnit.Pixels ? Size * camera.LabelScale : Size * camera.PixelsPerUnitAt(point.Z);
        return Text.Length > 0 && point.Z >= camera.NearClipPlane;
    }
}
