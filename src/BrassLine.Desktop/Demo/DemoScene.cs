/*
 * Builds the renderer's demonstration scene out of new objects, with no game state behind it.
 * Build sets up the camera and sun, then places everything through small helpers: Shape, Part and
 * Label for what stands still, Emitter for the particles, and DemoHud for the overlay. Motion
 * comes from components that run on later engine steps, ConveyorMotion on the bullets and Spin on
 * the player and crate. Build adds a full set of objects on each call, so it belongs once at the
 * start of a scene.
 */
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Desktop.Demo;

/// <summary>
/// A small lit scene built in code that shows what the renderer draws: ground, boxes, nests, a worker with a
/// blob shadow, a belt of instanced bullets, a pad ring, a guide arrow, price labels, gun fire, a cash burst and a small HUD.
/// </summary>
public static class DemoScene
{
    /// <summary>
    /// Keep it a multiple of the ten columns in BuildBullets, so that the rows are whole: 300 gives
    /// 30 rows.
    /// </summary>
    public const int BulletCount = 300;

    /// <summary>
    /// The materials are shared by the objects that use them, so changing a colour at run time
    /// would recolour, for instance, both the belt's machine and the player's pack.
    /// </summary>
    private static readonly Material Ground = new("Ground", Color.FromBytes(120, 178, 92));
    private static readonly Material Path = new("Path", Color.FromBytes(214, 190, 140));
    private static readonly Material Brass = new("Brass", Color.FromBytes(222, 160, 48));
    private static readonly Material Steel = new("Steel", Color.FromBytes(96, 112, 138));
    private static readonly Material Teal = new("Teal", Color.FromBytes(40, 170, 170));
    private static readonly Material Red = new("Red", Color.FromBytes(220, 70, 60));
    private static readonly Material Worker = new("Worker", Color.FromBytes(60, 120, 230));
    private static readonly Material Belt = new("Belt", Color.FromBytes(52, 56, 66));
    private static readonly Material Bullet = new("Bullet", Color.FromBytes(250, 200, 70));
    private static readonly Material Skin = new("Skin", Color.FromBytes(250, 205, 160));

    public static void Build()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        // From 15 up and tilted 55 degrees, the view's centre meets the ground about 10.5 ahead,
        // near z = 5, the middle of the path and close to that of the belt.
        cameraObject.Transform.Position = new Vector3(0f, 15f, -5.5f);
        cameraObject.Transform.EulerAngles = new Vector3(55f, 0f, 0f);
        cameraObject.AddComponent<Camera>().FieldOfView = 50f;

        var sun = new GameObject("Sun");
        sun.Transform.EulerAngles = new Vector3(55f, -35f, 0f);
        sun.AddComponent<DirectionalLight>().Color = new Color(1f, 0.96f, 0.88f);

        Shape("Ground", PrimitiveMesh.Plane, Ground, new Vector3(0f, 0f, 6f), new Vector3(30f, 1f, 40f));
        // Raised 0.005 above the ground, since two planes at the same height would flicker through
        // each other.
        Shape("Path", PrimitiveMesh.Plane, Path, new Vector3(0.2f, 0.005f, 5f), new Vector3(2.2f, 1f, 16f));

        // The belt runs up the screen toward the bullet machine at its far end.
        var belt = Shape("Belt", PrimitiveMesh.Cube, Belt, new Vector3(-2.4f, 0.2f, 5.5f), new Vector3(2.6f, 0.4f, 8f));
        // The belt's centre is at y = 0.2 and it is 0.4 high, so its top is at 0.4; adding 0.3 to
        // the centre puts the bullets' centres 0.1 above that.
        BuildBullets(belt.Transform.Position + new Vector3(0f, 0.3f, 0f));
        var machine = Shape("Machine", PrimitiveMesh.RoundedBox, Brass, new Vector3(-2.4f, 1f, 10.8f), new Vector3(2.4f, 2f, 2f));
        machine.AddComponent<BlobShadow>().Radius = 1.8f;
        Shape("Hopper", PrimitiveMesh.Cone, Steel, new Vector3(-2.4f, 2.5f, 10.8f), new Vector3(1.4f, 1f, 1.4f));

        for (var i = 0; i < 3; i++)
        {
            // The nests stand at z = 3.5, 6.8 and 10.1, labelled Lv.2 to Lv.4, with the middle one
            // red.
            var z = 3.5f + i * 3.3f;
            var nest = Shape($"Nest{i + 1}", PrimitiveMesh.Cylinder, i == 1 ? Red : Teal, new Vector3(2.8f, 0.4f, z), new Vector3(1.6f, 0.8f, 1.6f));
            nest.AddComponent<BlobShadow>().Radius = 1.2f;
            var gun = Shape($"Gun{i + 1}", PrimitiveMesh.Capsule, Steel, new Vector3(2.8f, 1.15f, z + 0.3f), new Vector3(0.4f, 0.5f, 0.4f));
            // Lays the upright capsule along z, the direction in which GunFire shoots.
            gun.Transform.EulerAngles = new Vector3(90f, 0f, 0f);
            Label($"Level{i + 1}", $"Lv.{i + 2}", new Vector3(2.8f, 2.1f, z), 26f);
            GunFire(new Vector3(2.8f, 1.15f, z + 0.8f));
        }

        var player = Shape("Player", PrimitiveMesh.Capsule, Worker, new Vector3(0.2f, 0.9f, 2.5f), new Vector3(0.9f, 0.9f, 0.9f));
        player.AddComponent<BlobShadow>().Radius = 0.75f;
        // Pack and head are children of the player, so they turn with its Spin, and their offsets
        // are scaled by its 0.9: the head's 1.2 becomes 1.08 above the body's centre.
        Part("Pack", PrimitiveMesh.RoundedBox, Brass, player.Transform, new Vector3(0f, 0.1f, -0.55f), new Vector3(0.8f, 0.9f, 0.4f));
        Part("Head", PrimitiveMesh.Sphere, Skin, player.Transform, new Vector3(0f, 1.2f, 0f), new Vector3(0.7f));
        player.AddComponent<Spin>().DegreesPerSecond = 30f;

        var pad = new GameObject("Pad");
        // Lifted 0.03 so that the flat ring does not share the ground's height.
        pad.Transform.Position = new Vector3(-1.6f, 0.03f, 0f);
        var ring = pad.AddComponent<SpriteRenderer>();
        ring.Sprite = DemoSprites.Ring();
        ring.Facing = SpriteFacing.Flat;
        ring.Size = new Vector2(2.4f, 2.4f);
        ring.Color = new Color(1f, 1f, 1f, 0.95f);
        // Sized in world units, unlike the level labels, whose 26 is in pixels.
        Label("Price", "$120", new Vector3(-1.6f, 0.3f, 0f), 0.5f, LabelSizeUnit.WorldUnits);
        CashBurst(new Vector3(-1.6f, 0.2f, 0f));

        // Points down at the pad.
        var arrow = new GameObject("Arrow");
        arrow.Transform.Position = new Vector3(-1.6f, 2.2f, 0f);
        // The arrow's picture points up, so half a turn about z aims it at the pad.
        arrow.Transform.EulerAngles = new Vector3(0f, 0f, 180f);
        var arrowSprite = arrow.AddComponent<SpriteRenderer>();
        arrowSprite.Sprite = DemoSprites.Arrow();
        arrowSprite.Color = Color.FromBytes(255, 120, 40);
        arrowSprite.Size = new Vector2(1.1f, 1.1f);

        var crate = Shape("Crate", PrimitiveMesh.RoundedBox, Red, new Vector3(2.6f, 0.45f, -0.6f), new Vector3(0.9f, 0.9f, 0.9f));
        crate.AddComponent<BlobShadow>().Radius = 0.8f;
        crate.AddComponent<Spin>();

        DemoHud.Build();
    }

    private static void BuildBullets(Vector3 beltTop)
    {
        const int columns = 10;
        var rows = BulletCount / columns;
        for (var i = 0; i < BulletCount; i++)
        {
            // Ten columns spread from -1.05 to 1.05, edge to edge, hence the division by columns -
            // 1. The rows divide by their full count instead: the last starts at -3.8 + 7.6 * 29 /
            // 30, about 3.55, one row's gap short of the wrap point, so the spacing stays even
            // when bullets wrap round.
            var x = -1.05f + 2.1f * (i % columns) / (columns - 1);
            var z = -3.8f + 7.6f * (i / columns) / rows;
            var bullet = Shape("bullet", PrimitiveMesh.Capsule, Bullet, beltTop + new Vector3(x, 0f, z), new Vector3(0.17f, 0.1f, 0.17f));
            var motion = bullet.AddComponent<ConveyorMotion>();
            // The bullets have no parent, so their local z is world z and the limits must include
            // the belt's position: 1.7 to 9.3 for a belt centred at 5.5.
            motion.From = beltTop.Z - 3.8f;
            motion.To = beltTop.Z + 3.8f;
        }
    }

    /// <summary>
    /// At 40 particles a second living at most 0.45 s, about 18 are alive at once, well under the
    /// limit set in Emitter.
    /// </summary>
    private static void GunFire(Vector3 muzzle)
    {
        var emitter = Emitter("GunFire", muzzle, Vector3.UnitZ);
        emitter.RateOverTime = 40f;
        emitter.StartLifetime = new FloatRange(0.25f, 0.45f);
        emitter.StartSpeed = new FloatRange(4f, 6f);
        emitter.SpreadAngle = 12f;
        emitter.StartSize = 0.45f;
        emitter.EndSize = 0.1f;
        emitter.StartColor = Color.FromBytes(255, 210, 60);
        emitter.EndColor = Color.FromBytes(240, 70, 20, 80);
    }

    private static void CashBurst(Vector3 pad)
    {
        var emitter = Emitter("CashBurst", pad, Vector3.UnitY);
        // With no steady rate, the particles come from the burst of 30 alone. The longest
        // lifetime, 1.1 s, fits within the 1.2 s duration.
        emitter.RateOverTime = 0f;
        emitter.Duration = 1.2f;
        emitter.Bursts = [new ParticleBurst(0f, 30)];
        emitter.StartLifetime = new FloatRange(0.8f, 1.1f);
        emitter.StartSpeed = new FloatRange(3f, 5f);
        emitter.SpreadAngle = 35f;
        emitter.Gravity = 9f;
        emitter.StartSize = 0.35f;
        emitter.EndSize = 0.2f;
        emitter.StartColor = Color.FromBytes(255, 215, 40);
        emitter.EndColor = Color.FromBytes(255, 160, 20, 100);
    }

    private static ParticleEmitter Emitter(string name, Vector3 position, Vector3 direction)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var emitter = go.AddComponent<ParticleEmitter>();
        emitter.Direction = direction;
        // One limit for both effects; raise it if a burst or a rate times its lifetime comes to
        // exceed 60.
        emitter.MaxParticles = 60;
        return emitter;
    }

    /// <summary>
    /// Places a parentless object by world position; Part is the counterpart for children, placed
    /// relative to their parent.
    /// </summary>
    private static GameObject Shape(string name, PrimitiveMesh mesh, Material material, Vector3 position, Vector3 scale)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        Dress(go, mesh, material, scale);
        return go;
    }

    private static void Part(string name, PrimitiveMesh mesh, Material material, Transform parent, Vector3 localPosition, Vector3 scale)
    {
        var go = new GameObject(name, parent);
        go.Transform.LocalPosition = localPosition;
        Dress(go, mesh, material, scale);
    }

    /// <summary>
    /// The look shared by Shape and Part. The scale is local, so a child's size is also multiplied
    /// by its parent's.
    /// </summary>
    private static void Dress(GameObject go, PrimitiveMesh mesh, Material material, Vector3 scale)
    {
        go.Transform.LocalScale = scale;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = material;
    }

    private static void Label(string name, string text, Vector3 position, float size, LabelSizeUnit unit = LabelSizeUnit.Pixels)
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var label = go.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = size;
        label.SizeUnit = unit;
    }
}
