/*
 * Follows the pause menu from opening to closing, with the HUD running, simulated ads and a
 * keyboard component in the scene. Opening it sets the time scale to 0 and closing it sets it back
 * to 1, and the tests hold timers, tweens, ads, steering and the fly reward to that. The others
 * cover the ways in and out, what Esc does when something else is on top, saving on Quit, and the
 * settings rows. Widgets are found by their path in the layout, so renaming a node there breaks
 * these tests.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Meta;

/// <summary>The pause menu: Esc or the gear brings it up, the game stands still behind it, Esc or its buttons let it go on.</summary>
public sealed class PauseWindowTests : HudTestBase
{
    public PauseWindowTests()
    {
        // A developer's session: the menu has its ads row.
        DevMode.IsOn = true;
        // Simulated ads take time to play, which the countdown checks need, and the ads row then
        // starts from "Simulated".
        StartHud(AdMode.Simulated);
        new GameObject("keys").AddComponent<KeyboardSteering>();
        Step();
    }

    /// <summary>
    /// Instance is null until the menu has been made, so a test opens it before it uses this.
    /// </summary>
    private static PauseWindow Menu => PauseWindow.Instance!;

    private static bool MenuOpen => WindowMgr.Instance.IsOpen<PauseWindow>();

    [Fact]
    public void Esc_with_no_pop_up_pauses_and_esc_again_resumes()
    {
        Press(Key.Escape);
        Assert.True(MenuOpen);
        Assert.True(PauseMgr.Instance.isPaused);
        Assert.Equal(0f, Time.TimeScale);

        Press(Key.Escape);
        Assert.False(MenuOpen);
        Assert.False(PauseMgr.Instance.isPaused);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Nothing_of_the_game_advances_while_the_menu_is_open()
    {
        UnlockFirstNest();
        StepSeconds(1f);
        var marker = new GameObject("marker");
        // The move takes 4 seconds and is half a second in when the menu opens. The 5 seconds
        // behind the menu would finish it if tweens ran on, and half a second after closing it is
        // still under way, so both position checks can tell.
        marker.Transform.MoveTo(new Vector3(10f, 0f, 0f), 4f);
        StepSeconds(0.5f);
        var ads = AdManager.Instance;
        var fly = Hud.curShowFlyTime;
        var interstitial = ads.InterstitialTime;
        var where = marker.Transform.Position;

        PauseWindow.OpenPause();
        StepSeconds(5f);

        Assert.Equal(fly, Hud.curShowFlyTime);
        Assert.Equal(interstitial, ads.InterstitialTime);
        Assert.Equal(where, marker.Transform.Position);
        // An ad asked for behind the menu does not count down either.
        AdManager.ShowRewardAD("Coin", null);
        StepSeconds(5f);
        // The whole length is still left after 5 seconds: the ad has been asked for, but its
        // countdown waits for the menu to close.
        Assert.Equal(ads.Network.AdSeconds, ads.Network.SecondsLeft);

        Menu.CloseWindow();
        StepSeconds(0.5f);
        // The same values must move again after closing; without these checks, timers that never
        // ran at all would pass the ones above.
        Assert.True(Hud.curShowFlyTime > fly);
        Assert.True(ads.Network.SecondsLeft < ads.Network.AdSeconds);
        Assert.NotEqual(where, marker.Transform.Position);
    }

    [Fact]
    public void Keys_do_not_steer_behind_the_menu()
    {
        PauseWindow.OpenPause();
        // W is pressed behind the menu and never released, so the player must stay idle while it
        // is open and start to run once it closes, with no new press.
        UiSystem.Current.KeyDown(Key.W);
        StepSeconds(0.5f);
        Assert.Equal(PlayerState.Idle, PlayerMgr.Instance.ItemInfo!.PlayerState);

        Menu.CloseWindow();
        StepSeconds(0.5f);
        Assert.Equal(PlayerState.Run, PlayerMgr.Instance.ItemInfo!.PlayerState);
    }

    [Fact]
    public void The_fly_reward_stops_where_it_is()
    {
        UnlockFirstNest();
        StepSeconds(1f);
        Fly.Show();
        StepSeconds(1f);
        // Taken a second after Show, with the reward already on its way, so that the menu stops it
        // in mid-flight.
        var where = Fly.Transform.Position;

        PauseWindow.OpenPause();
        StepSeconds(3f);
        Assert.Equal(where, Fly.Transform.Position);
    }

    [Fact]
    public void The_hud_gear_opens_the_menu_and_resume_and_the_cross_close_it()
    {
        Tap(Child<Button>(Hud, "Root/Top/RightBtn/btnPause"));
        Assert.True(MenuOpen);
        Tap(Child<Button>(Menu, "Root/BG/btnResume"));
        Assert.False(MenuOpen);
        Assert.Equal(1f, Time.TimeScale);

        // Opened a second time because Resume and the cross are separate buttons, and each must
        // close the menu and end the pause.
        Tap(Child<Button>(Hud, "Root/Top/RightBtn/btnPause"));
        StepSeconds(0.5f);
        Tap(Child<Button>(Menu, "Root/BG/btnClose"));
        Assert.False(MenuOpen);
        Assert.False(PauseMgr.Instance.isPaused);
    }

    [Fact]
    public void Esc_closes_a_pop_up_rather_than_pause_and_never_pauses_over_an_ad()
    {
        // Esc goes to the pop-up first: one press closes the spin window and must not also open
        // the menu in its place.
        WindowMgr.Instance.OpenWindow<SpinWindow>();
        Step();
        Press(Key.Escape);
        Assert.False(WindowMgr.Instance.IsOpen<SpinWindow>());
        Assert.False(MenuOpen);

        // With an ad showing, Esc does nothing to the game: no menu opens and the time scale stays
        // 1, so the ad can run to its end.
        AdManager.ShowRewardAD("Coin", null);
        Step();
        Press(Key.Escape);
        Assert.False(MenuOpen);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void Quit_saves_and_asks_the_host_to_end_the_session()
    {
        // A paid-in amount is written when the player leaves the pad, or now.
        Game.Economy.NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.CurCash = 123;
        PauseWindow.OpenPause();
        StepSeconds(0.5f);

        Tap(Child<Button>(Menu, "Root/BG/btnQuit"));

        Assert.True(Context.QuitRequested);
        // The key is built from group 0 and nest 1, as fetched above. The amount is read back as
        // text, and whatever was found is the failure message.
        Assert.True(Context.Store.TryGetString("0_Nest_1_CurCash", out var paid) && paid == "123", paid);
    }

    [Fact]
    public void The_rows_show_and_change_the_settings()
    {
        PauseWindow.OpenPause();
        StepSeconds(0.5f);
        var music = Child<Text>(Menu, "Root/BG/rowMusic/txtValue");
        // 60 is the default volume, and one tap on plus adds a step of 10; the label and the
        // manager must both follow.
        Assert.Equal("60 %", music.Value);
        Tap(Child<Button>(Menu, "Root/BG/rowMusic/btnPlus"));
        Assert.Equal("70 %", music.Value);
        Assert.Equal(70, SettingMgr.Instance.musicVolume);

        var shake = Child<Text>(Menu, "Root/BG/rowShake/btnToggle/txt");
        Assert.Equal(Texts.Get(ToggleRow.ON), shake.Value);
        Tap(Child<Button>(Menu, "Root/BG/rowShake/btnToggle"));
        Assert.Equal(Texts.Get(ToggleRow.OFF), shake.Value);
        Assert.False(SettingMgr.Instance.vibrationOn);
        // The picture of the switched-on state must go as well as the word, or the row would show
        // both states at once.
        Assert.False(Child<Image>(Menu, "Root/BG/rowShake/btnToggle/imgOn").GameObject.ActiveSelf);

        var ads = Child<Text>(Menu, "Root/BG/rowAds/btnChoice/txt");
        Assert.Equal("Simulated", ads.Value);
        Tap(Child<Button>(Menu, "Root/BG/rowAds/btnChoice"));
        Assert.Equal("Instant", ads.Value);
        // The choice reaches the running ad network at once, unlike the language, which waits for
        // the next start.
        Assert.Equal(AdMode.Instant, AdManager.Instance.Network.Mode);
    }

    [Fact]
    public void The_language_row_steps_through_the_languages_by_their_own_names_for_the_next_start()
    {
        PauseWindow.OpenPause();
        StepSeconds(0.5f);
        var language = Child<Text>(Menu, "Root/BG/rowLanguage/btnChoice/txt");
        Assert.Equal("English", language.Value);

        Tap(Child<Button>(Menu, "Root/BG/rowLanguage/btnChoice"));
        Assert.Equal("Deutsch", language.Value);
        Assert.True(Context.Store.TryGetString(SettingKey.Language.Name, out var stored) && stored == "de");
        // The texts on screen stay English until the next start, and the menu says so.
        Assert.Equal(Language.English, Texts.Language);
        Assert.True(WindowMgr.Instance.IsOpen<MsgTipWindow>());
        Assert.Equal(Texts.Get(PauseWindow.LANGUAGE_NEXT_START), MsgTipWindow.Instance!.Title);

        // One tap was made above, so Count - 1 more complete the circle back to English; this
        // holds for any number of languages in the table.
        for (var i = 1; i < Language.All.Count; i++)
            Tap(Child<Button>(Menu, "Root/BG/rowLanguage/btnChoice"));
        Assert.Equal("English", language.Value);
        Assert.True(Context.Store.TryGetString(SettingKey.Language.Name, out stored) && stored == "en");
    }

    /// <summary>
    /// The key is held for one step and released in the next, so one call counts as one press; a
    /// second call can then undo the first.
    /// </summary>
    private void Press(Key key)
    {
        UiSystem.Current.KeyDown(key);
        Step();
        UiSystem.Current.KeyUp(key);
        Step();
    }
}
