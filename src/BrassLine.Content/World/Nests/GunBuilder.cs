/*
 * Builds one nest's gun: a fixed base, a turret that recoils, and extra parts that start hidden
 * and are reached by their child index. Build must add those parts to "model" first and hide them
 * before it adds the base and the turret, since their places in the child list are what identify
 * them. Barrel supplies every barrel, and BuildRecoil supplies the animation that moves the turret
 * by its path.
 */
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.World;

namespace BrassLine.Content.World.Nests;

/// <summary>
/// "Gun": a turret on a round base, firing along +z. Its first child "model" holds the five parts that show with
/// the level as children 0 to 4 (a second barrel, ammo boxes, a shield, a third barrel pair, a golden crown),
/// then the base and the turret with the effects node "Proxy" at the muzzle.
/// </summary>
public static class GunBuilder
{
    /// <summary>
    /// Path from the "Gun" object, which holds the Animator, to the node that recoils; it has to
    /// match the node names given in Build.
    /// </summary>
    public const string TurretPath = "model/turret";

    public static GameObject Build(Transform group, NestLook look, Palette palette)
    {
        var gun = Parts.Node(group, "Gun", NestLayout.Gun);
        Parts.Shadow(gun, 1.25f);
        var model = Parts.Node(gun.Transform, "model", Vector3.Zero);
        var m = model.Transform;
        var h = NestLayout.MuzzleHeight;

        // The extra parts hang from the model, not the turret, so their heights include h and the
        // recoil does not move them.
        var second = Parts.Node(m, "step 1", Vector3.Zero);
        Barrel(second.Transform, new(0.42f, h + 0.22f, 0.35f), 0.24f, look);
        var ammo = Parts.Node(m, "step 2", Vector3.Zero);
        Parts.Mesh(ammo.Transform, "ammo box", PrimitiveMesh.RoundedBox, palette.MachineOrange, new(-0.95f, h - 0.35f, -0.1f), new(0.5f, 0.55f, 0.8f));
        Parts.Mesh(ammo.Transform, "ammo box", PrimitiveMesh.RoundedBox, palette.MachineOrange, new(0.95f, h - 0.35f, -0.1f), new(0.5f, 0.55f, 0.8f));
        var shield = Parts.Node(m, "step 3", Vector3.Zero);
        Parts.Mesh(shield.Transform, "shield", PrimitiveMesh.Cube, look.Trim, new(0f, h - 0.05f, 0.75f), new(1.7f, 0.8f, 0.12f), new(-12f, 0f, 0f));
        Parts.Mesh(shield.Transform, "shield rim", PrimitiveMesh.Cube, look.Gold, new(0f, h + 0.36f, 0.83f), new(1.72f, 0.08f, 0.14f), new(-12f, 0f, 0f));
        var third = Parts.Node(m, "step 4", Vector3.Zero);
        Barrel(third.Transform, new(-0.42f, h + 0.22f, 0.35f), 0.24f, look);
        Barrel(third.Transform, new(0f, h + 0.52f, 0.3f), 0.2f, look);
        var crown = Parts.Node(m, "step 5", Vector3.Zero);
        Parts.Mesh(crown.Transform, "crown", PrimitiveMesh.Cylinder, look.Gold, new(0f, h + 0.62f, -0.35f), new(0.7f, 0.18f, 0.7f));
        for (var i = 0; i < 5; i++)
        {
            // Five spikes, 72 degrees apart, on a circle of radius 0.3 about the crown's middle:
            // the first is at x = 0.3, z = -0.35. Their feet and the top of the ring meet at h +
            // 0.71.
            var a = i * MathF.Tau / 5f;
            Parts.Mesh(crown.Transform, "spike", PrimitiveMesh.Cone, look.Gold,
                new(0.3f * MathF.Cos(a), h + 0.86f, -0.35f + 0.3f * MathF.Sin(a)), new(0.16f, 0.3f, 0.16f));
        }
        // Goes by index, so it relies on the step nodes being the model's first children; anything
        // added before them would be hidden in place of a part.
        for (var i = 0; i < NestView.GUN_PART_COUNT; i++)
            m.GetChild(i).GameObject.SetActive(false);

        // Base, pillar and turret body overlap slightly in height (0 to 0.4, 0.35 to 1.05, from
        // 0.975), which leaves no gaps between them.
        Parts.Mesh(m, "base", PrimitiveMesh.Cylinder, look.Trim, new(0f, 0.2f, 0f), new(1.8f, 0.4f, 1.8f));
        Parts.Mesh(m, "pillar", PrimitiveMesh.Cylinder, palette.SteelDark, new(0f, 0.7f, 0f), new(0.7f, 0.7f, 0.7f));
        var turret = Parts.Node(m, "turret", new(0f, h, 0f));
        Parts.Mesh(turret.Transform, "body", PrimitiveMesh.RoundedBox, look.Body, new(0f, 0f, -0.15f), new(1.25f, 0.75f, 1.3f));
        Parts.Mesh(turret.Transform, "hatch", PrimitiveMesh.Cylinder, look.Trim, new(0f, 0.42f, -0.35f), new(0.55f, 0.12f, 0.55f));
        Barrel(turret.Transform, new(0f, 0f, 0.5f), 0.3f, look);
        // The barrel ends at z = 1.6 and its muzzle ring spans 1.52 to 1.68, so the effects start
        // inside the ring, at 1.55. Being under the turret, they follow its kick.
        var proxy = Parts.Node(turret.Transform, "Proxy", new(0f, 0f, NestLayout.MuzzleReach));
        NestEffects.MuzzleFlash(proxy.Transform, "Bullet_GoldFire_Big_Impact");
        NestEffects.CashSpray(proxy.Transform, "FX_money");
        // The way from the muzzle to the target's centre: 2.25 - 1.35 = 0.9 up and 7.5 - 4.25 -
        // 1.55 = 1.7 ahead. There is no sideways part because gun and target share the same x.
        NestEffects.Tracer(proxy.Transform, "FX_tracer", new Vector3(0f, NestLayout.TargetCentreHeight - NestLayout.MuzzleHeight,
            NestLayout.Target.Z - NestLayout.Gun.Z - NestLayout.MuzzleReach));

        gun.AddComponent<Animator>().Controller = BuildRecoil();
        return gun;
    }

    // A barrel along +z from its breech at `breech`.
    private static void Barrel(Transform parent, Vector3 breech, float thickness, NestLook look)
    {
        const float length = 1.1f;
        // A cylinder stands along y, so the length goes in the y scale and the quarter turn lays
        // it along z. It is centred half a length ahead of the breech, which keeps the breech end
        // in place.
        Parts.Mesh(parent, "barrel", PrimitiveMesh.Cylinder, look.Barrel, breech + new Vector3(0f, 0f, length / 2f),
            new(thickness, length, thickness), new(90f, 0f, 0f));
        Parts.Mesh(parent, "muzzle", PrimitiveMesh.Cylinder, look.Trim, breech + new Vector3(0f, 0f, length),
            new(thickness * 1.35f, 0.16f, thickness * 1.35f), new(90f, 0f, 0f));
    }

    // "Shoot" kicks the turret back and lets it return.
    private static AnimatorController BuildRecoil()
    {
        var controller = new AnimatorController("gun");
        var layer = controller.AddLayer("base");
        layer.DefaultState = layer.AddState("idle");
        // Half a cycle goes 0.28 back and returns to rest within 0.18 seconds, so the turret ends
        // where it began.
        var kick = new AnimationClip("recoil", 0.18f, false, AnimationTrack.Bob(TurretPath, new Vector3(0f, 0f, -0.28f), 0.5f));
        layer.AddOneShot("shoot", kick, SaleAreaView.SHOOT_TRIGGER);
        return controller;
    }
}
