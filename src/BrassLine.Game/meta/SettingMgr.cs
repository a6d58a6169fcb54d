using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Meta;

/// <summary>
/// The player's settings, one value for each row of the settings table (<see cref="SettingKey"/>), saved the moment
/// they change and applied at once. A stored value that is missing, not a number or out of range reads as its
/// default: music and vibration on, music at 60 % and effects at 80 %, the UI at 100 %, everything else off.
/// </summary>
public sealed class SettingMgr : Singleton<SettingMgr>, IManager
{
    /// <summary>Share of particles emitted under reduced motion.</summary>
    public const float REDUCED_PARTICLES = 0.35f;

    private readonly int[] values = [.. SettingKey.All.Select(static k => k.Default)];

    /// <summary>The ad mode the player chose; none leaves it to the command line and the environment.</summary>
    public AdMode? adMode { get; private set; }

    /// <summary>The language the player chose; none leaves it to the system's.</summary>
    public Language? language { get; private set; }

    public bool musicOn => IsOn(SettingKey.Music);
    public bool vibrationOn => IsOn(SettingKey.Vibration);
    public int musicVolume => Get(SettingKey.MusicVolume);
    public int effectsVolume => Get(SettingKey.EffectsVolume);
    public bool muteAll => IsOn(SettingKey.MuteAll);
    public bool reducedMotion => IsOn(SettingKey.ReducedMotion);
    public bool showFrameRate => IsOn(SettingKey.ShowFrameRate);
    public int uiScale => Get(SettingKey.UiScale);

    public void Init()
    {
        foreach (var key in SettingKey.All)
        {
            if (key.Kind != SettingKind.Choice)
                values[key.Index] = Read(key);
        }
        language = Language.Find(LocalSave.GetString(SettingKey.Language.Name, ""));
        adMode = Enum.TryParse<AdMode>(LocalSave.GetString(SettingKey.AdMode.Name, ""), out var mode) && Enum.IsDefined(mode) ? mode : null;
        ApplyMotion();
        ApplyDisplay();
        EngineContext.Current.FrameReadout.Changed -= FollowReadout;
        EngineContext.Current.FrameReadout.Changed += FollowReadout;
        if (adMode is { } chosen && !PublisherSettings.Current.ModeGiven)
            AdManager.Instance.SetMode(chosen);
    }

    public void Clear() => EngineContext.Current.FrameReadout.Changed -= FollowReadout;

    /// <summary>The value of a whole-number setting.</summary>
    public int Get(SettingKey key) => values[key.Index];

    public bool IsOn(SettingKey key) => Get(key) == 1;

    /// <summary>Sets a whole-number setting, kept within its range, saves it and applies it.</summary>
    public void Set(SettingKey key, int value)
    {
        value = Math.Clamp(value, key.Min, key.Max);
        LocalSave.SetInt(key, value);
        values[key.Index] = value;
        if (key == SettingKey.ReducedMotion)
            ApplyMotion();
        else if (key == SettingKey.ShowFrameRate || key == SettingKey.UiScale)
            ApplyDisplay();
    }

    public void SetOn(SettingKey key, bool on) => Set(key, on ? 1 : 0);

    public void SetMusic(bool on) => SetOn(SettingKey.Music, on);

    public void SetVibration(bool on) => SetOn(SettingKey.Vibration, on);

    public void SetMusicVolume(int percent) => Set(SettingKey.MusicVolume, percent);

    public void SetEffectsVolume(int percent) => Set(SettingKey.EffectsVolume, percent);

    public void SetMuteAll(bool on) => SetOn(SettingKey.MuteAll, on);

    public void ToggleMuteAll() => SetMuteAll(!muteAll);

    public void SetReducedMotion(bool on) => SetOn(SettingKey.ReducedMotion, on);

    public void SetShowFrameRate(bool on) => SetOn(SettingKey.ShowFrameRate, on);

    public void SetUiScale(int percent) => Set(SettingKey.UiScale, percent);

    /// <summary>Ads answer this way from now on, and in later sessions unless the command line says otherwise.</summary>
    public void SetAdMode(AdMode mode)
    {
        adMode = mode;
        LocalSave.SetString(SettingKey.AdMode.Name, mode.ToString());
        AdManager.Instance.SetMode(mode);
    }

    /// <summary>The language the game starts in from the next start on (its texts and fonts are made at a start).</summary>
    public void SetLanguage(Language chosen)
    {
        language = chosen;
        LocalSave.SetString(SettingKey.Language.Name, chosen.Code);
    }

    /// <summary>The language the next start plays in: the player's choice, else the one in use.</summary>
    public Language NextLanguage => language ?? Texts.Language;

    /// <summary>The ad mode in force: the player's choice, else the one the session started with.</summary>
    public AdMode CurrentAdMode => AdManager.HasInstance ? AdManager.Instance.Network.Mode : adMode ?? PublisherSettings.Current.Mode;

    /// <summary>A switch is on only for a stored 1; a percentage out of its range reads as its default.</summary>
    private static int Read(SettingKey key)
    {
        var value = LocalSave.GetInt(key, key.Default);
        if (key.Kind == SettingKind.Switch)
            return value == 1 ? 1 : 0;
        return value >= key.Min && value <= key.Max ? value : key.Default;
    }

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
}
