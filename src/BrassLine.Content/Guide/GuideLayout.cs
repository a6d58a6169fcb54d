using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.Tutorial;
using static BrassLine.Content.LayoutKit;

namespace BrassLine.Content.Guide;

/// <summary>
/// The guidance on the HUD, "Root/Guide": the prompt line under the balances and the pointer that sits at the
/// screen's edge while the target is off screen. Neither takes touches.
/// </summary>
internal static class GuideLayout
{
    public static void Build(Transform root, ResourceRegistry art)
    {
        var guide = Stretch(GuideView.GuidePath, root);
        guide.AddComponent<GuideView>();
        var prompt = Picture(GuideView.PromptChild, guide.Transform, art.Load<Sprite>(GuideArt.PromptPath), new Vector2(0f, -150f),
            new Vector2(460f, 80f), Top);
        Line("Text", prompt.Transform, "", 38f, Color.White, Vector2.Zero, new Vector2(420f, 70f));
        prompt.GameObject.SetActive(false);
        var edge = Picture(GuideView.EdgeChild, guide.Transform, art.Load<Sprite>(GuideArt.EdgePath), Vector2.Zero, new Vector2(96f, 96f));
        edge.GameObject.SetActive(false);
    }
}
