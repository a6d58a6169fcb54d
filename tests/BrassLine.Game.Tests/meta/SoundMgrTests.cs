/*
 * Drives a started game with its HUD open and reads the results from the headless Player that
 * SoundTestBase puts into the context. Sounds are triggered by game messages, by windows and keys,
 * or by calling SoundMgr directly. Plays counts what has been started since the fixture was made,
 * while Player.Voices gives the volume and pitch of single voices. Time moves only through Step
 * and StepSeconds, so each fade has to be stepped through before its volume is checked.
 */
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.Meta;
using BrassLine.Game.Publisher;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;
using static BrassLine.Game.Meta.SoundNames;

namespace BrassLine.Game.Tests.Meta;

/// <summary>The sound manager against a headless device: what the game's events play, how loud, how often, and the music.</summary>
public sealed class SoundMgrTests : SoundTestBase
{
    /// <summary>
    /// The base constructor has run by now, so the sound device is in the context before the HUD
    /// starts.
    /// </summary>
    public SoundMgrTests()
    {
        StartHud();
        Step();
    }

    private static SoundMgr Sounds => SoundMgr.Instance;

    [Fact]
    public void Every_effect_is_loaded_with_its_voices()
    {
        foreach (var name in SoundNames.Effects)
            Assert.True(Player.IsLoaded(name), name);
        // With the loop above, equal counts also rule out a style left over for a sound that is
        // not in Effects.
        Assert.Equal(SoundNames.Effects.Length, SoundMgr.Styles.Count);
    }

    [Theory]
    [InlineData(SendType.NestUnlock, UNLOCK)]
    [InlineData(SendType.HRAreaUnlock, UNLOCK)]
    [InlineData(SendType.NestUpgrade, LEVEL_UP)]
    [InlineData(SendType.ManagerDataUpgrade, LEVEL_UP)]
    [InlineData(SendType.HRDataUpgrade, HIRE)]
    public void Buying_plays_its_fanfare(SendType message, string sound)
    {
        Send.SendMsg(message, 0);
        Assert.Equal(1, Plays(sound));
    }

    [Fact]
    public void Pop_ups_open_and_close_with_a_swish_and_buttons_click()
    {
        WindowMgr.Instance.OpenWindow<RateWindow>();
        Step();
        // One tap on "no" has to give both the click and the closing swish, so each is expected
        // exactly once.
        Tap(RateWindow.Instance!.Transform.Find("Root/BG/btnNo")!.GameObject.GetComponent<Button>()!);

        Assert.Equal(1, Plays(WINDOW_OPEN));
        Assert.Equal(1, Plays(CLICK));
        Assert.Equal(1, Plays(WINDOW_CLOSE));
    }

    [Fact]
    public void The_hud_coming_and_going_is_not_a_pop_up_and_makes_no_sound()
    {
        WindowMgr.Instance.CloseWindow<BattleWindow>();
        WindowMgr.Instance.OpenWindow<BattleWindow>();
        Assert.Equal(0, Plays(WINDOW_OPEN) + Plays(WINDOW_CLOSE));
    }

    [Fact]
    public void A_shower_of_cash_plays_a_few_chimes_that_climb_and_never_more_than_four_at_once()
    {
        // Asks for 12 chimes in each of 12 frames. The voice limit is checked after every frame,
        // since a breach in the middle could be over by the end.
        for (var frame = 0; frame < 12; frame++)
        {
            for (var i = 0; i < 12; i++)
                SoundMgr.PlayCoin();
            Step();
            Assert.True(Player.Voices.Count(v => v.Name == COIN) <= SoundMgr.Styles[COIN].Voices);
        }

        // 144 pieces in a fifth of a second: one chime per 45 ms at most.
        Assert.InRange(Plays(COIN), 4, 5);
        // Looks at the voices still held by the player; 1.04 is a little under one semitone
        // (1.059), so one step up is enough even if the pitch varies slightly.
        var pitches = Player.Voices.Where(v => v.Name == COIN).Select(v => v.Pitch).ToList();
        Assert.True(pitches.Max() > 1.04f, "a series climbs");
    }

    /// <summary>
    /// The pitch is 2^((stack - 1) / 12): 1 for the first bullet, 1.0594631 for the second, 2 for
    /// the thirteenth. A stack of 40 stays at 2. The 1 % tolerance is well below the 6 % between
    /// semitones, so a neighbouring step cannot pass.
    /// </summary>
    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 1.0594631f)]
    [InlineData(13, 2f)]
    [InlineData(40, 2f)]
    public void Each_bullet_picked_up_is_a_semitone_higher_up_to_an_octave(int stack, float pitch)
    {
        SoundMgr.PlayPickUp(stack);
        var voice = Assert.Single(Player.Voices, v => v.Name == PICK_UP);
        Assert.InRange(voice.Pitch, pitch * 0.99f, pitch * 1.01f);
    }

    /// <summary>
    /// Levels 10 and 11 pin the change from light to medium.
    /// </summary>
    [Theory]
    [InlineData(1, SHOT_LIGHT)]
    [InlineData(10, SHOT_LIGHT)]
    [InlineData(11, SHOT_MEDIUM)]
    [InlineData(21, SHOT_HEAVY)]
    [InlineData(25, SHOT_HEAVY)]
    public void Guns_sound_heavier_as_they_level(int level, string sound)
    {
        SoundMgr.PlayShot(level);
        // Compares the whole list of plays, so a second sound alongside the shot would fail too.
        Assert.Equal([sound], Player.Played);
    }

    [Fact]
    public void Effects_play_at_the_effects_volume_a_little_varied()
    {
        SettingMgr.Instance.SetEffectsVolume(50);
        var volumes = new List<float>();
        for (var i = 0; i < 10; i++)
        {
            Sounds.PlaySound(HIT);
            // Earlier hits may still be sounding; the one with the most time left is the one just
            // started.
            volumes.Add(Player.Voices.Where(v => v.Name == HIT).MaxBy(v => v.SecondsLeft).Volume);
            StepSeconds(0.1f);
        }

        // A setting of 50 halves the style's own volume, and each play may stray 10 % from that.
        var expected = SoundMgr.Styles[HIT].Volume * 0.5f;
        Assert.All(volumes, v => Assert.InRange(v, expected * 0.9f, expected * 1.1f));
        Assert.True(volumes.Distinct().Count() > 5, "every play is a little different");

        // At zero the effect is not started at all, rather than played silently.
        SettingMgr.Instance.SetEffectsVolume(0);
        Sounds.PlaySound(DROP);
        Assert.Equal(0, Plays(DROP));
    }

    [Fact]
    public void The_m_key_mutes_everything_at_once_and_again_brings_it_back()
    {
        new Engine.Scene.GameObject("keys").AddComponent<Game.Player.KeyboardSteering>();
        // Lets the music fade in first, so that there is a track to mute as well as an effect.
        StepSeconds(SoundMgr.MUSIC_FADE);
        Sounds.PlaySound(WORLD_SWITCH);
        Assert.True(Player.Loudness > 0f);

        Press(Key.M);
        Assert.True(SettingMgr.Instance.muteAll);
        Assert.Equal(0f, Player.Loudness);
        Sounds.PlaySound(UNLOCK);
        Assert.Equal(0, Plays(UNLOCK));

        Press(Key.M);
        Assert.False(SettingMgr.Instance.muteAll);
        // Press steps only two frames, so the sound has to be back without a full fade.
        Assert.True(Player.Loudness > 0f);
    }

    [Fact]
    public void The_shown_world_has_its_track_faded_in_at_the_music_volume()
    {
        StepSeconds(SoundMgr.MUSIC_FADE);
        Assert.Equal(0.6f, Player.MusicVolume(Music(0)), 3);
        // The base class has already made this clip in the catalogue, but the player must not hold
        // it before its world is shown.
        Assert.False(Player.IsMusicLoaded(Music(1)));

        Send.SendMsg(SendType.NextWorld);
        StepSeconds(SoundMgr.MUSIC_FADE / 2f);
        // Halfway through the crossfade both tracks should be near 0.3, half of 0.6; the range
        // leaves room for the frame steps.
        Assert.InRange(Player.MusicVolume(Music(0)), 0.2f, 0.4f);
        Assert.InRange(Player.MusicVolume(Music(1)), 0.2f, 0.4f);
        StepSeconds(SoundMgr.MUSIC_FADE / 2f);

        Assert.Equal(0f, Player.MusicVolume(Music(0)));
        Assert.Equal(0.6f, Player.MusicVolume(Music(1)), 3);
        Assert.Equal(1, Plays(WORLD_SWITCH));
    }

    [Fact]
    public void The_music_ducks_under_the_pause_menu_and_an_ad()
    {
        StepSeconds(SoundMgr.MUSIC_FADE);
        PauseWindow.OpenPause();
        StepSeconds(SoundMgr.DUCK_FADE);
        Assert.Equal(0.6f * SoundMgr.DUCK_GAIN, Player.MusicVolume(Music(0)), 3);

        WindowMgr.Instance.CloseWindow<PauseWindow>();
        StepSeconds(SoundMgr.DUCK_FADE);
        Assert.Equal(0.6f, Player.MusicVolume(Music(0)), 3);

        AdManager.Instance.SetMode(AdMode.Simulated);
        AdManager.ShowRewardAD("Spin", null);
        StepSeconds(SoundMgr.DUCK_FADE);
        Assert.Equal(0.6f * SoundMgr.DUCK_GAIN, Player.MusicVolume(Music(0)), 3);
        // Waits out the ad itself, then the fade back up, before the full volume and the single
        // reward sound are expected.
        StepSeconds(AdManager.Instance.Network.AdSeconds);
        StepSeconds(SoundMgr.DUCK_FADE);
        Assert.Equal(0.6f, Player.MusicVolume(Music(0)), 3);
        Assert.Equal(1, Plays(AD_REWARD));
    }

    [Fact]
    public void Music_off_fades_the_track_out()
    {
        StepSeconds(SoundMgr.MUSIC_FADE);
        SettingMgr.Instance.SetMusic(false);
        StepSeconds(SoundMgr.MUSIC_FADE);
        Assert.Equal(0f, Player.MusicVolume(Music(0)));
    }

    /// <summary>
    /// Gives the key one step down and one step up, so that a second press of the same key counts
    /// as a new one.
    /// </summary>
    private void Press(Key key)
    {
        Ui.KeyDown(key);
        Step();
        Ui.KeyUp(key);
        Step();
    }

    private static UiSystem Ui => UiSystem.Current;
}
