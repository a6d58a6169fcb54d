using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Lang;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Content.Ui;

/// <summary>The loading screen: the badge and the title over a dark backdrop, and a progress bar or what stops the start.</summary>
internal static class LoadingWindowLayout
{
    private static Sprite BarTrack => WindowArt.Panel("win_bar_track", 520, 40, 20f, UiPalette.Night, UiPalette.Night, UiPalette.DarkBrass, 3f);

    private static Sprite BarFill => WindowArt.Panel("win_bar_fill", 520, 40, 20f, UiPalette.Brass, UiPalette.DeepOrange, UiPalette.DarkBrass, 3f);

    /// <summary>The screen's pictures, painted: it is the first thing shown, so a worker thread paints them while the window opens.</summary>
    public static IReadOnlyList<Sprite> Pictures() => [WindowArt.Backdrop, WindowArt.Gear, BarTrack, BarFill];

    public static GameObject Build()
    {
        var (root, _) = WindowRoot.Create<LoadingWindow>(WindowType.System, WindowGroups.Loading);
        // The backdrop takes every tap while loading; it lies outside the content, so it always fills the screen.
        LayoutKit.Picture(LayoutKit.Stretch("BG", root.Transform), WindowArt.Backdrop).RaycastTarget = true;
        var content = WindowRoot.Content(root);
        LayoutKit.Picture(LayoutKit.Node("imgLogo", content, new Vector2(0f, 300f), new Vector2(220f, 220f)), WindowArt.Gear);
        LayoutKit.Label("txtTitle", content, Texts.Get("game.title"), 104f, UiPalette.Cream, new Vector2(0f, 80f), new Vector2(700f, 130f)).Shadowed();
        LayoutKit.Label("txtSub", content, Texts.Get("loading.subtitle"), 34f, UiPalette.Brass, new Vector2(0f, -5f), new Vector2(700f, 50f));

        var bar = LayoutKit.Node("Bar", content, new Vector2(0f, -420f), new Vector2(520f, 40f));
        LayoutKit.Picture(bar, BarTrack);
        var fill = LayoutKit.Picture(LayoutKit.Stretch("Fill", bar.Transform), BarFill);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        LayoutKit.Label("txtProgress", content, "0%", 30f, UiPalette.Cream, new Vector2(0f, -475f), new Vector2(300f, 44f));
        // Shown in place of the bar when the game cannot start.
        LayoutKit.Label("txtFault", content, string.Empty, 40f, UiPalette.Orange, new Vector2(0f, -430f), new Vector2(680f, 200f))
            .GameObject.SetActive(false);
        return root;
    }
}
