/*
 * Checks ray queries and layer masks against one fixed set of colliders. The constructor rebuilds
 * that set for every test case, since xUnit creates a new instance per case, and Dispose ends the
 * context afterwards. The theory fires rays at the set and compares the name, distance and point
 * of the hit; the facts cover normals, leaving out triggers and the layer name lookups. Moving or
 * resizing a collider changes the expected distances.
 */
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using PhysicsApi = BrassLine.Engine.Physics.Physics;

namespace BrassLine.Engine.Tests.Physics;

public sealed class RaycastTests : IDisposable
{
    private readonly EngineContext _context = new();
    /// <summary>
    /// Field initialisers run in order and before the constructor body, so the context exists when
    /// the layer is defined and when the colliders are made.
    /// </summary>
    private readonly int _borderLayer = Layers.Define("BorderCheck");

    public RaycastTests()
    {
        // Ground on its own layer with its top at y 0; a crate (y 0.5..1.5) and a ball on Default; a trigger.
        Box("ground", new Vector3(0f, -0.5f, 0f), new Vector3(100f, 1f, 100f)).GameObject.Layer = _borderLayer;
        Box("crate", new Vector3(0f, 1f, 0f), Vector3.One);
        var ball = new GameObject("ball").AddComponent<SphereCollider>();
        ball.Transform.Position = new Vector3(5f, 1f, 0f);
        ball.Radius = 0.5f;
        Box("zone", new Vector3(-5f, 1f, 0f), Vector3.One).IsTrigger = true;
        var ramp = Box("ramp", new Vector3(10f, 1f, 0f), Vector3.One);
        ramp.Transform.EulerAngles = new Vector3(0f, 0f, 45f);
        var pole = new GameObject("pole").AddComponent<CapsuleCollider>();
        pole.Transform.Position = new Vector3(0f, 1f, 10f);
        // Lying along X, the pole has its top at y 1.5 in the middle and a rounded end further
        // out: the ray at x 0.8 meets it at y 1.4, so 8.6 down instead of 8.5.
        pole.Direction = CapsuleAxis.X;
    }

    public void Dispose() => _context.Dispose();

    [Theory]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, 100f, "BorderCheck", "ground", 10f)]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, 100f, "Default", "crate", 8.5f)]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, 100f, "Default BorderCheck", "crate", 8.5f)]
    [InlineData(0f, 10f, 0f, 0f, -1f, 0f, 5f, "BorderCheck", null, 0f)]
    [InlineData(0f, 10f, 0f, 0f, 1f, 0f, 100f, "Default BorderCheck", null, 0f)]
    [InlineData(0f, 1f, 0f, 0f, -1f, 0f, 100f, "Default BorderCheck", "ground", 1f)]
    [InlineData(5f, 10f, 0f, 0f, -1f, 0f, 100f, "Default", "ball", 8.5f)]
    [InlineData(-5f, 10f, 0f, 0f, -1f, 0f, 100f, "Default", "zone", 8.5f)]
    [InlineData(-20f, 1f, 0f, 1f, 0f, 0f, 100f, "Default", "zone", 14.5f)]
    [InlineData(0f, 10f, 10f, 0f, -1f, 0f, 100f, "Default", "pole", 8.5f)]
    [InlineData(0.8f, 10f, 10f, 0f, -1f, 0f, 100f, "Default", "pole", 8.6f)]
    public void Ray_hits_the_nearest_collider_on_the_mask(
        float ox, float oy, float oz, float dx, float dy, float dz, float maxDistance, string layers, string? expected, float distance)
    {
        // The row that starts at y 1 begins inside the crate and expects the ground, so a collider
        // holding the ray's origin is not reported.
        var hit = PhysicsApi.Raycast(new Vector3(ox, oy, oz), new Vector3(dx, dy, dz), maxDistance, LayerMask.GetMask(layers.Split(' ')), out var result);

        Assert.Equal(expected, hit ? result.GameObject.Name : null);
        if (hit)
        {
            Assert.Equal(distance, result.Distance, 0.001f);
            var point = new Vector3(ox, oy, oz) + Vector3.Normalize(new Vector3(dx, dy, dz)) * distance;
            Assert.True(Vector3.Distance(point, result.Point) < 0.001f, $"hit at {result.Point}, expected {point}");
        }
    }

    [Fact]
    public void Hit_normals_face_the_ray_and_triggers_can_be_left_out()
    {
        Assert.True(PhysicsApi.Raycast(new Vector3(0f, 10f, 0f), -Vector3.UnitY, 100f, PhysicsApi.DefaultRaycastLayers, out var top));
        Assert.Equal(Vector3.UnitY, top.Normal);

        // The ramp is a unit box rolled 45 degrees: seen from the left, its nearest face leans back by 45 degrees.
        Assert.True(PhysicsApi.Raycast(new Ray(new Vector3(7f, 0.9f, 0f), Vector3.UnitX), 100f, LayerMask.GetMask("Default"), out var side));
        // At y 0.9 the ray passes just below the ramp's centre at y 1, so it meets the lower left
        // face, whose normal points to negative x and negative y alike.
        Assert.Equal("ramp", side.GameObject.Name);
        Assert.Equal(-1f / MathF.Sqrt(2f), side.Normal.X, 0.001f);
        Assert.Equal(-1f / MathF.Sqrt(2f), side.Normal.Y, 0.001f);

        PhysicsApi.QueriesHitTriggers = false;
        // With triggers included this ray would stop at the zone's top, 8.5 down; without them it
        // goes on to the ground.
        Assert.True(PhysicsApi.Raycast(new Vector3(-5f, 10f, 0f), -Vector3.UnitY, 100f, PhysicsApi.AllLayers, out var below));
        Assert.Equal("ground", below.GameObject.Name);
    }

    [Fact]
    public void Layer_names_map_both_ways_and_unknown_names_add_nothing()
    {
        Assert.Equal(_borderLayer, Layers.NameToLayer("BorderCheck"));
        // Defining a name a second time returns the layer it already has.
        Assert.Equal(_borderLayer, Layers.Define("BorderCheck"));
        Assert.Equal("BorderCheck", LayerMask.LayerToName(_borderLayer));
        Assert.Equal(1 << Layers.UI, LayerMask.GetMask("UI", "no such layer"));
        Assert.Equal(-1, LayerMask.NameToLayer("no such layer"));
        Assert.Equal("", Layers.LayerToName(40));
        Assert.True(((LayerMask)LayerMask.GetMask("BorderCheck")).Contains(_borderLayer));
    }

    private static BoxCollider Box(string name, Vector3 position, Vector3 size)
    {
        var box = new GameObject(name).AddComponent<BoxCollider>();
        box.Transform.Position = position;
        box.Size = size;
        return box;
    }
}
