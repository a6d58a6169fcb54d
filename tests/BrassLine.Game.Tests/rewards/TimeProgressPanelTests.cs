/*
 * Checks the HUD panel that shows the time left for each running boost. The tests start boosts by
 * sending messages on the game's bus, let time pass and compare the text of the rows. Each boost
 * lasts 180 seconds, and its row is visible for just that time.
 */
using BrassLine.Game.App;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Rewards;

public sealed class TimeProgressPanelTests : HudTestBase
{
    private TimeProgressPanel Panel => Hud.timePanel!;

    /// <summary>Each row as "name time", or "-" while hidden.</summary>
    private string[] Shown() =>
        [.. Panel.viewList.Select(v => v.go.ActiveSelf ? v.go.Name + " " + v.txtTime!.Value : "-")];

    [Fact]
    public void The_panel_has_one_hidden_row_per_boost()
    {
        StartHud();

        Assert.Equal([FlyRewardType.AutoCollect, FlyRewardType.Boost, FlyRewardType.SpeedUp], Panel.viewList.Select(v => v.type));
        Assert.All(Panel.viewList, v => Assert.NotNull(v.imgIcon));
        Assert.Equal(["-", "-", "-"], Shown());
    }

    [Fact]
    public void A_started_boost_shows_its_row_counting_down_and_a_restart_jumps_back_to_three_minutes()
    {
        StartHud();

        Send.SendMsg(SendType.OpenBoost);
        Assert.Equal(["-", "Boost 03:00", "-"], Shown());
        // About one second has passed, so either rounding of the remainder is accepted.
        Step(61);
        Assert.Contains(Shown()[1], new[] { "Boost 02:59", "Boost 02:58" });

        // Brings the total to about 100 seconds, which leaves 80 of the 180.
        StepSeconds(99f);
        Assert.Equal("Boost 01:20", Shown()[1]);
        Send.SendMsg(SendType.OpenBoost);
        Assert.Equal("Boost 03:00", Shown()[1]);
    }

    [Fact]
    public void Two_boosts_show_two_rows_and_each_hides_when_its_own_time_is_over()
    {
        StartHud();
        Send.SendMsg(SendType.OpenAutoCollect);
        StepSeconds(50f);
        Send.SendMsg(SendType.OpenSpeedUp);
        Assert.Contains(Shown()[0], new[] { "AutoCollect 02:10", "AutoCollect 02:09" });
        Assert.Equal(["-", "SpeedUp 03:00"], Shown()[1..]);

        // The first boost has now run 50 + 130.1 seconds and is over, while the second has 180 -
        // 130.1 = 49.9 left.
        StepSeconds(130.1f);

        Assert.Equal(["-", "-"], Shown()[..2]);
        Assert.Contains(Shown()[2], new[] { "SpeedUp 00:50", "SpeedUp 00:49" });
    }
}
