/*
 * Builds a character's tree of nodes and meshes and the animator that moves it. Build hangs the
 * legs and torso on the hips, and the head and arms on the torso, so a parent's motion carries its
 * children. It then puts an Animator on "body" with a fresh controller from Controller. The clips
 * find bones by path from "body", such as "hips/torso/arm L", so node names and nesting must match
 * those strings.
 */
using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Content.Characters;

/// <summary>
/// A character of primitives, 1.8 tall with its feet at its object's origin, facing +z: "body" holds the
/// animator; hips, legs, torso, head and arms are its bones, each pivoted where it turns.
/// </summary>
public static class CharacterBody
{
    /// <summary>
    /// CharacterContent sizes and centres the colliders by this; the parts in Build have measures
    /// of their own and do not scale with it.
    /// </summary>
    public const float Height = 1.8f;
    private const float HipHeight = 0.85f;

    public static Animator Build(Transform character, CharacterLook look)
    {
        var body = Parts.Node(character, "body", Vector3.Zero);
        var hips = Parts.Node(body.Transform, "hips", new(0f, HipHeight, 0f));
        foreach (var (name, x) in new[] { ("leg L", -0.15f), ("leg R", 0.15f) })
        {
            var leg = Parts.Node(hips.Transform, name, new(x, 0f, 0f));
            Parts.Mesh(leg.Transform, "thigh", PrimitiveMesh.Capsule, look.Trousers, new(0f, -0.4f, 0f), new(0.24f, 0.4f, 0.24f));
            Parts.Mesh(leg.Transform, "shoe", PrimitiveMesh.RoundedBox, look.Shoes, new(0f, -0.8f, 0.06f), new(0.24f, 0.12f, 0.36f));
        }
        var torso = Parts.Node(hips.Transform, "torso", new(0f, 0.02f, 0f));
        Parts.Mesh(torso.Transform, "chest", PrimitiveMesh.RoundedBox, look.Shirt, new(0f, 0.3f, 0f), new(0.56f, 0.62f, 0.34f));
        // A hundredth wider and deeper than the chest, so the belt's faces stand just outside the
        // chest's instead of coinciding and flickering.
        Parts.Mesh(torso.Transform, "belt", PrimitiveMesh.Cube, look.Trousers, new(0f, 0.02f, 0f), new(0.57f, 0.08f, 0.35f));
        var head = Parts.Node(torso.Transform, "head", new(0f, 0.82f, 0f));
        Parts.Mesh(head.Transform, "face", PrimitiveMesh.Sphere, look.Skin, Vector3.Zero, new(0.42f, 0.44f, 0.42f));
        // The eyes share the shoes' material, so a change to that look shows in both.
        foreach (var x in new[] { -0.08f, 0.08f })
            Parts.Mesh(head.Transform, "eye", PrimitiveMesh.Sphere, look.Shoes, new(x, 0.03f, 0.19f), new(0.06f, 0.07f, 0.04f));
        // A look without a helmet gets hair instead; the two are never built together.
        if (look.Helmet is { } helmet)
        {
            Parts.Mesh(head.Transform, "helmet", PrimitiveMesh.Sphere, helmet, new(0f, 0.1f, 0f), new(0.47f, 0.34f, 0.47f));
            Parts.Mesh(head.Transform, "brim", PrimitiveMesh.Cylinder, helmet, new(0f, 0.08f, 0.04f), new(0.54f, 0.03f, 0.54f));
        }
        else
        {
            Parts.Mesh(head.Transform, "hair", PrimitiveMesh.Sphere, look.Hair, new(0f, 0.08f, -0.03f), new(0.45f, 0.36f, 0.45f));
        }
        foreach (var (name, x) in new[] { ("arm L", -0.36f), ("arm R", 0.36f) })
        {
            var arm = Parts.Node(torso.Transform, name, new(x, 0.55f, 0f));
            Parts.Mesh(arm.Transform, "sleeve", PrimitiveMesh.Capsule, look.Shirt, new(0f, -0.26f, 0f), new(0.17f, 0.28f, 0.17f));
            Parts.Mesh(arm.Transform, "hand", PrimitiveMesh.Sphere, look.Skin, new(0f, -0.58f, 0f), new(0.15f, 0.15f, 0.15f));
        }
        var animator = body.AddComponent<Animator>();
        animator.Controller = Controller();
        // The shadow goes on the character itself, not under the animated hips, so the bob of the
        // walk does not lift it.
        Parts.Shadow(character.GameObject, 0.55f, 0.55f);
        return animator;
    }

    /// <summary>
    /// "Idle" and "Walk" switched by triggers of those names; an upper layer holds the arms forward while "Carry"
    /// is set, over the walk's arm swing.
    /// </summary>
    private static AnimatorController Controller()
    {
        var controller = new AnimatorController("character");
        var moves = controller.AddLayer("Base");
        moves.AddTriggerState("Idle", new AnimationClip("Idle", 2f, true,
            AnimationTrack.Bob("hips/torso", new(0f, 0.02f, 0f)),
            AnimationTrack.Swing("hips/torso/arm L", new(0f, 0f, -3f)),
            AnimationTrack.Swing("hips/torso/arm R", new(0f, 0f, 3f))), "Idle");
        // Half a cycle of phase sets the legs against each other and pairs each arm with the
        // opposite leg. The hips bob twice per cycle, once for each step, so every 0.4 s of the
        // 0.8 s clip.
        moves.AddTriggerState("Walk", new AnimationClip("Walk", 0.8f, true,
            AnimationTrack.Swing("hips/leg L", new(35f, 0f, 0f)),
            AnimationTrack.Swing("hips/leg R", new(35f, 0f, 0f), phase: 0.5f),
            AnimationTrack.Swing("hips/torso/arm L", new(30f, 0f, 0f), phase: 0.5f),
            AnimationTrack.Swing("hips/torso/arm R", new(30f, 0f, 0f)),
            AnimationTrack.Bob("hips", new(0f, 0.05f, 0f), cycles: 2f)), "Walk");
        var carry = controller.AddLayer("Carry");
        // This state has no clip, so the arms keep the base layer's motion until "Carry" is set.
        carry.AddState("Free");
        // The arms hang straight down at rest, so 80 degrees leaves them 10 short of level.
        var hold = BonePose.Turned(new Vector3(-80f, 0f, 0f));
        carry.AddBoolState("Carry", new AnimationClip("Carry", 1f, true,
            AnimationTrack.Hold("hips/torso/arm L", hold),
            AnimationTrack.Hold("hips/torso/arm R", hold)), "Carry");
        return controller;
    }
}
