using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Physics;

/// <summary>Ray casts and the ground-plane collision that character controllers and agents use.</summary>
public sealed partial class PhysicsWorld
{
    // A pushed-out circle ends this far clear of the wall, so the next pass does not find it touching again.
    private const float Skin = 1e-4f;

    /// <summary>The nearest collider on <paramref name="layerMask"/> that the ray enters within <paramref name="maxDistance"/>.</summary>
    public bool Raycast(Ray ray, float maxDistance, int layerMask, out RaycastHit hit)
    {
        hit = default;
        var found = false;
        var best = maxDistance;
        foreach (var collider in _colliders)
        {
            if ((layerMask & (1 << (collider.GameObject.Layer & 31))) == 0)
                continue;
            if (collider.IsTrigger && collider is not CharacterController && !QueriesHitTriggers)
                continue;
            if (ShapeRaycast.Raycast(collider.Shape, ray, best, out var distance, out var normal) && (!found || distance < best))
            {
                found = true;
                best = distance;
                hit = new RaycastHit(collider, ray.GetPoint(distance), normal, distance);
            }
        }
        return found;
    }

    /// <summary>
    /// Pushes a controller's ground circle out of every solid collider it overlaps, a few passes so that corners
    /// settle. Colliders that end below <paramref name="clearHeight"/> or start above <paramref name="top"/> are
    /// stepped over or walked under.
    /// </summary>
    internal Vector2 ResolveCharacter(CharacterController controller, Vector2 center, float radius, float clearHeight, float top)
    {
        for (var pass = 0; pass < 4; pass++)
        {
            var moved = false;
            foreach (var collider in _colliders)
            {
                if (!Blocks(collider, controller.GameObject))
                    continue;
                if (!ReachesBand(collider.ShapeBounds, center, radius, clearHeight, top))
                    continue;
                var push = Footprint.Of(collider.Shape).Pushout(center, radius);
                if (push == Vector2.Zero)
                    continue;
                center += push + Vector2.Normalize(push) * Skin;
                moved = true;
            }
            if (!moved)
                break;
        }
        return center;
    }

    /// <summary>The ground outlines of the solid boxes that stand in the height band, for path finding.</summary>
    internal void CollectBoxObstacles(List<Footprint> into, GameObject self, float clearHeight, float top)
    {
        foreach (var collider in _colliders)
        {
            if (collider is not BoxCollider || !Blocks(collider, self))
                continue;
            var bounds = collider.ShapeBounds;
            if (bounds.Max.Y > clearHeight && bounds.Min.Y < top)
                into.Add(Footprint.Of(collider.Shape));
        }
    }

    /// <summary>Solid, not part of any body, not part of the mover and on a layer that meets the mover's.</summary>
    private bool Blocks(Collider collider, GameObject mover) =>
        !collider.IsTrigger && collider is not CharacterController && BodyOwner(collider) is null
        && !collider.Transform.IsChildOf(mover.Transform) && LayersInteract(collider.GameObject, mover);

    private static bool ReachesBand(Bounds bounds, Vector2 center, float radius, float clearHeight, float top) =>
        bounds.Max.Y > clearHeight && bounds.Min.Y < top
        && center.X + radius > bounds.Min.X && center.X - radius < bounds.Max.X
        && center.Y + radius > bounds.Min.Z && center.Y - radius < bounds.Max.Z;
}
