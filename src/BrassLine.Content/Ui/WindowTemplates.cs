using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Content.Ui;

/// <summary>The templates every window may use: the dark background mask and the empty-area closer.</summary>
internal static class WindowTemplates
{
    /// <summary>Dims what lies behind a window and takes the taps meant for it.</summary>
    public static GameObject BuildMask()
    {
        var mask = LayoutKit.Stretch("WindowMask", null);
        LayoutKit.Picture(mask, null, UiPalette.Shade).RaycastTarget = true;
        return mask;
    }

    /// <summary>An invisible full-screen button; the window binds it to its own closing.</summary>
    public static GameObject BuildClose()
    {
        var close = LayoutKit.Stretch("WindowClose", null);
        LayoutKit.Picture(close, null, Engine.Rendering.Color.Clear).RaycastTarget = true;
        close.AddComponent<Button>();
        return close;
    }
}
