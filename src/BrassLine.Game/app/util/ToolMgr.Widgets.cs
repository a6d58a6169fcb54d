using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Game.App.Util;

public sealed partial class ToolMgr
{
    /// <summary>The reference size of the UI.</summary>
    public static readonly Vector2 windowScale = new(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);

    /// <summary>The UI's height in units on the current screen (750 / width × height where the width sets the fit, at a UI scale of 100 %); follows resizes and the UI scale.</summary>
    public static float curWindowScaleY => UiSystem.Current.CanvasSize.Y;

    /// <summary>As <see cref="Util.SetSprite(Image?, string, string, bool)"/>, with its own log text.</summary>
    public static void SetSprite(Image? image, string spriteName, string atlasName, bool setNative) =>
        Util.PutSprite(image, spriteName, atlasName, setNative, "setsprite is null");

    /// <summary>
    /// Screen pixels to UI units centred on the screen. The UI is as wide as the canvas: 750 units where the width
    /// sets the fit (fewer with a larger UI), more on a wider screen, so points on a wide screen land where the canvas shows them.
    /// </summary>
    public static Vector2 ScreenToUI(Vector2 screenPos)
    {
        var ui = UiSystem.Current;
        var size = ui.CanvasSize;
        return screenPos * size / ui.ScreenSize - size / 2f;
    }

    /// <summary>Where a world point shows through <paramref name="camera"/>, in UI units centred on the screen.</summary>
    public static Vector3 WorldPosToUI(Vector3 pos, Camera camera)
    {
        var screen = camera.WorldToScreenPoint(pos);
        return new Vector3(ScreenToUI(new Vector2(screen.X, screen.Y)), 0f);
    }
}
