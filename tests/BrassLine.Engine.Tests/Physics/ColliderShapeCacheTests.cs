/*
 * Compares the Bounds of colliders that were read before a change with those of twins first read
 * after it. Make builds the same parent and child for both, Change applies one named change, and
 * Cases pairs the kinds of collider with the changes. The order matters: the used collider must be
 * read before Change, and the twin must not be read until the comparison. Two further tests cover
 * a copied collider and a trigger moved only through its parent, the latter by way of the contacts
 * that a ContactRecorder logs.
 */
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Physics;

/// <summary>
/// A collider keeps its world shape until something changes it. After each change, one whose shape was worked out
/// before must agree exactly with a twin built straight into the new state, which has never worked one out.
/// </summary>
public sealed class ColliderShapeCacheTests : IDisposable
{
    private readonly EngineContext _context = new();
    private readonly List<ContactRecord> _log = [];

    public void Dispose() => _context.Dispose();

    private static (Transform Parent, Collider Collider) Make(string kind)
    {
        var parent = new GameObject("parent");
        parent.Transform.Position = new Vector3(1f, 0f, 2f);
        var volume = new GameObject("volume", parent.Transform);
        // The offset from the parent makes turning or scaling the parent move the volume's centre,
        // so even a sphere's bounds change.
        volume.Transform.LocalPosition = new Vector3(0.5f, 0f, 0f);
        Collider collider = kind switch
        {
            "box" => volume.AddComponent<BoxCollider>(),
            "sphere" => volume.AddComponent<SphereCollider>(),
            "capsule" => volume.AddComponent<CapsuleCollider>(),
            _ => volume.AddComponent<CharacterController>(),
        };
        return (parent.Transform, collider);
    }

    /// <summary>
    /// A name without a case changes nothing, and the test then fails because the bounds are the
    /// same as before.
    /// </summary>
    private static void Change(string change, Transform parent, Collider collider)
    {
        switch (change)
        {
            case "moved": collider.Transform.LocalPosition = new Vector3(3f, 1f, 0f); break;
            case "turned": collider.Transform.LocalEulerAngles = new Vector3(0f, 40f, 20f); break;
            case "scaled": collider.Transform.LocalScale = new Vector3(2f, 3f, 1f); break;
            case "parent moved": parent.Position = new Vector3(-4f, 2f, 0f); break;
            case "parent turned": parent.EulerAngles = new Vector3(0f, 90f, 0f); break;
            case "parent scaled": parent.LocalScale = new Vector3(0.5f, 2f, 4f); break;
            // The local offset is kept and the old parent's position lost, so the volume's origin
            // goes from (1.5, 0, 2) to (0.5, 0, 0).
            case "reparented": collider.Transform.SetParent(new GameObject("other").Transform, worldPositionStays: false); break;
            case "centre":
                switch (collider)
                {
                    case BoxCollider box: box.Center = new Vector3(0f, 1f, 0f); break;
                    case SphereCollider sphere: sphere.Center = new Vector3(0f, 1f, 0f); break;
                    case CapsuleCollider capsule: capsule.Center = new Vector3(0f, 1f, 0f); break;
                    case CharacterController controller: controller.Center = new Vector3(0f, 2f, 0f); break;
                }
                break;
            case "size":
                switch (collider)
                {
                    case BoxCollider box: box.Size = new Vector3(2f, 1f, 3f); break;
                    case SphereCollider sphere: sphere.Radius = 2f; break;
                    case CapsuleCollider capsule: (capsule.Height, capsule.Radius, capsule.Direction) = (5f, 0.25f, CapsuleAxis.Z); break;
                    case CharacterController controller: (controller.Height, controller.Radius) = (4f, 1f); break;
                }
                break;
        }
    }

    /// <summary>
    /// Four kinds with nine changes each, less "turned" for the sphere and the controller, give 34
    /// cases.
    /// </summary>
    public static TheoryData<string, string> Cases()
    {
        var cases = new TheoryData<string, string>();
        foreach (var kind in new[] { "box", "sphere", "capsule", "controller" })
        {
            foreach (var change in new[] { "moved", "turned", "scaled", "parent moved", "parent turned", "parent scaled", "reparented", "centre", "size" })
            {
                // A sphere round its own origin and an upright controller do not turn with their object.
                if (change != "turned" || kind is "box" or "capsule")
                    cases.Add(kind, change);
            }
        }
        return cases;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_world_shape_follows_every_change_of_the_transform_its_parents_or_settings(string kind, string change)
    {
        var (parent, used) = Make(kind);
        // This read makes the collider work out its shape, which the change must then make out of
        // date.
        var before = used.Bounds;
        var (twinParent, twin) = Make(kind);

        Change(change, parent, used);
        Change(change, twinParent, twin);

        // Exact equality is fair because both go through the same arithmetic; a tolerance could
        // hide a shape that is slightly stale.
        Assert.Equal(twin.Bounds, used.Bounds);
        // Guards the case itself: if the change did not affect the bounds, a stale shape would
        // pass the comparison above.
        Assert.NotEqual(before, used.Bounds);
    }

    [Fact]
    public void A_copy_of_a_collider_takes_its_shape_from_its_own_place()
    {
        var (_, original) = Make("box");
        // Read before copying, so that the original already has a shape which the copy could
        // wrongly take over.
        var before = original.Bounds;
        var elsewhere = new GameObject("elsewhere");
        elsewhere.Transform.Position = new Vector3(0f, 0f, 30f);

        var copy = GameObject.Instantiate(original.GameObject, elsewhere.Transform).GetComponent<BoxCollider>()!;

        // The copy keeps its local offset of 0.5 under the new parent at z 30; nothing of the old
        // parent's (1, 0, 2) may remain.
        Assert.Equal(new Vector3(0.5f, 0f, 30f), copy.Bounds.Center);
        Assert.Equal(before, original.Bounds);
    }

    [Fact]
    public void A_trigger_carried_onto_a_body_by_its_parent_reports_the_contact()
    {
        var (parent, pad) = Make("box");
        pad.IsTrigger = true;
        pad.GameObject.AddComponent<ContactRecorder>().Log = _log;
        PhysicsScene.Player(new Vector3(20f, 0f, 0f));
        // A step with the pad far from the player has the physics world see it there first, so the
        // later contact depends on noticing the parent's move.
        _context.Step(0.02f);
        Assert.Empty(_log);

        // Only the parent is moved. With the local offset of 0.5 the pad's centre comes to x 20,
        // where the player stands.
        parent.Position = new Vector3(19.5f, 1f, 0f);
        _context.Step(0.02f);
        parent.Position = new Vector3(-20f, 1f, 0f);
        _context.Step(0.02f);

        // The pad overlaps the player for one step only, so an Enter and an Exit are expected with
        // no Stay between them.
        Assert.Equal(["player:Enter", "player:Exit"], _log.Select(r => $"{r.Other}:{r.Kind}"));
    }
}
