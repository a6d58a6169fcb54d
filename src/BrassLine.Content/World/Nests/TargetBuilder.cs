/*
 * Builds one nest's ring target from primitives and gives it the animation that rattles it. The
 * legs and prop hang from the target's root, while the discs and sparks hang from a child node, so
 * the shake moves the board and leaves the frame still. The front is local -z: parts nearer the
 * viewer have smaller z.
 */
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Content.World.Nests;

/// <summary>"SM_Prop_Target_03": a giant ring target on a frame, facing the gun. "Shaking" rattles the board; sparks fly where it is hit.</summary>
public static class TargetBuilder
{
    /// <summary>
    /// Serves as both the node's name and the shake track's path from the Animator's object, so the
    /// board must stay a direct child of the target.
    /// </summary>
    public const string BoardPath = "board";

    public static GameObject Build(Transform group, NestLook look)
    {
        var target = Parts.Node(group, "SM_Prop_Target_03", NestLayout.Target);
        var t = target.Transform;
        var r = NestLayout.TargetRadius;
        Parts.Shadow(target, r * 0.9f);
        var y = NestLayout.TargetCentreHeight;
        Parts.Mesh(t, "leg", PrimitiveMesh.Cube, look.Stand, new(-r * 0.7f, y / 2f, 0.35f), new(0.22f, y, 0.22f), new(-8f, 0f, 0f));
        Parts.Mesh(t, "leg", PrimitiveMesh.Cube, look.Stand, new(r * 0.7f, y / 2f, 0.35f), new(0.22f, y, 0.22f), new(-8f, 0f, 0f));
        Parts.Mesh(t, "prop", PrimitiveMesh.Cube, look.Stand, new(0f, y * 0.45f, 0.9f), new(0.2f, y * 0.95f, 0.2f), new(-28f, 0f, 0f));

        var board = Parts.Node(t, BoardPath, new(0f, y, 0f));
        var b = board.Transform;
        // Discs facing -z: an upright cylinder turned a quarter about x, thinner towards the front.
        var face = new Vector3(90f, 0f, 0f);
        Parts.Mesh(b, "back", PrimitiveMesh.Cylinder, look.Stand, new(0f, 0f, 0.12f), new(2f * r + 0.2f, 0.16f, 2f * r + 0.2f), face);
        string[] rings = ["ring 1", "ring 2", "ring 3", "ring 4"];
        for (var i = 0; i < rings.Length; i++)
        {
            // Diameters step down by 0.22 of the full width: 1, 0.78, 0.56, 0.34. A sixth ring
            // would come out negative (1 - 5 * 0.22 = -0.1).
            var d = 2f * r * (1f - i * 0.22f);
            // Each smaller disc sits 0.02 further forward, from -0.02 to -0.08, so the larger one
            // behind cannot cover it; the bull follows at -0.12.
            Parts.Mesh(b, rings[i], PrimitiveMesh.Cylinder, i % 2 == 0 ? look.Board : look.Ring,
                new(0f, 0f, -0.02f - i * 0.02f), new(d, 0.1f, d), face);
        }
        Parts.Mesh(b, "bull", PrimitiveMesh.Cylinder, look.Bull, new(0f, 0f, -0.12f), new(0.55f, 0.1f, 0.55f), face);
        var sparks = NestEffects.HitSparks(b, "hit");
        sparks.Transform.LocalPosition = new Vector3(0f, 0f, -0.2f);

        target.AddComponent<Animator>().Controller = BuildShake();
        return target;
    }

    private static AnimatorController BuildShake()
    {
        var controller = new AnimatorController("target");
        var layer = controller.AddLayer("base");
        // Rests in a state without a clip until the trigger starts the one-shot.
        layer.DefaultState = layer.AddState("still");
        var clip = new AnimationClip("shaking", 0.35f, false,
            AnimationTrack.Shake(BoardPath, new Vector3(0.12f, 0.06f, 0.18f), 5f));
        layer.AddOneShot("shaking", clip, NestView.SHAKE_TRIGGER);
        return controller;
    }
}
