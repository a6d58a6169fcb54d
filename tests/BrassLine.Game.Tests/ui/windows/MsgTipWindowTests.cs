/*
 * Drives the tip window through its whole life by stepping frames and reading its title, its
 * animator state and whether WindowMgr counts it as open. The constructor builds the UI root
 * first, since a tip is parented to that root's tip canvas. Tip reads the static Instance afresh
 * on every use, and it is still read after closing, so closing must hide the window's object and
 * leave Instance set.
 */
using BrassLine.Content;
using BrassLine.Engine.Animation;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Ui.Windows;

public sealed class MsgTipWindowTests : GameTestBase
{
    public MsgTipWindowTests() => StartScene.CreateUiRoot();

    private static MsgTipWindow Tip => MsgTipWindow.Instance!;

    private static bool IsOpen => WindowMgr.Instance.IsOpen<MsgTipWindow>();

    private static Animator PillAnimator => Tip.Transform.Find("imgBG")!.GameObject.GetComponent<Animator>()!;

    [Fact]
    public void A_tip_shows_for_a_second_and_a_half_then_plays_its_close_and_closes_half_a_second_later()
    {
        MsgTipWindow.ShowTip("Not much coin", []);
        Assert.True(IsOpen);
        Assert.Equal("Not much coin", Tip.Title);
        Assert.Same(Tip.Transform.Parent, StartSceneTipLayer());

        StepSeconds(1.45f);
        Assert.Equal("Show", PillAnimator.GetCurrentStateName());
        // 1.55 s have passed here, just over the 1.5 s wait, so curTime is back at 0 and the close
        // animation has begun while the window still counts as open.
        StepSeconds(0.1f);
        Assert.True(IsOpen);
        Assert.Equal(0f, Tip.curTime);
        Assert.Equal("Close", PillAnimator.GetCurrentStateName());

        StepSeconds(0.4f);
        Assert.True(IsOpen);
        StepSeconds(0.1f);
        Assert.False(IsOpen);
        Assert.False(Tip.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_tip_while_open_only_changes_the_text_and_a_new_opening_starts_over()
    {
        MsgTipWindow.ShowTip("Ad not ready", []);
        StepSeconds(1f);
        MsgTipWindow.ShowTip("Not much coin", []);
        Assert.Equal("Not much coin", Tip.Title);
        // 1 s plus 0.55 s passes the 1.5 s mark only if the second ShowTip left the running timer
        // alone.
        StepSeconds(0.55f);
        Assert.Equal("Close", PillAnimator.GetCurrentStateName());
        StepSeconds(0.55f);
        Assert.False(IsOpen);

        MsgTipWindow.ShowTip("Ad not ready", []);
        Assert.Equal(0f, Tip.curTime);
        Assert.Equal("Show", PillAnimator.GetCurrentStateName());
        StepSeconds(1f);
        Assert.True(IsOpen);
    }

    [Fact]
    public void The_close_button_cuts_the_wait_short_and_is_released_when_the_tip_closes()
    {
        MsgTipWindow.ShowTip("Ad not ready", []);
        Step();
        var button = Tip.Transform.Find("btnClose")!.GameObject.GetComponent<Button>()!;

        button.OnClick.Invoke();
        Step();
        Assert.Equal("Close", PillAnimator.GetCurrentStateName());
        // A click during the close animation must neither restart nor prolong it: 0.55 s later the
        // tip is gone.
        button.OnClick.Invoke();
        StepSeconds(0.55f);

        Assert.False(IsOpen);
        Assert.Equal(0, button.OnClick.ListenerCount);
    }

    private static BrassLine.Engine.Scene.Transform? StartSceneTipLayer() => UIRootTwoD.Instance!.tipCanvas;
}
