using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.Achievements;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Stats;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Ui;

/// <summary>Esc is the close button of the pop-up on top: it pays, confirms or cancels exactly as a tap on it would.</summary>
public sealed class BackActionTests : HudTestBase
{
    private static double Cash => CurrencyMgr.Instance.Cash;
    private static double Coins => CurrencyMgr.Instance.ProductCoin;

    /// <summary>How each pop-up is opened in play, and what its close button leaves behind: still open, cash and coins gained.</summary>
    public static TheoryData<string, Action, bool, double, double> Popups => new()
    {
        { nameof(OfflineWindow), () => OfflineWindow.Instance!.OpenWindow(300), false, 825, 375 },
        { nameof(RestWindow), () => WindowMgr.Instance.OpenWindow<RestWindow>(), false, 165, 0 },
        { nameof(FlyRewardWindow), () => FlyRewardWindow.Instance!.OpenWindow(FlyRewardType.Coin, 825), false, 0, 0 },
        { nameof(SpinWindow), () => WindowMgr.Instance.OpenWindow<SpinWindow>(), false, 0, 0 },
        { nameof(HRUpgradeWindow), () => WindowMgr.Instance.OpenWindow<HRUpgradeWindow>(), false, 0, 0 },
        { nameof(ManagerUpgradeWindow), () => WindowMgr.Instance.OpenWindow<ManagerUpgradeWindow>(), false, 0, 0 },
        { nameof(PauseWindow), PauseWindow.OpenPause, false, 0, 0 },
        { nameof(BackupsWindow), BackupsWindow.Open, false, 0, 0 },
        { nameof(MsgTipWindow), () => MsgTipWindow.ShowTip(UpgradeView<HRData>.NOT_MUCH_COIN), false, 0, 0 },
        // Yes and No are answers, not a close button: the question waits for one.
        { nameof(RateWindow), () => WindowMgr.Instance.OpenWindow<RateWindow>(), false, 0, 0 },
        { nameof(AchievementsWindow), () => WindowMgr.Instance.OpenWindow<AchievementsWindow>(), false, 0, 0 },
        { nameof(StatisticsWindow), () => WindowMgr.Instance.OpenWindow<StatisticsWindow>(), false, 0, 0 },
        { nameof(HelpWindow), () => WindowMgr.Instance.OpenWindow<HelpWindow>(), false, 0, 0 },
    };

    private void StartWithIncome()
    {
        StartHud();
        UnlockFirstNest();
        new GameObject("keys").AddComponent<KeyboardSteering>();
    }

    private void PressEscape()
    {
        UiSystem.Current.KeyDown(Key.Escape);
        Step();
        UiSystem.Current.KeyUp(Key.Escape);
        Step();
    }

    [Theory]
    [MemberData(nameof(Popups))]
    public void Escape_does_what_the_close_button_of_the_popup_on_top_does(string window, Action open, bool staysOpen, double cash, double coins)
    {
        StartWithIncome();
        open();
        StepSeconds(0.5f);
        var popup = WindowMgr.Instance.TopPopup()!;
        Assert.Equal(window, popup.WindowName);

        PressEscape();
        StepSeconds(1f);

        Assert.Equal(staysOpen, popup.hasOpen);
        Assert.Equal(400 + cash, Cash, 1e-3);
        Assert.Equal(coins, Coins, 1e-3);
        Assert.True(Hud.hasOpen);
    }

    [Fact]
    public void Every_popup_of_the_game_has_its_escape_case()
    {
        StartWithIncome();
        var covered = Popups.Select(row => (string)row[0]).ToHashSet();
        var open = typeof(WindowMgr).GetMethod(nameof(WindowMgr.OpenWindow))!;
        var missing = new List<string>();
        foreach (var type in typeof(BaseWindow).Assembly.GetTypes().Where(t => t.IsSubclassOf(typeof(BaseWindow)) && !t.IsAbstract))
        {
            // A pop-up is what comes on top of the HUD when opened; the state windows are screens of their own.
            open.MakeGenericMethod(type).Invoke(WindowMgr.Instance, null);
            if (WindowMgr.Instance.TopPopup()?.GetType() == type && !covered.Contains(type.Name))
                missing.Add(type.Name);
            WindowMgr.Instance.CloseWindow(type.Name);
        }
        Assert.Empty(missing);
    }

    [Fact]
    public void The_offline_reward_is_paid_once_however_often_and_however_the_close_is_asked_for()
    {
        StartWithIncome();
        OfflineWindow.Instance!.OpenWindow(300);
        StepSeconds(0.5f);

        // Esc and a click on the close button in the same frame, then Esc again while the window closes.
        UiSystem.Current.KeyDown(Key.Escape);
        WidgetTap.On(OfflineWindow.Instance.btnClose!);
        Step();
        UiSystem.Current.KeyUp(Key.Escape);
        Step();
        PressEscape();
        StepSeconds(1f);

        Assert.Equal(400 + 825, Cash, 1e-3);
        Assert.Equal(375, Coins, 1e-3);
        Assert.False(OfflineWindow.Instance.hasOpen);
    }

    [Fact]
    public void Escape_waits_while_an_ad_plays_and_until_its_reward_is_handed_over()
    {
        SetUpAds(AdMode.Simulated, adSeconds: 1f);
        StartGame();
        UnlockFirstNest();
        new GameObject("keys").AddComponent<KeyboardSteering>();
        OfflineWindow.Instance!.OpenWindow(300);
        StepSeconds(0.5f);
        Tap(OfflineWindow.Instance.btnAD!);

        for (var i = 0; i < 6; i++)
        {
            PressEscape();
            Assert.True(OfflineWindow.Instance.hasOpen);
        }
        // The ad has ended; its reward comes a tenth of a second later, and Esc must not take the single one first.
        StepUntil(() => !AdManager.Instance.IsPlaying);
        PressEscape();
        StepSeconds(1f);

        Assert.Equal(400 + 2 * 825, Cash, 1e-3);
        Assert.Equal(2 * 375, Coins, 1e-3);
        Assert.False(OfflineWindow.Instance.hasOpen);
    }

    [Fact]
    public void A_turning_wheel_keeps_its_window_as_its_close_button_does()
    {
        StartWithIncome();
        WindowMgr.Instance.OpenWindow<SpinWindow>();
        StepSeconds(0.5f);
        SpinWindow.Instance!.StartSpin();

        PressEscape();
        Assert.True(SpinWindow.Instance.hasOpen);

        StepUntil(() => !SpinWindow.Instance.IsSpinning, 400);
        PressEscape();
        StepSeconds(0.5f);
        Assert.False(SpinWindow.Instance.hasOpen);
    }

    [Fact]
    public void With_the_hud_alone_the_back_key_is_left_to_others()
    {
        StartWithIncome();
        Assert.False(BackAction.Press());

        // Esc answers the rating request "later", as its button does.
        WindowMgr.Instance.OpenWindow<RateWindow>();
        Assert.True(BackAction.Press());
        Assert.False(RateWindow.Instance!.hasOpen);
        Assert.Equal(RateWindow.ANSWER_LATER, LocalSave.GetInt(RateWindow.RATE_ANSWER_KEY, 0));
        Assert.True(Hud.hasOpen);
    }
}
