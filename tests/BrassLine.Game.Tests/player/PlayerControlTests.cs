/*
 * Checks how a stick direction becomes the player's position, facing, state and animation, and how
 * upgrades, the speed-up and the full marker change what is seen. A test starts the world, hands a
 * direction to OnCtrlDrag, steps frames and reads the player and its view; CtrlUp ends the run.
 * The direction stays in force between frames, so one drag drives a whole walk. Distances rest on
 * 60 frames making a second and on a base speed of 6 units a second.
 */
using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Game.App;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.World;

namespace BrassLine.Game.Tests.Player;

public sealed class PlayerControlTests : WorldTestBase
{
    private PlayerItemView View => Player.ItemView!;

    [Fact]
    public void Player_starts_idle_at_its_birth_place_facing_up_the_screen()
    {
        StartWorld();
        Near(Player.bornPos, PlayerPos);
        Assert.Equal(90f, View.ItemGO.Transform.EulerAngles.Y, 3);
        Assert.Equal(PlayerState.Idle, Player.ItemInfo!.PlayerState);
        Assert.Equal("player(Clone)", View.ItemGO.Name);
        Assert.NotNull(View.NearCameraPos);
        Assert.Equal(6, Carrier.capacity);
        Assert.Equal(6f, View.speed);
    }

    /// <summary>
    /// Each row gives the stick, the walking direction on the ground and the yaw. World x is the
    /// stick's y and world z is minus the stick's x: stick (1, 0) walks along (0, -1). Yaw is 0
    /// along +z and 90 along +x, so that row faces 180.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 1f, 0f, 90f)]
    [InlineData(1f, 0f, 0f, -1f, 180f)]
    [InlineData(-1f, 0f, 0f, 1f, 0f)]
    [InlineData(0f, -1f, -1f, 0f, 270f)]
    public void Stick_up_walks_along_x_and_stick_right_along_minus_z(float sx, float sy, float wx, float wz, float yaw)
    {
        StartWorld();
        // Touching down alone must not start anything; the run begins with the first drag.
        Send.SendMsg(SendType.CtrlDown);
        Step(10);
        Near(Player.bornPos, PlayerPos);
        Assert.Equal(PlayerState.Idle, Player.ItemInfo!.PlayerState);

        var start = PlayerPos;
        Player.OnCtrlDrag(new Vector2(sx, sy));
        Assert.Equal(PlayerState.Run, Player.ItemInfo.PlayerState);
        // The last direction keeps driving while the finger rests.
        Step(60);
        // 60 frames at 6 units a second make 6 units along the row's direction.
        Near(start + new Vector3(wx, 0f, wz) * 6f, PlayerPos);
        Assert.Equal(yaw, View.ItemGO.Transform.EulerAngles.Y, 1);
        Assert.Equal("Walk", View.anim!.GetCurrentStateName());

        Send.SendMsg(SendType.CtrlUp);
        // Taken before any further frame, so even one step of drift after CtrlUp would show.
        var stop = PlayerPos;
        Step(30);
        Near(stop, PlayerPos);
        Assert.Equal(PlayerState.Idle, Player.ItemInfo.PlayerState);
        Assert.Equal("Idle", View.anim.GetCurrentStateName());
    }

    [Fact]
    public void Dragging_back_to_the_touch_point_stops_the_walk_but_not_the_run()
    {
        StartWorld();
        Player.OnCtrlDrag(new Vector2(0f, 1f));
        Step(10);
        // A zero direction ends the movement but not the run, which only CtrlUp ends. It also
        // turns the player, from 90 while walking up to a yaw of 0.
        Player.OnCtrlDrag(Vector2.Zero);
        var here = PlayerPos;
        Step(60);
        Near(here, PlayerPos);
        Assert.Equal(PlayerState.Run, Player.ItemInfo!.PlayerState);
        Assert.Equal(0f, View.ItemGO.Transform.EulerAngles.Y, 1);
    }

    [Fact]
    public void Height_is_held_on_the_ground_before_every_step()
    {
        StartWorld();
        var t = View.ItemGO.Transform;
        // Lifts the player off the ground by hand; a single step of walking must bring it back to
        // PLAYER_Y.
        t.Position = t.Position with { Y = 3f };
        Player.OnCtrlDrag(new Vector2(0f, 1f));
        Step();
        Assert.Equal(PlayerMgr.PLAYER_Y, PlayerPos.Y, 5);
    }

    [Fact]
    public void Speed_up_doubles_the_walk_and_a_run_started_during_it_animates_faster()
    {
        StartWorld();
        Send.SendMsg(SendType.SpeedUpOpen, true);
        var start = PlayerPos;
        Player.OnCtrlDrag(new Vector2(0f, 1f));
        Step(60);
        // Twice 6 units a second for one second.
        Assert.Equal(12f, PlayerPos.X - start.X, 2);
        Assert.Equal(2f, View.anim!.Speed);

        Send.SendMsg(SendType.SpeedUpOpen, false);
        // The animation's speed goes with the start of a run, so the old run ends and a new one
        // begins before the ordinary 1.5 is checked.
        Send.SendMsg(SendType.CtrlUp);
        Player.OnCtrlDrag(new Vector2(0f, 1f));
        Assert.Equal(1.5f, View.anim.Speed);
        start = PlayerPos;
        Step(60);
        Assert.Equal(6f, PlayerPos.X - start.X, 2);
    }

    /// <summary>
    /// Capacity is 6 plus 2 a level, so level 5 gives 16 and level 20 gives 46. Speed is 6 plus
    /// 0.15 a level, so level 4 gives 6.6 and level 20 gives 9.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 6, 6f)]
    [InlineData(5, 4, 16, 6.6f)]
    [InlineData(20, 20, 46, 9f)]
    public void Capacity_and_speed_follow_the_manager_upgrades(int capacityLevel, int speedLevel, int capacity, float speed)
    {
        StartWorld();
        var info = ManagerMgr.Instance.GetInfo()!;
        for (var i = 0; i < capacityLevel; i++)
            info.GetData(ManagerUpgradeType.Capacity)!.Upgrade(true);
        for (var i = 0; i < speedLevel; i++)
            info.GetData(ManagerUpgradeType.Speed)!.Upgrade(true);
        Assert.Equal(capacity, Carrier.capacity);
        Assert.Equal(speed, View.speed, 4);
    }

    [Fact]
    public void Full_marker_pops_in_once_and_shrinks_away_before_it_hides()
    {
        StartWorld();
        var marker = Carrier.maxTr!;
        Carrier.ShowFull(true);
        Step(3);
        var growing = marker.LocalScale;
        // A repeated call while the marker grows must neither restart nor skip the growth: the
        // scale is the same right after it and larger three frames later.
        Carrier.ShowFull(true);
        Assert.Equal(growing, marker.LocalScale);
        Step(3);
        Assert.True(marker.LocalScale.X > growing.X);
        Step(20);
        Assert.Equal(Vector3.One, marker.LocalScale);

        Carrier.ShowFull(false);
        Step(5);
        Assert.True(marker.GameObject.ActiveSelf);
        // Comes while the marker is still shrinking. It must call off the hiding as well as the
        // shrinking, or the marker would vanish some frames later.
        Carrier.ShowFull(true);
        Step(20);
        Assert.True(marker.GameObject.ActiveSelf);
        Assert.Equal(Vector3.One, marker.LocalScale);
        Carrier.ShowFull(false);
        Step(20);
        Assert.False(marker.GameObject.ActiveSelf);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0f, -1f)]
    [InlineData(1f, 0f)]
    [InlineData(-1f, 0f)]
    [InlineData(0.7f, -0.7f)]
    public void However_long_the_player_walks_it_stays_on_the_ground(float sx, float sy)
    {
        StartWorld();
        Send.SendMsg(SendType.CtrlDown);
        Player.OnCtrlDrag(new Vector2(sx, sy));
        // Long enough at 6 units a second to cross the whole ground twice.
        Step(60 * 30);

        // The ground's size has two parts, so half.Y is the reach along the world's z, not a
        // height.
        var half = WorldLayout.GroundSize / 2f;
        var centre = WorldLayout.GroundCentre;
        var pos = PlayerPos;
        Assert.InRange(pos.X, centre.X - half.X, centre.X + half.X);
        Assert.InRange(pos.Z, centre.Z - half.Y, centre.Z + half.Y);
        // Held at the edge, the player still counts as running, because the stick has not been let
        // go.
        Assert.Equal(PlayerState.Run, Player.ItemInfo!.PlayerState);
    }
}
