/*
 * Plays the crossing between game worlds as a player makes it, by steering onto a world's gate and
 * waiting out the loading window. A test first writes saved records, because the worlds are built
 * from them, then calls StartWorld and takes the views from SceneMgr. WalkOnto steers until a
 * given condition holds, Cross wraps it with the loading window, and Arrived checks where the
 * player and camera ended up. Tests written as scene steps pass values between steps through
 * captured locals, so the order of the steps matters.
 */
using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Start;
using BrassLine.Game.Tests.Rewards;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class WorldSwitchTests : NestTestBase
{
    [Fact]
    public void Walking_onto_the_paid_off_pad_shows_the_second_world_and_starts_the_battle_again_after_the_loading_window()
    {
        var scene = NewScene();
        // Filled by the first step and read by the later ones, so no step that uses them may move
        // ahead of it.
        SceneMgr worlds = null!;
        WorldView first = null!, second = null!;
        List<HRAIProxy> workers = null!;
        var switches = 0;
        var angles = Vector3.Zero;

        scene.AddStep("start with the next world paid off and two workers hired", () =>
        {
            // Storing the full price as the amount already paid makes the gate open from the
            // start. This has to precede StartWorld.
            LocalSave.SetString(WorldView.NEXT_KEY, StoredNumber.Format(WorldView.next_value));
            LocalSave.SetInt("0_HR_Area_Lv", 1);
            LocalSave.SetInt("0_HR_1_Lv", 2);
            StartWorld();
            worlds = SceneMgr.Instance;
            (first, second) = (worlds.worlds[0], worlds.worlds[1]);
            // A copy, since the switch empties aiList and the same workers are looked up in the
            // pool afterwards.
            workers = first.hrAreaView!.aiList.ToList();
        });
        scene.AddAssert("the first world shows its workers and a gate onward, the second is hidden", () =>
        {
            Assert.NotEmpty(workers);
            Assert.False(second.item.ActiveSelf);
            Assert.Equal(Tags.NEXT, first.nextTransform!.GameObject.Tag);
        });
        scene.AddStep("walk onto the gate", () =>
        {
            Send.RegisterMsg(SendType.NextWorld, _ =>
            {
                switches++;
                // Read inside the message handler, so it is the facing at the moment of the
                // switch, before any later frame or the lifted finger can change it.
                angles = Player.ItemView!.ItemGO.Transform.EulerAngles;
            });
            WalkOnto(first, () => switches > 0);
        });
        scene.AddAssert("the world switched once, with the player facing along +x", () =>
        {
            Assert.Equal(1, switches);
            Assert.Equal(0f, angles.X, 3);
            Assert.Equal(90f, angles.Y, 3);
            Assert.Equal(0f, angles.Z, 3);
        });
        scene.AddAssert("the second world shows behind the loading window, the first world's workers back in the pool", () =>
        {
            Assert.Same(second, worlds.curView);
            Assert.True(second.item.ActiveSelf);
            Assert.False(first.item.ActiveSelf);
            Assert.Empty(first.hrAreaView!.aiList);
            // The pool is keyed by the name of the cloned object, and each worker noted before the
            // switch must be found under that key.
            Assert.All(workers, w => Assert.Contains(w.GameObject, ObjectPool.Instance.poolDic["hire(Clone)"]));
            Assert.True(WindowMgr.Instance.IsOpen<LoadingWindow>());
            // Nest lookups must follow the shown world: index 0 now gives the second world's first
            // nest.
            Assert.Same(second.nestViews[0], worlds.GetNest(0));
        });
        // The window is open just before this wait and must be closed after it, so the wait has to
        // outlast the loading time.
        scene.AddStep("wait 2.1 s", () => StepSeconds(2.1f));
        scene.AddAssert("the loading window is gone and the battle runs again, with no second switch", () =>
        {
            Assert.False(WindowMgr.Instance.IsOpen<LoadingWindow>());
            // Battle as both the previous and the current state shows that it was entered again
            // from itself, not merely left running.
            Assert.Equal((GameState.Battle, GameState.Battle), (GameStateMgr.Instance.preState, GameStateMgr.Instance.curState));
            Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
            // Counted again after the wait: the player, set down in the new world, must not
            // trigger another switch.
            Assert.Equal(1, switches);
        });
        scene.Run();
    }

    [Fact]
    public void The_second_worlds_free_gate_leads_back_and_forth_each_world_keeping_its_records()
    {
        var scene = NewScene();
        SceneMgr worlds = null!;
        WorldView first = null!, second = null!;
        List<string> records = null!;
        var loadings = 0;

        scene.AddStep("start with the next world paid for", () =>
        {
            DemoSave.NextWorldPaid(Context.Store);
            StartWorld();
            worlds = SceneMgr.Instance;
            (first, second) = (worlds.worlds[0], worlds.worlds[1]);
        });
        // The way back has no price: a gate from the start, with no price label to pay into.
        scene.AddAssert("the second world's way back is a gate without a price", () =>
        {
            Assert.Equal(Tags.NEXT, second.nextTransform!.GameObject.Tag);
            Assert.Null(second.nextTransform.Find("txtmoney"));
        });
        scene.AddStep("note the records", () =>
        {
            // Taken as text before the first crossing, so later changes to the live nests and
            // machines cannot alter the values compared at the end.
            records = Records();
            Send.RegisterMsg(SendType.NextWorld, _ => loadings++);
        });
        scene.AddStep("cross to the second world", () => Cross(first));
        scene.AddAssert("it shows", () => Assert.Same(second, worlds.curView));
        scene.AddStep("arrive, and cross back", () =>
        {
            // Arrived comes before the next walk, while the player still stands where the switch
            // put it.
            Arrived(second);
            Cross(second);
        });
        scene.AddAssert("the first world shows again, the second hidden", () =>
        {
            Assert.Same(first, worlds.curView);
            Assert.True(first.item.ActiveSelf);
            Assert.False(second.item.ActiveSelf);
        });
        scene.AddStep("arrive, and cross again", () =>
        {
            Arrived(first);
            Cross(first);
        });
        scene.AddAssert("the second world shows", () => Assert.Same(second, worlds.curView));
        scene.AddAssert("each crossing loaded once and every world kept its records", () =>
        {
            // First to second, second to first and first to second again make three messages.
            Assert.Equal(3, loadings);
            Assert.Equal(records, Records());
        });
        scene.Run();
    }

    [Fact]
    public void Switching_worlds_after_minutes_of_play_measures_no_time_away_but_a_later_absence_still_pays()
    {
        var scene = NewScene();
        var clock = new ManualClock(1_700_000_000);
        SceneMgr worlds = null!;
        // Counts the logged measurements of time away, whatever their length, so that a difference
        // between two counts shows a new one.
        int Measured() => Log.Messages(LogLevel.Info).Count(m => m.StartsWith("OffTime :", StringComparison.Ordinal));
        string Stamp() => Context.Store.TryGetString(OfflineMgr.OFFLINE_DATE_KEY, out var text) ? text : "";
        var measured = 0;

        scene.AddStep("start on a clock of our own with the next world paid for", () =>
        {
            // Set before the start, so the times the start records come from this clock too.
            TimeMgr.Instance.Clock = clock;
            DemoSave.NextWorldPaid(Context.Store);
            StartWorld();
            worlds = SceneMgr.Instance;
            // The baseline is taken after the start, so a measurement logged by the start itself
            // is not blamed on the crossings.
            measured = Measured();
        });
        // Two minutes of play, then there and back again: the game was never left.
        scene.AddStep("play two minutes, cross, play 75 s and cross back", () =>
        {
            // The clock moves only where the test moves it. The frames walked inside Cross add
            // nothing to it, which keeps the expected stamp exact.
            clock.UnixSeconds += 127;
            Cross(worlds.worlds[0]);
            clock.UnixSeconds += 75;
            Cross(worlds.worlds[1]);
        });
        scene.AddAssert("no time away was measured or offered, and the stamp is the present", () =>
        {
            Assert.Equal(measured, Measured());
            Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
            // 1700000000 + 127 + 75 = 1700000202: the stamp was renewed at the second crossing,
            // not left at the start or at the first one.
            Assert.Equal("1700000202", Stamp());
        });
        scene.AddStep("leave the game for 90 s", () =>
        {
            // Losing and regaining focus bracket the absence, and the clock moves only between
            // them. The stamp must count from the loss of focus, or the 202 s played before would
            // be added to the 90.
            Context.SetFocus(false);
            clock.UnixSeconds += 90;
            Context.SetFocus(true);
            Step();
        });
        scene.AddAssert("the 90 s away are measured and offered", () =>
        {
            Assert.True(Log.Contains("OffTime :90"));
            Assert.True(WindowMgr.Instance.IsOpen<OfflineWindow>());
        });
        scene.Run();
    }

    [Fact]
    public void The_second_world_built_while_hidden_rests_on_arrival_and_its_sale_pad_wakes_and_fires_as_the_first_worlds_do()
    {
        DemoSave.NextWorldPaid(Context.Store);
        StartWorld();
        var scene = SceneMgr.Instance;
        var second = scene.worlds[1];
        Cross(scene.worlds[0]);
        Step(60);
        // Nothing on or below a trigger volume may still ask for frame calls once the player has
        // arrived and nothing has been dropped.
        Assert.Empty(RunningOnPads(second));

        var nest = second.nestViews[0];
        var area = nest.saleAreaView!;
        // Recording starts before the drop, so a shot fired too early would be caught as well.
        var shots = RecordShots();
        Drop(nest, 3);
        // Read after all three drops, because the shot times below are counted from the last one.
        var lastDrop = Context.Clock.Time;
        Assert.True(area.RunsEachFrame);
        // Long enough to pass the third shot at 4 s by a full second, so a fourth at the same pace
        // would show up in the list.
        StepSeconds(5.1f);

        // Three drops give three shots, the first 2 s after the last drop and then one each
        // second. Rounding to a tenth absorbs the length of a frame.
        Assert.Equal([2.0, 3.0, 4.0], shots.Select(s => Math.Round(s.Time - lastDrop, 1)));
        Assert.All(shots, s => Assert.Same(nest.nestModel, s.Model));
        Assert.True(area.IsEmpty());
        // With the pad empty again its components must stop asking for frame calls, as they did
        // before the drop.
        Assert.Empty(RunningOnPads(second));
    }

    [Fact]
    public void A_third_world_registered_as_content_only_is_reached_through_the_second_worlds_gate_and_left_again()
    {
        // Content only: a third template and a world table that sends the second world's gate, now a paid one, there.
        var palette = new Palette();
        // The prefab and the table must be registered before StartWorld, which builds the worlds
        // from them.
        Context.Resources.Register("Prefab/scene3", new Prefab("scene3", () => WorldTemplate.Build("scene3", palette.Ground2, palette)));
        var toThird = new WorldGate("next_2", 3e15, 3e14);
        var (first, second) = (WorldRows.Table.Rows[0], WorldRows.Table.Rows[1]);
        // The first row stays as it is, the second is copied with a new target and price, and the
        // third leads back to world 1. GateTo holds a world's number, the same as its place in
        // this table.
        Context.Resources.Register(WorldTable.PATH, new WorldTable(
        [
            first,
            second with { GateTo = 2, PaidGate = toThird },
            new(2, "scene3", MachineCostFactor: 1e22, GateTo: 1),
        ]));
        DemoSave.NextWorldPaid(Context.Store);
        // Paid in full, as the first gate is, so both crossings can follow without earning
        // anything.
        LocalSave.SetString(toThird.Key, StoredNumber.Format(toThird.Price));
        // The leading 2 is the world's number. The level is read back below to show that the new
        // world loads its own record.
        LocalSave.SetInt("2_Nest_1_Lv", 4);
        StartWorld();
        var scene = SceneMgr.Instance;
        Assert.Equal([0, 1, 2], scene.worlds.Select(w => w.worldID));
        var third = scene.worlds[2];
        Assert.False(third.item.ActiveSelf);

        Cross(scene.worlds[0]);
        Cross(scene.worlds[1]);

        Assert.Same(third, scene.curView);
        // The world to resume in is saved at the switch, before the arrival is checked.
        Assert.Equal(2, LocalSave.GetInt(SceneMgr.CUR_WORLD_KEY, 0));
        Arrived(third);
        // Its own records under its own keys: the nests on the one price ladder, the machine at its factor, the hiring area.
        var nest = third.nestViews[0].nestInfo!;
        Assert.Same(NestMgr.Instance.GetGroup(2)!.GetInfo(1), nest);
        Assert.Equal(4, nest.Lv);
        var next = third.nestViews[1].nestInfo!;
        // Nest 2 of world 2, priced by the shared formula and not by anything in the new row.
        Assert.Equal(NestMgr.GetUnlockCost(2, 2), next.GetUnlockCost());
        next.Unlock();
        // Unlocking writes level 1 under world 2's key, while the nest of the same number in world
        // 1 keeps its 5.
        Assert.Equal((1, 5), (LocalSave.GetInt("2_Nest_2_Lv", 0), LocalSave.GetInt("1_Nest_2_Lv", 0)));
        var machine = third.bulletMachineView!.bulletMachineUi!;
        // The basic cost of 50 times the row's MachineCostFactor of 1e22.
        Assert.Equal(50 * 1e22, machine.GetUpgradeCost());
        Assert.Equal(1, LocalSave.GetInt("Machine_LV2", 0));
        Assert.Same(HRMgr.Instance.GetInfo(2), third.hrAreaView!.hrInfo);
        Assert.Equal(Tags.NEXT, third.nextTransform!.GameObject.Tag);

        // The third row gives no paid gate, so this way back is open without any record of
        // payment.
        Cross(third);
        Assert.Same(scene.worlds[1], scene.curView);
        Assert.False(third.item.ActiveSelf);
        Assert.Equal(1, LocalSave.GetInt(SceneMgr.CUR_WORLD_KEY, 0));
        Arrived(scene.worlds[1]);
    }

    /// <summary>
    /// Runs at the world's gate until <paramref name="switched"/>: the switch puts the player elsewhere, so the walk
    /// never arrives.
    /// </summary>
    private void WalkOnto(WorldView world, Func<bool> switched)
    {
        var pad = world.nextTransform!.Position;
        // Starting 3 units away on the -x side makes the last stretch run along +x, which fixes
        // the facing at the switch. The finger stays down, so the run goes on without a stop.
        WalkTo(pad + new Vector3(-3f, 0f, 0f), keepRunning: true);
        // The condition is tested before each frame, so steering ends with the frame that
        // switched. The limit of 600 frames turns a gate that never fires into a failed assertion
        // instead of an endless loop.
        for (var frame = 0; frame < 600 && !switched(); frame++)
        {
            // The direction is worked out anew each frame from the player's present place, on the
            // ground plane and at full stick.
            Player.OnCtrlDrag(WaypointPilot.StickFor(Vector2.Normalize(new Vector2(pad.X - PlayerPos.X, pad.Z - PlayerPos.Z))));
            Context.Step(Frame);
        }
        Assert.True(switched(), $"No switch on the way to {pad}; the player stands at {PlayerPos}.");
        Send.SendMsg(SendType.CtrlUp);
    }

    /// <summary>Walks onto the world's gate and waits out the loading window.</summary>
    private void Cross(WorldView world)
    {
        // Noted before the walk, because the switch is recognised by curView becoming a different
        // object. The world passed in must be the one now shown, as the player walks to its gate.
        var shown = SceneMgr.Instance.curView;
        WalkOnto(world, () => !ReferenceEquals(shown, SceneMgr.Instance.curView));
        Assert.True(WindowMgr.Instance.IsOpen<LoadingWindow>());
        StepSeconds(2.1f);
        Assert.False(WindowMgr.Instance.IsOpen<LoadingWindow>());
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
    }

    /// <summary>The player stands beside the world's machine, its pick-up pad a few steps away, and the world's camera follows it.</summary>
    private static void Arrived(WorldView world)
    {
        var pickUp = world.bulletMachineView!.collectProxy!.Transform.Position;
        // Measured on the ground plane. The lower bound keeps the player off the pad itself, the
        // upper one rules out a place left over from the other world.
        Assert.InRange(Vector2.Distance(new(PlayerPos.X, PlayerPos.Z), new(pickUp.X, pickUp.Z)), 1f, 6f);
        // The world's own camera, its rig on the player.
        Assert.True(Engine.Rendering.Camera.Main!.Transform.IsChildOf(world.item.Transform));
        Assert.True(Vector3.Distance(world.item.Transform.Find("CameraPoint")!.Position, PlayerPos) < 1e-3f);
    }

    /// <summary>Every level and paid-in amount of both worlds: nests, machines and the first world's gate.</summary>
    private static List<string> Records()
    {
        var scene = SceneMgr.Instance;
        var rows = new List<string>();
        // One line for each nest and machine, in world order, such as "0 nest 1: 3 12" for level 3
        // with 12 paid in. Two lists are equal only if every line matches in place.
        foreach (var world in scene.worlds)
        {
            foreach (var nest in world.nestViews)
                rows.Add($"{world.worldID} nest {nest.nestInfo!.index}: {nest.nestInfo.Lv} {nest.nestInfo.CurCash}");
            var machine = world.bulletMachineView!.bulletMachineUi!;
            rows.Add($"{world.worldID} machine: {machine.Lv} {machine.CurCash}");
        }
        rows.Add($"gate: {scene.worlds[0].CurCash}");
        return rows;
    }
}
