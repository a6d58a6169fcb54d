/*
 * Moves a CharacterController against box colliders and checks where it ends up: stopped by a
 * wall, sliding along it, passing it or pushed out of it. The first test makes fifty small moves
 * with a context step after each, while the other two make a single Move and read the position at
 * once, without a step. The expected places follow from the box's face and the controller's radius
 * of 0.5.
 */
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using static BrassLine.Engine.Tests.Physics.PhysicsScene;

namespace BrassLine.Engine.Tests.Physics;

public sealed class CharacterControllerTests : IDisposable
{
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    // A wall spans x 2.5..3.5 and z -5..5; the controller (radius 0.5) starts at the origin on a ground slab.
    [Theory]
    [InlineData("solid", 0.1f, 0f, 2f, 0f)]
    [InlineData("solid", 0.1f, 0.1f, 2f, 5f)]
    [InlineData("turned", 0.1f, 0f, -1f, -1f)]
    [InlineData("trigger", 0.1f, 0f, 5f, 0f)]
    [InlineData("kerb", 0.1f, 0f, 5f, 0f)]
    [InlineData("other layer", 0.1f, 0f, 5f, 0f)]
    [InlineData("body", 0.1f, 0f, 5f, 0f)]
    public void Moves_slide_along_solid_walls_and_pass_everything_else(string wall, float dx, float dz, float expectedX, float expectedZ)
    {
        var ground = new GameObject("ground").AddComponent<BoxCollider>();
        // Half its height below zero, so the slab's top lies at y 0, where the player starts.
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.Size = new Vector3(100f, 1f, 100f);
        var box = Volume<BoxCollider>("wall", new Vector3(3f, 1f, 0f), isTrigger: wall == "trigger");
        box.Size = new Vector3(1f, 2f, 10f);
        if (wall == "turned")
        {
            // Turned -45 degrees around y, the wall's thin axis points along (1, 0, 1) and its face runs diagonally.
            box.Transform.EulerAngles = new Vector3(0f, -45f, 0f);
        }
        if (wall == "kerb")
        {
            // The kerb's top is at y 0.2. The player goes past it and must still be at y 0
            // afterwards.
            box.Transform.Position = new Vector3(3f, 0.1f, 0f);
            box.Size = new Vector3(1f, 0.2f, 10f);
        }
        if (wall == "other layer")
        {
            box.GameObject.Layer = 12;
            World.IgnoreLayerCollision(12, Layers.Default);
        }
        // A box that carries a KinematicBody does not block the move, unlike the same box without
        // one.
        if (wall == "body")
            box.GameObject.AddComponent<KinematicBody>();
        var player = Player(Vector3.Zero);

        // Fifty moves of 0.1 cover 5 units if nothing is in the way. The straight wall's near face
        // at 2.5 less the radius stops x at 2, while z still gets its full 5.
        for (var i = 0; i < 50; i++)
        {
            player.Move(new Vector3(dx, 0f, dz));
            _context.Step(1 / 60f);
        }

        var position = player.Transform.Position;
        if (wall == "turned")
        {
            // Pushing along +x against a face whose outward normal is (-1, 0, -1) / sqrt 2 slides it along -z, its
            // centre one radius off the face, itself half a unit off the wall's middle.
            var acrossWall = Vector2.Dot(new Vector2(position.X - 3f, position.Z), new Vector2(1f, 1f) / MathF.Sqrt(2f));
            Assert.Equal(-1f, acrossWall, 0.01f);
            // The face is met at x 3 - sqrt 2 = 1.59. Of the 3.41 units of push left, half goes
            // into z, as the slide runs at 45 degrees: -1.71.
            Assert.Equal(-1.71f, position.Z, 0.02f);
        }
        else
        {
            Assert.Equal(expectedX, position.X, 0.01f);
            Assert.Equal(expectedZ, position.Z, 0.01f);
        }
        Assert.Equal(0f, position.Y);
        Assert.True(player.IsGrounded);
    }

    [Fact]
    public void A_long_move_does_not_jump_a_thin_wall_and_height_follows_the_motion()
    {
        var wall = Volume<BoxCollider>("wall", new Vector3(3f, 1f, 0f), isTrigger: false);
        wall.Size = new Vector3(0.05f, 2f, 10f);
        var player = Player(Vector3.Zero);
        // The move is 200 times the wall's thickness, so testing only its end point would miss the
        // wall. There is no ground here, so the drop of 0.5 is made in full.
        player.Move(new Vector3(10f, -0.5f, 0f));

        Near(new Vector3(3f - 0.025f - 0.5f, -0.5f, 0f), player.Transform.Position, 0.01f);
    }

    [Fact]
    public void A_controller_stuck_inside_a_box_is_pushed_out_through_the_nearest_face()
    {
        var crate = Volume<BoxCollider>("crate", new Vector3(0f, 1f, 0f), isTrigger: false);
        crate.Size = new Vector3(4f, 2f, 2f);
        var player = Player(new Vector3(1f, 0f, 0.6f));
        // A move of zero still resolves the overlap. The player is 0.4 from the face at z 1 and 1
        // from the one at x 2, so it leaves through z and stops one radius outside, at 1.5.
        player.Move(Vector3.Zero);

        Near(new Vector3(1f, 0f, 1.5f), player.Transform.Position, 0.01f);
    }

    private sealed class Vector3EqualityComparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
