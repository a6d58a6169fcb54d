/*
 * Checks the main HUD window by driving a started game and reading back label texts, visibility
 * and listener counts. Every test begins with StartHud, which opens the HUD; the tests then change
 * shared state through the singleton managers or send messages, and look at the same window
 * object, which stays readable after it is closed. Closing and reopening the HUD is the recurring
 * step, because its listeners, its texts and its ad protection all depend on whether it is open.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI.Events;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

public sealed class BattleWindowTests : HudTestBase
{
    [Fact]
    public void Balances_follow_every_change_and_refresh_when_the_hud_opens()
    {
        StartHud();
        Assert.Equal(("400", "0"), (Hud.coinText!.Value, Hud.specialText!.Value));

        CurrencyMgr.Instance.Cash = 12345;
        CurrencyMgr.Instance.ProductCoin = 999;
        // 12345 is cut to one decimal of a thousand, 12.3K, while 999 is still below the first
        // unit and shows in full.
        Assert.Equal(("12.3K", "999"), (Hud.coinText.Value, Hud.specialText.Value));
        // 999 + 251 = 1250, which shows as 1.3K: the half is rounded up, not dropped.
        CurrencyMgr.Instance.AddProductCoin(251);
        Assert.Equal("1.3K", Hud.specialText.Value);

        WindowMgr.Instance.CloseWindow<BattleWindow>();
        CurrencyMgr.Instance.Cash = 2_000_000;
        // The closed HUD no longer follows the balance, so the old text stays until opening the
        // window reads the balance again.
        Assert.Equal("12.3K", Hud.coinText.Value);
        WindowMgr.Instance.OpenWindow<BattleWindow>();
        Assert.Equal("2M", Hud.coinText.Value);
    }

    [Fact]
    public void Income_per_second_shows_under_the_cash_once_something_earns()
    {
        StartHud();
        var income = Hud.incomeText!;
        Assert.False(income.GameObject.ActiveInHierarchy);

        UnlockFirstNest();
        Context.Step(Frame);
        Assert.True(income.GameObject.ActiveInHierarchy);
        Assert.Equal("+" + AcNumMgr.ACNum(NestMgr.Instance.secondIncome, false, 3) + "/s", income.Value);
        // The nest's 2.75 per second is shown rounded to a whole 3. The literal also guards
        // against the line above agreeing with a wrong format.
        Assert.Equal("+3/s", income.Value);
    }

    [Fact]
    public void Boost_button_hides_while_the_income_boost_runs_and_opens_the_boost_offer()
    {
        StartHud();
        var button = Hud.btnIncomeBoost!;

        Tap(button);
        var offer = FlyRewardWindow.Instance!;
        Assert.True(offer.hasOpen);
        Assert.Equal((FlyRewardType.Boost, "Boost"), (offer.curRewardType, offer.txtTitle!.Value));

        // The message alone drives the button; no boost is really started here.
        Send.SendMsg(SendType.SpeedBoostOpen, true);
        Assert.False(button.GameObject.ActiveSelf);
        Send.SendMsg(SendType.SpeedBoostOpen, false);
        Assert.True(button.GameObject.ActiveSelf);
    }

    [Fact]
    public void Spin_button_asks_for_the_spin_window_by_name()
    {
        StartHud();

        Tap(Hud.btnSpin!);

        Assert.True(WindowMgr.Instance.IsOpen<SpinWindow>());
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Many_openings_leave_one_listener_on_every_button_and_touch_event()
    {
        StartHud();
        var gold = Send.Instance.HandlerCount(SendType.GoldChange);
        var boost = Send.Instance.HandlerCount(SendType.SpeedBoostOpen);
        // A listener left behind by each round would add up to five extra by the end, so a leak
        // cannot pass as a rounding of one.
        for (var i = 0; i < 5; i++)
        {
            WindowMgr.Instance.CloseWindow<BattleWindow>();
            WindowMgr.Instance.OpenWindow<BattleWindow>();
            FlyRewardWindow.Instance!.OpenWindow(FlyRewardType.Coin, 10);
            WindowMgr.Instance.CloseWindow<FlyRewardWindow>();
        }
        Step();

        Assert.Equal((gold, boost), (Send.Instance.HandlerCount(SendType.GoldChange), Send.Instance.HandlerCount(SendType.SpeedBoostOpen)));
        Assert.All(new[] { Hud.btnIncomeBoost!, Hud.btnSpin!, Fly.btnReward! }, b => Assert.Equal(1, b.OnClick.ListenerCount));
        Assert.Equal(
            [(EventTriggerType.PointerDown, 1), (EventTriggerType.PointerUp, 1), (EventTriggerType.Drag, 1)],
            Hud.imgCtrl!.Triggers.Select(t => (t.EventId, t.Callback.ListenerCount)));
        var offer = FlyRewardWindow.Instance!;
        // The offer was closed in the last round, so its buttons must have none; opening it once
        // more must give each exactly one.
        Assert.All(new[] { offer.btnClose!, offer.btnCollect!, offer.AdButton(FlyRewardType.Boost)!, offer.AdButton(FlyRewardType.AutoCollect)!, offer.AdButton(FlyRewardType.SpeedUp)! },
            b => Assert.Equal(0, b.OnClick.ListenerCount));
        offer.OpenWindow(FlyRewardType.Coin, 10);
        Assert.All(new[] { offer.btnClose!, offer.btnCollect!, offer.AdButton(FlyRewardType.Boost)!, offer.AdButton(FlyRewardType.AutoCollect)!, offer.AdButton(FlyRewardType.SpeedUp)! },
            b => Assert.Equal(1, b.OnClick.ListenerCount));

        WindowMgr.Instance.CloseWindow<BattleWindow>();
        // The count in gold was taken with the HUD open, so closing it takes away just its own
        // handler.
        Assert.Equal(gold - 1, Send.Instance.HandlerCount(SendType.GoldChange));
        Assert.Equal(0, Hud.btnSpin!.OnClick.ListenerCount);
    }

    [Fact]
    public void Interstitials_are_held_back_for_three_hundred_seconds_of_shown_hud_in_the_first_tutorial_step()
    {
        StartHud();
        Assert.True(Hud.ADProtect);

        // Time with the HUD closed does not count: had it counted, the protection would end on reopening.
        StepSeconds(250f);
        WindowMgr.Instance.CloseWindow<BattleWindow>();
        StepSeconds(60f);
        WindowMgr.Instance.OpenWindow<BattleWindow>();
        // 250 + 49 = 299 seconds shown, still protected; another 1.1 makes 300.1 and ends it. With
        // the 60 closed seconds counted, the total would already be 359 here.
        StepSeconds(49f);
        Assert.True(Hud.ADProtect);
        StepSeconds(1.1f);
        Assert.False(Hud.ADProtect);
    }

    [Fact]
    public void Later_tutorial_steps_bring_no_protection()
    {
        StartHud();
        WindowMgr.Instance.CloseWindow<BattleWindow>();
        // StartHud leaves the flag set by the first step, so it is cleared by hand; if it were
        // true at the end, only the reopening could have set it.
        Hud.ADProtect = false;
        TutorialMgr.Instance.curTutorialType = TutorialType.ToSale;

        WindowMgr.Instance.OpenWindow<BattleWindow>();

        Assert.False(Hud.ADProtect);
    }
}
