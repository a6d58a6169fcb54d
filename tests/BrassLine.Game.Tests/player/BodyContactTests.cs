/*
 * Walks the player into trigger volumes with different tags and checks which messages the contact
 * posts, how often, and with which object. Each test starts the world first, because Volume places
 * its box relative to the player, and calls Listen before walking, because messages posted earlier
 * are not recorded.
 */
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Player;
using BrassLine.Game.Tests.World;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Player;

public sealed class BodyContactTests : WorldTestBase
{
    private readonly Dictionary<SendType, List<object[]>> _posted = [];

    private void Listen(SendType type)
    {
        // The handler looks its list up by type, so the list has to exist before registering. A
        // second call for the same type would add a second handler and count each message twice.
        _posted[type] = [];
        Send.RegisterMsg(type, args => _posted[type].Add(args));
    }

    /// <summary>A trigger volume tagged <paramref name="tag"/> at the player's feet, under a parent of its own.</summary>
    private GameObject Volume(string tag, int children)
    {
        // The messages carry the volume's parent, not the volume itself, so each volume gets a
        // holder to be recognised by.
        var parent = new GameObject("holder");
        // Six units off with a box 3 deep, so the player starts outside and has to walk in.
        parent.Transform.Position = PlayerPos + new Vector3(0f, 0f, 6f);
        var volume = new GameObject("volume", parent.Transform) { Tag = tag };
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(3f, 2f, 3f);
        for (var i = 0; i < children; i++)
            _ = new GameObject("piece", volume.Transform);
        return volume;
    }

    private void WalkIn(GameObject volume) => WalkTo(volume.Transform.Position);

    [Fact]
    public void Standing_in_a_pile_with_money_asks_for_collection_every_physics_step()
    {
        StartWorld();
        Listen(SendType.CollectMoney);
        var pile = Volume(Tags.MONEY, 2);
        WalkIn(pile);
        // Drops what the walk itself posted, so only the timed stretch counts: 0.2 s in steps of
        // 0.02 s makes 10.
        _posted[SendType.CollectMoney].Clear();
        Run(0.2f, 0.02f);
        Assert.Equal(10, _posted[SendType.CollectMoney].Count);
        Assert.All(_posted[SendType.CollectMoney], args => Assert.Same(pile.Transform.Parent!.GameObject, args[0]));
    }

    [Fact]
    public void An_empty_pile_asks_for_nothing()
    {
        StartWorld();
        Listen(SendType.CollectMoney);
        WalkIn(Volume(Tags.MONEY, 0));
        Step(30);
        Assert.Empty(_posted[SendType.CollectMoney]);
    }

    [Fact]
    public void A_viewing_spot_asks_for_the_shooting_camera_once_per_stop()
    {
        StartWorld();
        Listen(SendType.ShootCamera);
        var spot = Volume(Tags.UI_CAMERA, 0);
        WalkIn(spot);
        Step(30);
        Assert.Single(_posted[SendType.ShootCamera]);
        Assert.Same(spot.Transform.Parent!.GameObject, _posted[SendType.ShootCamera][0][0]);

        // Half a unit further is still inside the 3-unit box, so the second message comes from
        // stopping again, not from entering again.
        WalkTo(spot.Transform.Position + new Vector3(0.5f, 0f, 0f));
        Step(30);
        Assert.Equal(2, _posted[SendType.ShootCamera].Count);
    }

    [Fact]
    public void The_world_gate_opens_once_while_the_lock_holds()
    {
        StartWorld();
        Listen(SendType.NextWorld);
        var gate = Volume(Tags.NEXT, 0);
        WalkIn(gate);
        Assert.True(SceneMgr.Instance.moneyCD);
        // The switch puts the player beside the machine; back at the gate at once, the other world's gate
        // (in the same place) stays shut while the lock holds.
        PlayerMgr.Instance.ItemView!.SetPosition(gate.Transform.Position + new Vector3(0f, 0f, 5f));
        WalkIn(gate);
        Assert.Single(_posted[SendType.NextWorld]);
    }
}
