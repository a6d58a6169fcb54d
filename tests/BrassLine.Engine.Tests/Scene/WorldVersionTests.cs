/*
 * Checks that a transform's WorldVersion changes when its own local values, an ancestor's or its
 * parent link change, and stays put otherwise. Each test builds a small hierarchy, reads a
 * version, changes something and reads again, so what is compared is the version at two reads
 * rather than the number of changes between them. One test goes through named changes on a single
 * leaf, and the other makes changes while nobody reads the matrix.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Scene;

/// <summary>The world version that caches of world-space values trust: it must move whenever the world matrix can.</summary>
public sealed class WorldVersionTests : IDisposable
{
    /// <summary>
    /// Build makes its objects without being handed a context. xUnit creates a new instance of the
    /// class for each case, so this initializer runs before the case's objects are made and Dispose
    /// ends the context afterwards.
    /// </summary>
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    // A chain root > middle > leaf with a sibling beside the leaf and a child under it.
    private sealed record Chain(Transform Root, Transform Middle, Transform Leaf, Transform Sibling, Transform Below, Transform Elsewhere);

    private static Chain Build()
    {
        var root = new GameObject("root").Transform;
        var middle = new GameObject("middle", root).Transform;
        var leaf = new GameObject("leaf", middle).Transform;
        var sibling = new GameObject("sibling", middle).Transform;
        var below = new GameObject("below", leaf).Transform;
        var elsewhere = new GameObject("elsewhere").Transform;
        elsewhere.Position = new Vector3(5f, 0f, 0f);
        return new Chain(root, middle, leaf, sibling, below, elsewhere);
    }

    /// <summary>
    /// Each name must match a case label in the test's switch. An unmatched name changes nothing
    /// there, so with true it would fail and with false it would pass without testing anything.
    /// </summary>
    public static TheoryData<string, bool> Changes => new()
    {
        { "own position", true },
        { "own rotation", true },
        { "own scale", true },
        { "parent position", true },
        { "grandparent rotation", true },
        { "grandparent scale", true },
        { "new parent", true },
        { "new parent, local placement kept", true },
        { "same position again", false },
        { "same parent again", false },
        { "sibling moved", false },
        { "child moved", false },
        { "read only", false },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void The_world_version_moves_with_every_change_that_can_move_the_transform_and_only_then(string change, bool moves)
    {
        var chain = Build();
        // Set before the first read, so that "same position again" later assigns a value the leaf
        // already holds.
        chain.Leaf.LocalPosition = new Vector3(1f, 2f, 3f);
        var before = chain.Leaf.WorldVersion;
        var worldBefore = chain.Leaf.LocalToWorld;

        switch (change)
        {
            case "own position": chain.Leaf.LocalPosition = Vector3.One; break;
            case "own rotation": chain.Leaf.LocalEulerAngles = new Vector3(0f, 30f, 0f); break;
            case "own scale": chain.Leaf.LocalScale = new Vector3(2f); break;
            case "parent position": chain.Middle.LocalPosition = Vector3.UnitX; break;
            case "grandparent rotation": chain.Root.LocalEulerAngles = new Vector3(10f, 0f, 0f); break;
            case "grandparent scale": chain.Root.LocalScale = new Vector3(3f); break;
            // SetParent is called with its default here and with worldPositionStays false in the
            // next case. The version must move either way, because the leaf hangs under another
            // parent from then on.
            case "new parent": chain.Leaf.SetParent(chain.Elsewhere); break;
            case "new parent, local placement kept": chain.Leaf.SetParent(chain.Elsewhere, worldPositionStays: false); break;
            case "same position again": chain.Leaf.LocalPosition = new Vector3(1f, 2f, 3f); break;
            case "same parent again": chain.Leaf.SetParent(chain.Middle); break;
            case "sibling moved": chain.Sibling.LocalPosition = Vector3.One; break;
            case "child moved": chain.Below.LocalPosition = Vector3.One; break;
            case "read only": _ = chain.Leaf.Position + chain.Middle.Position + chain.Below.Position; break;
        }

        Assert.Equal(moves, chain.Leaf.WorldVersion != before);
        // An unchanged version promises an unchanged matrix, so the false cases compare the matrix
        // too. The true cases don't, as the version may move even where the matrix comes out the
        // same.
        if (!moves)
            Assert.Equal(worldBefore, chain.Leaf.LocalToWorld);
    }

    [Fact]
    public void Changes_made_while_the_matrix_is_stale_are_counted_once_it_is_read_again()
    {
        var chain = Build();
        var first = chain.Below.WorldVersion;

        // Two changes before anyone reads: one count covers both.
        chain.Root.LocalPosition = Vector3.UnitY;
        // Leaf and root are both ancestors of the transform being read, at different depths, and
        // neither change is followed by a read before the next one.
        chain.Leaf.LocalPosition = Vector3.UnitZ;
        var second = chain.Below.WorldVersion;
        chain.Middle.LocalPosition = Vector3.UnitX;
        var third = chain.Below.WorldVersion;

        Assert.NotEqual(first, second);
        Assert.NotEqual(second, third);
        // The three unit offsets add up through the chain: root gives y 1, middle x 1 and leaf z
        // 1, while the object itself stays at its local zero.
        Assert.Equal(new Vector3(1f, 1f, 1f), chain.Below.Position);
    }
}
