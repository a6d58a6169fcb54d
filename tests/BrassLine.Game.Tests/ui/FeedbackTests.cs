/*
 * Sends key presses and taps to a started game and checks what the player gets back: a toast on
 * the HUD, a closed popup, a stored answer or a tip window. StartWithKeys comes first in each
 * test, since the toast hangs under the HUD and the keys need a KeyboardSteering component in the
 * scene. Press and OpenRateRequest then step the game themselves, so the asserts after them see a
 * state that has had frames to settle.
 */
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.App;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Ui;

/// <summary>Keys and buttons that did nothing to be seen now answer: the mute key, Enter and Space, the rating request, an ad that fails.</summary>
public sealed class FeedbackTests : HudTestBase
{
    /// <summary>
    /// Looked up afresh on each use, so it fails on a null if the HUD has not been started.
    /// </summary>
    private HudToast Toast => Hud.Transform.Find(HudToast.TOAST_PATH)!.GameObject.GetComponent<HudToast>()!;

    private void StartWithKeys(AdMode ads = AdMode.Instant)
    {
        StartHud(ads);
        new GameObject("keys").AddComponent<KeyboardSteering>();
    }

    /// <summary>
    /// A frame runs while the key is down and another after it is up, so two calls with the same
    /// key count as two separate presses.
    /// </summary>
    private void Press(Key key)
    {
        UiSystem.Current.KeyDown(key);
        Step();
        UiSystem.Current.KeyUp(key);
        Step();
    }

    private void OpenRateRequest()
    {
        WindowMgr.Instance.OpenWindow<RateWindow>();
        StepSeconds(0.5f);
    }

    [Fact]
    public void The_mute_key_says_whether_the_sound_is_now_off_or_on_and_a_second_press_replaces_the_first_at_once()
    {
        StartWithKeys();

        Press(Key.M);
        Assert.True(SettingMgr.Instance.muteAll);
        Assert.Equal(Texts.Get(FeedbackTexts.SOUND_OFF), Toast.Showing);

        Press(Key.M);
        Assert.False(SettingMgr.Instance.muteAll);
        Assert.Equal(Texts.Get(FeedbackTexts.SOUND_ON), Toast.Showing);
        // An empty queue shows that the second message took the place of the first and was not
        // lined up behind it.
        Assert.Empty(Toast.Waiting);

        StepSeconds(HudToast.SHOW_TIME);
        Assert.Null(Toast.Showing);
    }

    [Fact]
    public void A_line_asked_for_while_another_shows_waits_its_turn()
    {
        StartWithKeys();
        HudToast.Show("Achievement: Loaded");

        Press(Key.M);

        Assert.Equal("Achievement: Loaded", Toast.Showing);
        Assert.Equal([Texts.Get(FeedbackTexts.SOUND_OFF)], Toast.Waiting);
        // The waiting line is replaced as well: the list still holds one entry, now the newer one,
        // so the outdated "off" is never shown.
        Press(Key.M);
        Assert.Equal([Texts.Get(FeedbackTexts.SOUND_ON)], Toast.Waiting);
        StepSeconds(HudToast.SHOW_TIME);
        Assert.Equal(Texts.Get(FeedbackTexts.SOUND_ON), Toast.Showing);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_and_space_press_the_button_a_gamepad_would_press_on_the_popup_on_top(Key key)
    {
        StartWithKeys();
        OpenRateRequest();

        Press(key);
        StepSeconds(0.5f);

        // The request's first button of the largest ones, as A presses it: "Later", the answer that asks nothing of the player.
        Assert.False(WindowMgr.Instance.IsOpen<RateWindow>());
        // The 0 is only what the read falls back to when nothing is stored.
        Assert.Equal(RateWindow.ANSWER_LATER, LocalSave.GetInt(RateWindow.RATE_ANSWER_KEY, 0));
    }

    [Fact]
    public void Rate_thanks_the_player_and_closes_for_nothing_on_the_desktop_can_rate_a_game()
    {
        StartWithKeys();
        OpenRateRequest();

        Tap(RateWindow.Instance!.btnYes!);
        StepSeconds(0.5f);

        Assert.False(WindowMgr.Instance.IsOpen<RateWindow>());
        Assert.Equal(Texts.Get(RateWindow.THANKS), Toast.Showing);
    }

    [Fact]
    public void Enter_with_no_popup_does_nothing()
    {
        StartWithKeys();

        Press(Key.Enter);
        StepSeconds(0.5f);

        // The toast is checked too, so a key that is ignored must also stay silent.
        Assert.False(WindowMgr.Instance.IsPopupOpen);
        Assert.Null(Toast.Showing);
    }

    [Theory]
    [InlineData("btnYes", RateWindow.ANSWER_RATE)]
    [InlineData("btnNo", RateWindow.ANSWER_LATER)]
    [InlineData("Esc", RateWindow.ANSWER_LATER)]
    public void The_rating_request_keeps_its_answer_and_is_not_made_again(string answer, int stored)
    {
        StartWithKeys();
        OpenRateRequest();

        // Escape has no button of its own; the other answers are names of buttons under Root/BG.
        if (answer == "Esc")
            Press(Key.Escape);
        else
            Tap(Child<Engine.UI.Widgets.Button>(RateWindow.Instance!, "Root/BG/" + answer));
        StepSeconds(0.5f);
        Assert.False(WindowMgr.Instance.IsOpen<RateWindow>());
        Assert.Equal(stored, LocalSave.GetInt(RateWindow.RATE_ANSWER_KEY, 0));

        // A new RatePrompt carries nothing over from the first request, so what keeps the window
        // shut must lie outside it, as the stored answer does.
        new RatePrompt().OpenRateWindow();
        StepSeconds(0.5f);
        Assert.False(WindowMgr.Instance.IsOpen<RateWindow>());
    }

    [Theory]
    [InlineData(AdMode.Failing, KivoAdMgr.AD_FAILED)]
    [InlineData(AdMode.Unavailable, KivoAdMgr.AD_NOT_READY)]
    public void An_ad_that_cannot_be_shown_says_why_and_pays_nothing(AdMode mode, string tip)
    {
        StartWithKeys(mode);
        var paid = false;

        // The callback is the payout; here it only sets a flag, so any call to it shows.
        KivoAdMgr.Instance.ShowRewardAD(nameof(FlyRewardType.Coin), () => paid = true);
        StepSeconds(1f);

        // One tip: an ad not to be had is not also reported as failed.
        Assert.False(paid);
        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        // The title tells the two cases apart: a failing ad and an unavailable one each have their
        // own text.
        Assert.Equal(Texts.Get(tip), MsgTipWindow.Instance!.Title);
    }
}
