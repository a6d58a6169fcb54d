/*
 * Takes the settings manager through its whole round: defaults on an empty store, setters that
 * keep values in range and save them, and Init, which reads them back and passes them on to the
 * engine and the ad network. Bad input is treated in two ways: a setter moves it to the nearest
 * limit, while a bad stored value is read as the default. To act out a restart, the tests clear or
 * reset what is held in memory and call Init again.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Meta;
using BrassLine.Game.Publisher;
using BrassLine.Game.Tests.Economy;

namespace BrassLine.Game.Tests.Meta;

/// <summary>The player's settings: their defaults, what a restart reads back from the save file, and bad stored values.</summary>
public sealed class SettingsTests : EconomyTestBase
{
    private static SettingMgr Settings => SettingMgr.Instance;

    [Fact]
    public void A_new_game_has_music_at_60_effects_at_80_and_everything_else_off_or_at_100()
    {
        Settings.Init();

        Assert.Equal((60, 80, 100), (Settings.musicVolume, Settings.effectsVolume, Settings.uiScale));
        Assert.Equal((false, false, false), (Settings.muteAll, Settings.reducedMotion, Settings.showFrameRate));
        Assert.True(Settings.musicOn && Settings.vibrationOn);
        // Null means that no mode was chosen, which is not the same as any of the modes.
        Assert.Null(Settings.adMode);
        Assert.Equal(1f, Context.ParticleDensity);
    }

    [Fact]
    public void Every_setting_survives_a_restart()
    {
        UseSaveFile();
        Settings.Init();
        // Each value set here differs from its default, so a setting that was not saved shows up
        // after the reopening.
        Settings.SetMusicVolume(30);
        Settings.SetEffectsVolume(100);
        Settings.SetMuteAll(true);
        Settings.SetVibration(false);
        Settings.SetReducedMotion(true);
        Settings.SetShowFrameRate(true);
        Settings.SetUiScale(130);
        Settings.SetAdMode(AdMode.Instant);

        Reopen();
        // SetReducedMotion has already lowered the density, so it is put back to 1; the reduced
        // value below can then only come from Init.
        Context.ParticleDensity = 1f;
        Settings.Init();

        Assert.Equal((30, 100, 130), (Settings.musicVolume, Settings.effectsVolume, Settings.uiScale));
        Assert.Equal((true, false, true, true), (Settings.muteAll, Settings.vibrationOn, Settings.reducedMotion, Settings.showFrameRate));
        Assert.Equal(AdMode.Instant, Settings.adMode);
        Assert.Equal(SettingMgr.REDUCED_PARTICLES, Context.ParticleDensity);
    }

    [Fact]
    public void The_frame_rate_and_ui_scale_settings_reach_the_window_and_f3_is_remembered_as_the_setting()
    {
        Context.Ui.SetScreenSize(1920, 1080);
        Settings.Init();
        Assert.False(Context.FrameReadout.Visible);
        // The canvas is scaled by the screen's height over 1334: 1080 / 1334 is about 0.81, and at
        // a UI scale of 130 about 1.05.
        Assert.Equal(1080f / 1334f, Context.Ui.CanvasScale, 4);

        Settings.SetUiScale(130);
        Settings.SetShowFrameRate(true);
        Assert.Equal(1.3f * 1080f / 1334f, Context.Ui.CanvasScale, 4);
        Assert.True(Context.FrameReadout.Visible);

        // F3 in the window toggles the engine's flag; the setting follows and is saved.
        Context.FrameReadout.Toggle();
        Assert.False(Settings.showFrameRate);
        // With 1 as the fallback, a value that was never saved would read as on and fail.
        Assert.Equal(0, LocalSave.GetInt(SettingKey.ShowFrameRate, 1));

        // This toggle turns the readout on and saves that. The lines after it then drop the local
        // values and reset the scale and the flag, so that Init alone must bring both back.
        Context.FrameReadout.Toggle();
        Context.ForgetLocals();
        Context.Ui.UiScale = 1f;
        Context.FrameReadout.Visible = false;
        Settings.Init();
        Assert.True(Context.FrameReadout.Visible);
        Assert.Equal(1.3f, Context.Ui.UiScale, 4);
    }

    /// <summary>
    /// Rows at a limit, such as 100 or 80, keep their value and rows one past it, such as 101, 79
    /// or 151, do not. A stored 0 is a real volume and must not be taken for a missing one, and 0.5
    /// is no whole number, so it gives 60.
    /// </summary>
    [Theory]
    [InlineData("MusicVolume", "loud", 60)]
    [InlineData("MusicVolume", 250, 60)]
    [InlineData("MusicVolume", -5, 60)]
    [InlineData("MusicVolume", 0.5f, 60)]
    [InlineData("MusicVolume", 0, 0)]
    [InlineData("EffectsVolume", 101, 80)]
    [InlineData("EffectsVolume", 100, 100)]
    [InlineData("UiScale", 79, 100)]
    [InlineData("UiScale", 151, 100)]
    [InlineData("UiScale", 80, 80)]
    [InlineData("UiScale", "big", 100)]
    public void A_stored_value_that_is_not_a_number_or_out_of_range_reads_as_its_default(string key, object stored, int expected)
    {
        // Each value is stored in its own type, so the reader meets text and fractions where it
        // expects a whole number.
        switch (stored)
        {
            case int i: Store.SetInt(key, i); break;
            case float f: Store.SetFloat(key, f); break;
            default: Store.SetString(key, (string)stored); break;
        }

        Settings.Init();

        var read = key switch
        {
            "MusicVolume" => Settings.musicVolume,
            "EffectsVolume" => Settings.effectsVolume,
            _ => Settings.uiScale,
        };
        Assert.Equal(expected, read);
        // A bad value in the save must not be logged as an error either.
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// Only the names of modes count: "7" gives null although .NET's own enum parsing accepts a
    /// number as text.
    /// </summary>
    [Theory]
    [InlineData("Instant", AdMode.Instant)]
    [InlineData("Failing", AdMode.Failing)]
    [InlineData("loud", null)]
    [InlineData("7", null)]
    public void A_stored_ad_mode_is_read_by_its_name(string stored, AdMode? expected)
    {
        Store.SetString("AdMode", stored);
        Settings.Init();
        Assert.Equal(expected, Settings.adMode);
    }

    [Theory]
    [InlineData(120, 100)]
    [InlineData(-20, 0)]
    public void Volumes_and_scale_stay_in_their_ranges(int asked, int kept)
    {
        Settings.SetMusicVolume(asked);
        Assert.Equal(kept, Settings.musicVolume);
        // -1 stands for nothing stored and equals neither limit, so the clamped value must have
        // been saved and not just kept in memory.
        Assert.Equal(kept, Store.TryGetInt("MusicVolume", out var stored) ? stored : -1);
        // Asks for 1200 and -200, far outside the range on either side.
        Settings.SetUiScale(asked * 10);
        Assert.InRange(Settings.uiScale, SettingKey.UiScale.Min, SettingKey.UiScale.Max);
    }

    [Theory]
    [InlineData(false, AdMode.Instant)]
    [InlineData(true, AdMode.Unavailable)]
    public void The_saved_ad_mode_applies_unless_the_command_line_chose_one(bool given, AdMode expected)
    {
        // The session starts as Unavailable in both rows, and only ModeGiven differs: when false,
        // the saved Instant replaces it during Init; when true, it stays.
        PublisherSettings.Current = new PublisherSettings { Mode = AdMode.Unavailable, ModeGiven = given };
        AdManager.Setup();
        Store.SetString("AdMode", "Instant");
        Settings.Init();
        Assert.Equal(expected, AdManager.Instance.Network.Mode);
    }
}
