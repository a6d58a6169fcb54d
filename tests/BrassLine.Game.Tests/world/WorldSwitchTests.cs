using System.Numerics;
using BrassLine.Game.App;
using BrassLine.Game.App.Start;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class WorldSwitchTests : NestTestBase
{
    [Fact]
    public void Walking_onto_the_paid_off_pad_shows_the_second_world_and_starts_the_battle_again_after_the_loading_window()
    {
        LocalSave.SetString(WorldView.NEXT_KEY, StoredNumber.Format(WorldView.next_value));
        LocalSave.SetInt("0_HR_Area_Lv", 1);
        LocalSave.SetInt("0_HR_1_Lv", 2);
        StartWorld();
        var scene = SceneMgr.Instance;
        var (first, second) = (scene.worlds[0], scene.worlds[1]);
        var workers = first.hrAreaView!.aiList.ToList();
        Assert.NotEmpty(workers);
        Assert.False(second.item.ActiveSelf);
        Assert.Equal(Tags.NEXT, first.nextTransform!.GameObject.Tag);

        var switches = 0;
        var angles = Vector3.Zero;
        Send.RegisterMsg(SendType.NextWorld, _ =>
        {
            switches++;
            angles = Player.ItemView!.ItemGO.Transform.EulerAngles;
        });
        var pad = first.nextTransform.Position;
        WalkTo(pad + new Vector3(-3f, 0f, 0f), keepRunning: true);
        WalkTo(pad);

        Assert.Equal(1, switches);
        Assert.Equal(0f, angles.X, 3);
        Assert.Equal(90f, angles.Y, 3);
        Assert.Equal(0f, angles.Z, 3);
        Assert.Same(second, scene.curView);
        Assert.True(second.item.ActiveSelf);
        Assert.False(first.item.ActiveSelf);
        Assert.Empty(first.hrAreaView.aiList);
        Assert.All(workers, w => Assert.Contains(w.GameObject, ObjectPool.Instance.poolDic["hire(Clone)"]));
        Assert.True(WindowMgr.Instance.IsOpen<LoadingWindow>());
        Assert.Same(second.nestViews[0], scene.GetNest(0));

        StepSeconds(2.1f);
        Assert.False(WindowMgr.Instance.IsOpen<LoadingWindow>());
        Assert.Equal((GameState.Battle, GameState.Battle), (GameStateMgr.Instance.preState, GameStateMgr.Instance.curState));
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        Assert.Equal(1, switches);
    }
}
