using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.Effects;

namespace BrassLine.Content.Effects;

/// <summary>
/// The pooled "Particle/FxEarn": a "+amount" label ("Text (TMP)") with its currency icon ("Text (TMP)/Square")
/// that rises and fades in over the label's 0.8 s.
/// </summary>
public static class FxEarnTemplate
{
    public const string Name = "Particle/FxEarn";

    private const float RiseTime = 0.8f;
    private const float RiseHeight = 1.6f;

    // The icon's size is set in units of the label's picture (4 for cash); this scale makes that a small icon.
    private const float IconScale = 0.1f;

    public static GameObject Build()
    {
        var root = new GameObject("FxEarn");
        root.AddComponent<FxEarnProxy>();
        var text = Parts.Label(root.Transform, FxEarnProxy.TEXT_CHILD, "+0", Vector3.Zero, 34f, new Color(1f, 0.92f, 0.35f));
        text.OutlineWidth = 3f;
        var icon = Parts.Node(text.Transform, "Square", new Vector3(-1f, 0f, 0f));
        icon.Transform.LocalScale = new Vector3(IconScale);
        var sprite = icon.AddComponent<SpriteRenderer>();
        sprite.Size = new Vector2(4f, 4f);
        sprite.SortingOrder = 10;
        root.AddComponent<Animator>().Controller = BuildRise();
        return root;
    }

    private static AnimatorController BuildRise()
    {
        var controller = new AnimatorController("earn");
        var layer = controller.AddLayer("base");
        var rise = new AnimationClip("rise", RiseTime, false,
            new AnimationTrack(FxEarnProxy.TEXT_CHILD, t => BonePose.Moved(new Vector3(0f, RiseHeight * EaseOut(t), 0f))));
        layer.DefaultState = layer.AddState("rise", rise);
        return controller;
    }

    private static float EaseOut(float t)
    {
        var u = 1f - Math.Clamp(t, 0f, 1f);
        return 1f - u * u;
    }
}
