using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI;

namespace BrassLine.Game.App;

public sealed partial class ToolMgr
{
    /// <summary>The reference size of the UI.</summary>
    public static readonly Vector2 windowScale = new(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);

    /// <summary>The UI height that belongs to a 750-unit-wide UI on the current screen; follows resizes.</summary>
    public static float curWindowScaleY => windowScale.X / Screen.Width * Screen.Height;

    /// <summary>As <see cref="Util.SetSprite(Image?, string, string, bool)"/>, with its own log text.</summary>
    public static void SetSprite(Image? image, string spriteName, string atlasName, bool setNative) =>
        Util.PutSprite(image, spriteName, atlasName, setNative, "setsprite is null");

    /// <summary>Screen pixels to UI units centred on the screen.</summary>
    public static Vector2 ScreenToUI(Vector2 screenPos)
    {
        var height = curWindowScaleY;
        return new Vector2(
            screenPos.X * windowScale.X / Screen.Width - windowScale.X / 2f,
            screenPos.Y * height / Screen.Height - height / 2f);
    }

    /// <summary>Where a world point shows through <paramref name="camera"/>, in UI units centred on the screen.</summary>
    public static Vector3 WorldPosToUI(Vector3 pos, Camera camera)
    {
        var screen = camera.WorldToScreenPoint(pos);
        return new Vector3(ScreenToUI(new Vector2(screen.X, screen.Y)), 0f);
    }
}
