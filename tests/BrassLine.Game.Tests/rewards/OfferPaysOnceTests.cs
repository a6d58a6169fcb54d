using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Economy;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Rewards;

/// <summary>
/// One watched ad pays one reward: presses that come as an ad ends, in the gap before its reward is paid or at the
/// payment itself (a click, Esc, Enter, Space, a pad's A, all in one frame) ask for no second ad and pay nothing more.
/// </summary>
public sealed class OfferPaysOnceTests : HudTestBase
{
    private const float AdSeconds = 1f;

    /// <summary>The reward is paid 0.1 s after the ad ends, in the fifth frame after it: the fourth is the gap's last.</summary>
    private const int LastGapFrame = 4;

    private static readonly GamepadReading Pad = new(true, "Test pad", Vector2.Zero, 0u);

    /// <summary>Each offer window with its ad button, and what it paid: cash, or the opening posts of a boost.</summary>
    public static TheoryData<string, int> Offers()
    {
        var data = new TheoryData<string, int>();
        // Frames after the one the ad ends in: that frame itself, the next, the last before the payment, 0.1 s later.
        foreach (var offer in new[] { "cash", "boost from the HUD", "auto collect", "speed-up", "offline", "spin" })
        {
            foreach (var frames in new[] { 0, 1, LastGapFrame, 6 })
                data.Add(offer, frames);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Offers))]
    public void Every_press_in_the_gap_between_an_ads_end_and_its_payment_pays_nothing_more(string offer, int framesAfterEnd)
    {
        SetUpAds(AdMode.Simulated, adSeconds: AdSeconds);
        StartGame();
        UnlockFirstNest();
        new GameObject("keys").AddComponent<KeyboardSteering>();
        new GameObject("pad").AddComponent<PadNavigator>();
        UiSystem.Current.SetGamepad(Pad);
        var opens = new BusRecorder(SendType.OpenBoost, SendType.OpenAutoCollect, SendType.OpenSpeedUp);
        var adButton = Open(offer);
        StepSeconds(0.5f);
        var cash = CurrencyMgr.Instance.Cash;

        Tap(adButton);
        Assert.True(AdManager.Instance.IsPlaying);
        StepUntil(() => !AdManager.Instance.IsPlaying, 120);
        Step(framesAfterEnd);
        Assert.Equal(framesAfterEnd <= LastGapFrame, AdManager.Instance.IsBusy);
        // A press handled later in this frame, and one of every kind for the next frame's input.
        adButton.OnClick.Invoke();
        PressAllAtOnce(adButton);
        Step();
        UiSystem.Current.SetGamepad(Pad);
        foreach (var key in new[] { Key.Escape, Key.Enter, Key.Space })
            UiSystem.Current.KeyUp(key);
        // Long enough for a second ad and its wheel to have paid, had one been asked for.
        StepSeconds(2 * AdSeconds + SpinWindow.SPIN_TIME + 1f);

        Assert.Equal(1, LocalSave.GetInt(AdManager.AD_COUNT_KEY, 0));
        Assert.Equal(1, Events(EventJournal.ANALYTICS_SDK).Count(e => e.EndsWith("_Reward_Showed", StringComparison.Ordinal)));
        var paid = CurrencyMgr.Instance.Cash - cash;
        switch (offer)
        {
            case "cash":
                Assert.Equal(825, paid, 1e-3);
                break;
            case "offline":
                Assert.Equal(2 * 825, paid, 1e-3);
                Assert.Equal(2 * 375, CurrencyMgr.Instance.ProductCoin, 1e-3);
                break;
            case "spin":
                Assert.Equal(1, Log.Messages(LogLevel.Info).Count(m => m.StartsWith("Spin index:", StringComparison.Ordinal)));
                break;
            default:
                Assert.Single(opens.Posts);
                break;
        }
        // The paid offer closes itself; the wheel stays for another spin.
        BaseWindow window = offer switch
        {
            "offline" => OfflineWindow.Instance!,
            "spin" => SpinWindow.Instance!,
            _ => FlyRewardWindow.Instance!,
        };
        Assert.Equal(offer == "spin", window.hasOpen);
    }

    [Fact]
    public void The_break_pays_once_for_every_button_and_key_pressed_in_one_frame()
    {
        StartHud();
        UnlockFirstNest();
        new GameObject("keys").AddComponent<KeyboardSteering>();
        new GameObject("pad").AddComponent<PadNavigator>();
        UiSystem.Current.SetGamepad(Pad);
        WindowMgr.Instance.OpenWindow<RestWindow>();
        StepSeconds(0.5f);
        var rest = RestWindow.Instance!;

        WidgetTap.On(rest.btnClose!);
        PressAllAtOnce(rest.btnOK!);
        rest.OnOKClick();
        Step();
        rest.OnOKClick();
        StepSeconds(1f);

        // A minute of 2.75 cash a second.
        Assert.Equal(400 + 165, CurrencyMgr.Instance.Cash, 1e-3);
        Assert.False(rest.hasOpen);
    }

    [Fact]
    public void A_request_while_another_ads_reward_is_on_its_way_is_refused_and_named_in_the_log()
    {
        SetUpAds(AdMode.Instant);
        var calls = 0;

        AdManager.ShowRewardAD("Coin", () => calls++);
        AdManager.ShowRewardAD("Spin", () => calls += 10);
        Step(10);
        AdManager.ShowRewardAD("Boost", () => calls += 100);
        Step(10);

        Assert.Equal(101, calls);
        Assert.Equal(2, LocalSave.GetInt(AdManager.AD_COUNT_KEY, 0));
        Assert.Equal([AdManager.REFUSED_LOG + "Spin"], Log.Messages(LogLevel.Info).Where(m => m.StartsWith(AdManager.REFUSED_LOG, StringComparison.Ordinal)));
        Assert.DoesNotContain("ad_Spin_Reward_BtnClick", Events(EventJournal.ANALYTICS_SDK));
    }

    /// <summary>Opens the offer and gives its ad button.</summary>
    private Button Open(string offer)
    {
        var fly = FlyRewardWindow.Instance!;
        switch (offer)
        {
            case "cash":
                fly.OpenWindow(FlyRewardType.Coin, 825);
                return fly.btnCollect!;
            case "boost from the HUD":
                Tap(Hud.btnIncomeBoost!);
                return fly.AdButton(FlyRewardType.Boost)!;
            case "auto collect":
                fly.OpenWindow(FlyRewardType.AutoCollect, 0);
                return fly.AdButton(FlyRewardType.AutoCollect)!;
            case "speed-up":
                fly.OpenWindow(FlyRewardType.SpeedUp, 0);
                return fly.AdButton(FlyRewardType.SpeedUp)!;
            case "offline":
                OfflineWindow.Instance!.OpenWindow(300);
                return OfflineWindow.Instance.btnAD!;
            case "spin":
                WindowMgr.Instance.OpenWindow<SpinWindow>();
                return SpinWindow.Instance!.btnSpin!;
            default:
                throw new ArgumentException("No such offer: " + offer);
        }
    }

    /// <summary>For the next frame's input: a tap on the button, Esc, Enter, Space and a pad's A and B, all at once.</summary>
    private static void PressAllAtOnce(Button button)
    {
        if (button.GameObject.ActiveInHierarchy)
            WidgetTap.On(button);
        foreach (var key in new[] { Key.Escape, Key.Enter, Key.Space })
            UiSystem.Current.KeyDown(key);
        UiSystem.Current.SetGamepad(Pad.With(PadButton.A).With(PadButton.B));
    }
}
