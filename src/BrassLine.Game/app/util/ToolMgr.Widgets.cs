using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI;

namespace BrassLine.Game.App;

public sealed partial class ToolMgr
{
    /// <summary>The reference size of the UI.</summary>
    public static readonly Vector2 windowScale = new(UiSystem.ReferenceWidth, UiSystem.ReferenceHeight);

    /// <summary>The UI height that belongs to a 750-unit-wide UI on the current screen; follows resizes.</summary>
    public static float curWindowScaleY
    {
        get
        {
            var screen = UiSystem.Current.ScreenSize;
            return windowScale.X / screen.X * screen.Y;
        }
    }

    /// <summary>As <see cref="Util.SetSprite(Image?, string, string, bool)"/>, with its own log text.</summary>
    public static void SetSprite(Image? image, string spriteName, string atlasName, bool setNative) =>
        Util.PutSprite(image, spriteName, atlasName, setNative, "setsprite is null");

    /// <summary>Screen pixels to UI units centred on the screen.</summary>
    public static Vector2 ScreenToUI(Vector2 screenPos)
    {
        var screen = UiSystem.Current.ScreenSize;
        var height = curWindowScaleY;
        return new Vector2(screenPos.X * windowScale.X / screen.X - windowScale.X / 2f, screenPos.Y * height / screen.Y - height / 2f);
    }
}
