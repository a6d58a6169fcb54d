/*
 * Builds game objects with one collider for the physics tests, adding a contact recorder when a
 * log is given. An EngineContext must already exist, because World reads the physics world from
 * the current one.
 */
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Physics;

/// <summary>Builds the small worlds the physics tests walk through.</summary>
internal static class PhysicsScene
{
    public static CharacterController Player(Vector3 position, List<ContactRecord>? log = null)
    {
        var go = new GameObject("player") { Tag = "Player" };
        go.Transform.Position = position;
        var controller = go.AddComponent<CharacterController>();
        if (log is not null)
            go.AddComponent<ContactRecorder>().Log = log;
        return controller;
    }

    /// <summary>
    /// The default makes a trigger; pass isTrigger false for a solid collider. Size or radius stays
    /// at the type's default until the caller sets it.
    /// </summary>
    public static T Volume<T>(string name, Vector3 position, List<ContactRecord>? log = null, bool isTrigger = true) where T : Collider, new()
    {
        var go = new GameObject(name);
        go.Transform.Position = position;
        var collider = go.AddComponent<T>();
        collider.IsTrigger = isTrigger;
        if (log is not null)
            go.AddComponent<ContactRecorder>().Log = log;
        return collider;
    }

    public static PhysicsWorld World => EngineContext.Current.PhysicsWorld;
}
