using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Content.Ui;

/// <summary>The tip pop-up: a dark pill with a line of text that pops in and shrinks away.</summary>
internal static class MsgTipWindowLayout
{
    private static readonly Vector2 PillSize = new(600f, 110f);
    private static readonly Vector2 PillPosition = new(0f, 260f);

    public static GameObject Build()
    {
        var (root, _) = WindowRoot.Create<MsgTipWindow>(WindowType.Tips, WindowGroups.Tip);
        var pill = LayoutKit.Node("imgBG", root.Transform, PillPosition, PillSize);
        LayoutKit.Picture(pill, WindowArt.Panel("win_tip", (int)PillSize.X, (int)PillSize.Y, 55f,
            new Color(0.16f, 0.18f, 0.24f, 0.94f), new Color(0.08f, 0.09f, 0.12f, 0.94f), UiPalette.Brass, 3f));
        // A controller of its own: it keeps state (its warnings), which must not pass from one game to the next.
        pill.AddComponent<Animator>().Controller = BuildController();
        var title = LayoutKit.Label("txtTitle", pill.Transform, string.Empty, 38f, UiPalette.Cream, Vector2.Zero, PillSize - new Vector2(40f, 0f));
        title.Wrap = true;
        // The text keeps its inset as the pill narrows.
        var titleRect = title.GetComponent<RectTransform>()!;
        titleRect.SetAnchors(Vector2.Zero, Vector2.One);
        titleRect.SizeDelta = new Vector2(-40f, 0f);
        FitAcross(pill);

        // A tap on the tip itself closes it; the rest of the screen stays free for play.
        var close = LayoutKit.Node("btnClose", root.Transform, PillPosition, PillSize);
        LayoutKit.Picture(close, null, Color.Clear).RaycastTarget = true;
        close.AddComponent<Button>();
        FitAcross(close);
        return root;
    }

    /// <summary>A canvas narrower than the pill (a large UI on a portrait screen) takes a narrower pill, the text wrapping in it.</summary>
    private static void FitAcross(GameObject strip) => strip.AddComponent<FitWidth>().Width = PillSize.X;

    private static AnimatorController BuildController()
    {
        var controller = new AnimatorController("MsgTip");
        var layer = controller.AddLayer("Base");
        layer.AddState("Show", new AnimationClip("TipShow", 0.25f, false,
            new AnimationTrack("", t => BonePose.Scaled(new Vector3(PopScale(t))))));
        layer.AddTriggerState("Close", new AnimationClip("TipClose", 0.4f, false,
            new AnimationTrack("", t => BonePose.Scaled(new Vector3(1f - t * t)))), MsgTipWindow.CLOSE_TRIGGER);
        return controller;
    }

    // From 0.6 up past full size and back: an ease-out-back curve.
    private static float PopScale(float t)
    {
        const float overshoot = 1.70158f;
        var u = Math.Clamp(t, 0f, 1f) - 1f;
        return 0.6f + 0.4f * (1f + (overshoot + 1f) * u * u * u + overshoot * u * u);
    }
}
