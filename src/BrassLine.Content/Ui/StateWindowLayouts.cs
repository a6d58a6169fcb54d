/*
 * Builds the main-menu and game-over windows, which share one backdrop, logo and title. Each
 * builder creates its root in the group numbered after its game state, then lets Backdrop fill it.
 * Backdrop returns the content node, so a builder can add its own controls there, as the main menu
 * does with its play button.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Ui;

/// <summary>The windows of the main-menu and game-over states, which the game itself never enters.</summary>
internal static class StateWindowLayouts
{
    public static GameObject BuildMain()
    {
        var (root, _) = WindowRoot.Create<MainWindow>(WindowType.Normal, WindowGroups.Main);
        var content = Backdrop(root, Texts.Get("game.title"));
        LayoutKit.Button("btnPlay", content, WindowArt.ButtonFace("win_btn_play", 320, 110, UiPalette.Orange, UiPalette.DeepOrange),
            Texts.Get("main.play"), new Vector2(0f, -300f), new Vector2(320f, 110f));
        return root;
    }

    public static GameObject BuildGameOver()
    {
        var (root, _) = WindowRoot.Create<GameOverWindow>(WindowType.Normal, WindowGroups.GameOver);
        Backdrop(root, Texts.Get("over.title"));
        return root;
    }

    private static Transform Backdrop(GameObject root, string title)
    {
        // The picture goes on the root, not on the content node, because that node shrinks on
        // small screens and would leave the edges uncovered.
        LayoutKit.Picture(LayoutKit.Stretch("BG", root.Transform), WindowArt.Backdrop).RaycastTarget = true;
        var content = WindowRoot.Content(root);
        LayoutKit.Picture(LayoutKit.Node("imgLogo", content, new Vector2(0f, 300f), new Vector2(220f, 220f)), WindowArt.Gear);
        LayoutKit.Label("txtTitle", content, title, 96f, UiPalette.Cream, new Vector2(0f, 80f), new Vector2(700f, 130f)).Shadowed();
        return content;
    }
}
