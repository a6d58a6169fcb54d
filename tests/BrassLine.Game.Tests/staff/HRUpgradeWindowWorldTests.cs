/*
 * Opens the worker window in world 0, switches to world 1 and opens it again, to show that the
 * window keeps its row objects but fills them from the records of the current world. Time has to
 * be stepped after each opening, closing and switch before the result is read.
 */
using BrassLine.Game.App;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Staff;

/// <summary>The worker window in a running game, across the world switch.</summary>
public sealed class HRUpgradeWindowWorldTests : GameTestBase
{
    [Fact]
    public void Rows_made_in_the_first_world_show_the_second_worlds_levels_there()
    {
        // Open areas and a first hire in both worlds keep the check at start-up from setting these
        // levels back to 0.
        Context.Store.SetInt("0_HR_Area_Lv", 1);
        Context.Store.SetInt("1_HR_Area_Lv", 1);
        Context.Store.SetInt("0_HR_1_Lv", 3);
        Context.Store.SetInt("1_HR_1_Lv", 1);
        Context.Store.SetInt("1_HR_2_Lv", 4);
        StartGame();
        var windows = WindowMgr.Instance;
        windows.OpenWindow<HRUpgradeWindow>();
        StepSeconds(0.3f);
        var window = HRUpgradeWindow.Instance!;
        // A copy of the list, so the later comparison is with the old row objects and not with the
        // window's own list.
        var rows = window.viewList.ToList();
        Assert.Equal(["Lv 3", "Lv 0", "Lv 0"], rows.Select(r => r.txtLv!.Value));
        windows.CloseWindow<HRUpgradeWindow>();
        StepSeconds(0.3f);

        Send.SendMsg(SendType.NextWorld);
        StepSeconds(0.5f);
        Assert.Equal(1, SceneMgr.Instance.curView!.worldID);
        windows.OpenWindow<HRUpgradeWindow>();
        StepSeconds(0.3f);

        Assert.Equal(rows, window.viewList);
        Assert.Same(HRMgr.Instance.GetInfo(1), window.hrInfo);
        Assert.Equal(["Lv 1", "Lv 4", "Lv 0"], rows.Select(r => r.txtLv!.Value));
        // The texts alone could match by luck; a row still bound to world 0 would also buy its
        // upgrades there.
        Assert.All(rows, r => Assert.Same(window.hrInfo, r.data!.info));
    }
}
