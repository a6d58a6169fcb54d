using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Start;

public sealed class UnsavedNoticeTests : GameTestBase
{
    private const string Reason = "Progress is not being saved: the save is read-only.";

    [Fact]
    public void A_session_that_cannot_be_saved_says_so_once_as_the_game_starts()
    {
        Context.Store = new MemoryKeyValueStore { UnsavedReason = Reason };

        StartGame();
        Step();

        var tip = MsgTipWindow.Instance!;
        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        Assert.Equal(Reason, tip.Title);
        StepSeconds(UnsavedNotice.SHOW_TIME - 0.2f);
        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        StepSeconds(1f);
        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());

        // The next tip has its usual time again, and the notice does not come back.
        MsgTipWindow.ShowTip("Not much coin");
        Assert.Equal(MsgTipWindow.DEFAULT_CLOSE_TIME, tip.closeTime);
        StepSeconds(MsgTipWindow.DEFAULT_CLOSE_TIME + 1f);
        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        StepSeconds(10f);
        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());
    }

    [Fact]
    public void A_saved_session_shows_no_notice()
    {
        StartGame();
        Step(5);

        Assert.False(WindowMgr.Instance.IsOpen<MsgTipWindow>());
    }
}
