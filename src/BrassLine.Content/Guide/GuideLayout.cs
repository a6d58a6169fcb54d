using System.Numerics;
using BrassLine.Content.Hud;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Tutorial;
using static BrassLine.Content.Ui.LayoutKit;

namespace BrassLine.Content.Guide;

/// <summary>
/// The guidance on the HUD, "Root/Guide": the prompt under the balances, between the boost rows on the left and
/// the round buttons on the right (over the boost rows on a canvas too narrow for that), and the pointer that sits at
/// the screen's edge while the target is off screen. Neither takes touches; world labels keep off both, as off the
/// HUD's bars.
/// </summary>
internal static class GuideLayout
{
    public static readonly Vector2 PromptSize = new(GuideArt.PromptWidth, GuideArt.PromptHeight);
    private static readonly Vector2 PromptPlace = new(55f, -152f);

    public static void Build(Transform root, ResourceRegistry art)
    {
        var guide = Stretch(GuideView.GUIDE_PATH, root);
        guide.AddComponent<GuideView>();
        var prompt = Picture(GuideView.PROMPT_CHILD, guide.Transform, art.Load<Sprite>(GuideArt.PromptPath), PromptPlace, PromptSize, Top);
        TwoPlaces(prompt.GameObject, BattleWindowLayout.SideBySideWidth, TopLeft, BattleWindowLayout.NarrowPromptCorner + new Vector2(PromptSize.X, -PromptSize.Y) / 2f);
        // Two lines at most; a long one wraps and, if need be, shrinks.
        Label("Text", prompt.Transform, "", 34f, Color.White, Vector2.Zero, PromptSize - new Vector2(28f, 10f));
        // The goal's progress: a thin bar inside the pill's lower rim, under the goal's one line, shown only for a goal.
        var bar = Picture(GuideView.BAR_CHILD, prompt.Transform, art.Load<Sprite>(GuideArt.BarPath), new Vector2(0f, -PromptSize.Y / 2f + 16f), new Vector2(PromptSize.X - 60f, 12f));
        var fill = Picture("Fill", bar.Transform, art.Load<Sprite>(GuideArt.BarPath), Vector2.Zero, new Vector2(PromptSize.X - 64f, 8f));
        fill.Color = Color.FromBytes(255, 222, 60);
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        bar.Color = Color.FromBytes(20, 24, 34);
        bar.GameObject.SetActive(false);
        prompt.GameObject.AddComponent<WorldLabelBlocker>();
        prompt.GameObject.SetActive(false);
        var edge = Picture(GuideView.EDGE_CHILD, guide.Transform, art.Load<Sprite>(GuideArt.EdgePath), Vector2.Zero, new Vector2(96f, 96f));
        edge.GameObject.AddComponent<WorldLabelBlocker>();
        edge.GameObject.SetActive(false);
    }
}
