using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Meta;

/// <summary>
/// The player's settings, saved the moment they change and applied at once. Music, vibration (screen shake and
/// haptics) are on in a new game, music plays at 60 % and effects at 80 %, the UI at 100 %, everything else is off.
/// A stored value that is missing, not a number or out of range reads as its default.
/// </summary>
public sealed class SettingMgr : Singleton<SettingMgr>, IManager
{
    public const int MUSIC_VOLUME_DEFAULT = 60;
    public const int EFFECTS_VOLUME_DEFAULT = 80;
    public const int VOLUME_STEP = 10;
    public const int UI_SCALE_DEFAULT = 100;
    public const int UI_SCALE_MIN = 80;
    public const int UI_SCALE_MAX = 150;
    public const int UI_SCALE_STEP = 10;

    /// <summary>Share of particles emitted under reduced motion.</summary>
    public const float REDUCED_PARTICLES = 0.35f;

    public bool musicOn { get; private set; } = true;
    public bool vibrationOn { get; private set; } = true;
    public int musicVolume { get; private set; } = MUSIC_VOLUME_DEFAULT;
    public int effectsVolume { get; private set; } = EFFECTS_VOLUME_DEFAULT;
    public bool muteAll { get; private set; }
    public bool reducedMotion { get; private set; }
    public bool showFrameRate { get; private set; }
    public int uiScale { get; private set; } = UI_SCALE_DEFAULT;

    /// <summary>The ad mode the player chose; none leaves it to the command line and the environment.</summary>
    public AdMode? adMode { get; private set; }

    public void Init()
    {
        musicOn = LocalSave.GetInt(SettingKey.Music, 1) == 1;
        vibrationOn = LocalSave.GetInt(SettingKey.Vibration, 1) == 1;
        musicVolume = ReadPercent(SettingKey.MusicVolume, MUSIC_VOLUME_DEFAULT, 0, 100);
        effectsVolume = ReadPercent(SettingKey.EffectsVolume, EFFECTS_VOLUME_DEFAULT, 0, 100);
        muteAll = ReadSwitch(SettingKey.MuteAll);
        reducedMotion = ReadSwitch(SettingKey.ReducedMotion);
        showFrameRate = ReadSwitch(SettingKey.ShowFrameRate);
        uiScale = ReadPercent(SettingKey.UiScale, UI_SCALE_DEFAULT, UI_SCALE_MIN, UI_SCALE_MAX);
        adMode = Enum.TryParse<AdMode>(LocalSave.GetString(KeyOf(SettingKey.AdMode), ""), out var mode) && Enum.IsDefined(mode) ? mode : null;
        ApplyMotion();
        ApplyDisplay();
        EngineContext.Current.FrameReadout.Changed -= FollowReadout;
        EngineContext.Current.FrameReadout.Changed += FollowReadout;
        if (adMode is { } chosen && !PublisherSettings.Current.ModeGiven)
            AdManager.Instance.SetMode(chosen);
    }

    public void Clear() => EngineContext.Current.FrameReadout.Changed -= FollowReadout;

    public void SetMusic(bool on)
    {
        musicOn = on;
        LocalSave.SetInt(SettingKey.Music, on ? 1 : 0);
    }

    public void SetVibration(bool on)
    {
        vibrationOn = on;
        LocalSave.SetInt(SettingKey.Vibration, on ? 1 : 0);
    }

    public void SetMusicVolume(int percent) => musicVolume = WritePercent(SettingKey.MusicVolume, percent, 0, 100);

    public void SetEffectsVolume(int percent) => effectsVolume = WritePercent(SettingKey.EffectsVolume, percent, 0, 100);

    public void SetMuteAll(bool on)
    {
        muteAll = on;
        LocalSave.SetInt(SettingKey.MuteAll, on ? 1 : 0);
    }

    public void ToggleMuteAll() => SetMuteAll(!muteAll);

    public void SetReducedMotion(bool on)
    {
        reducedMotion = on;
        LocalSave.SetInt(SettingKey.ReducedMotion, on ? 1 : 0);
        ApplyMotion();
    }

    public void SetShowFrameRate(bool on)
    {
        showFrameRate = on;
        LocalSave.SetInt(SettingKey.ShowFrameRate, on ? 1 : 0);
        ApplyDisplay();
    }

    public void SetUiScale(int percent)
    {
        uiScale = WritePercent(SettingKey.UiScale, percent, UI_SCALE_MIN, UI_SCALE_MAX);
        ApplyDisplay();
    }

    /// <summary>Ads answer this way from now on, and in later sessions unless the command line says otherwise.</summary>
    public void SetAdMode(AdMode mode)
    {
        adMode = mode;
        LocalSave.SetString(KeyOf(SettingKey.AdMode), mode.ToString());
        AdManager.Instance.SetMode(mode);
    }

    /// <summary>The ad mode in force: the player's choice, else the one the session started with.</summary>
    public AdMode CurrentAdMode => AdManager.HasInstance ? AdManager.Instance.Network.Mode : adMode ?? PublisherSettings.Current.Mode;

    private void ApplyMotion() => EngineContext.Current.ParticleDensity = reducedMotion ? REDUCED_PARTICLES : 1f;

    /// <summary>F3 toggles the readout from the window; the setting of the settings in use follows it and is saved.</summary>
    private static void FollowReadout(bool on)
    {
        if (Instance.showFrameRate != on)
            Instance.SetShowFrameRate(on);
    }

    /// <summary>The readout and the UI's size as set.</summary>
    private void ApplyDisplay()
    {
        var context = EngineContext.Current;
        context.FrameReadout.Visible = showFrameRate;
        context.Ui.UiScale = uiScale / 100f;
    }

    private static bool ReadSwitch(SettingKey key) => LocalSave.GetInt(key, 0) == 1;

    private static int ReadPercent(SettingKey key, int defaultValue, int min, int max)
    {
        var value = LocalSave.GetInt(key, defaultValue);
        return value >= min && value <= max ? value : defaultValue;
    }

    private static int WritePercent(SettingKey key, int percent, int min, int max)
    {
        var value = Math.Clamp(percent, min, max);
        LocalSave.SetInt(key, value);
        return value;
    }

    private static string KeyOf(SettingKey key) => key.ToString();
}
