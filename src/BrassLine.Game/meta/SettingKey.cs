namespace BrassLine.Game.Meta;

/// <summary>Saved settings; each is stored under its member name.</summary>
public enum SettingKey
{
    /// <summary>Music on (1) or off (0).</summary>
    Music,

    /// <summary>Screen shake and haptics: the targets' shake and the punch of landing cash (1 on, 0 off).</summary>
    Vibration,

    /// <summary>Music volume in percent, 0-100.</summary>
    MusicVolume,

    /// <summary>Effects volume in percent, 0-100.</summary>
    EffectsVolume,

    /// <summary>Everything silent (1) or not (0).</summary>
    MuteAll,

    /// <summary>Fewer particles and no camera swoop to a firing nest (1) or the full show (0).</summary>
    ReducedMotion,

    /// <summary>The frame-rate readout shown (1) or hidden (0).</summary>
    ShowFrameRate,

    /// <summary>UI scale in percent, 80-150.</summary>
    UiScale,

    /// <summary>How ads answer, as the names of --ads ("Simulated", "Instant", ...); absent leaves it to the command line.</summary>
    AdMode,
}
