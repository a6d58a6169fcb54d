namespace BrassLine.Game.Meta;

/// <summary>
/// The settings table: one row for each saved setting, with its key (the row's name, which is what the save keeps
/// it under), its kind, default and range, and the pause-menu row that shows it. The settings manager, the save
/// check and the pause menu walk these rows, so a new setting is a row here and a row of the menu's layout.
/// </summary>
public sealed class SettingKey
{
    // Each row joins the table as it is declared: the save check runs in this order.
    private static readonly List<SettingKey> Rows = [];

    /// <summary>Music on or off; not in the menu (the music volume is).</summary>
    public static readonly SettingKey Music = Switch(nameof(Music), on: true, menuRow: null);

    /// <summary>Screen shake and haptics: the targets' shake and the punch of landing cash.</summary>
    public static readonly SettingKey Vibration = Switch(nameof(Vibration), on: true, "rowShake");

    /// <summary>Everything silent.</summary>
    public static readonly SettingKey MuteAll = Switch(nameof(MuteAll), on: false, "rowMute");

    /// <summary>Fewer particles and no camera swoop to a firing nest.</summary>
    public static readonly SettingKey ReducedMotion = Switch(nameof(ReducedMotion), on: false, "rowMotion");

    /// <summary>The frame-rate readout shown.</summary>
    public static readonly SettingKey ShowFrameRate = Switch(nameof(ShowFrameRate), on: false, "rowFrameRate");

    public static readonly SettingKey MusicVolume = Percent(nameof(MusicVolume), 60, 0, 100, 10, "rowMusic");

    public static readonly SettingKey EffectsVolume = Percent(nameof(EffectsVolume), 80, 0, 100, 10, "rowEffects");

    /// <summary>The HUD and the windows grow or shrink by it.</summary>
    public static readonly SettingKey UiScale = Percent(nameof(UiScale), 100, 80, 150, 10, "rowUiScale");

    /// <summary>
    /// The language the player chose, by its code ("de", "zh-CN"); absent, or a code the game does not know, leaves it
    /// to the system's. Read by the host before the game starts, since the fonts bake its glyphs.
    /// </summary>
    public static readonly SettingKey Language = Add(new(nameof(Language), SettingKind.Choice, 0, 0, 0, 0, "rowLanguage"));

    /// <summary>How ads answer, by the names of --ads ("Simulated", "Instant", ...); absent leaves it to the command line.</summary>
    public static readonly SettingKey AdMode = Add(new(nameof(AdMode), SettingKind.Choice, 0, 0, 0, 0, "rowAds"));

    private SettingKey(string name, SettingKind kind, int defaultValue, int min, int max, int step, string? menuRow)
    {
        Name = name;
        Kind = kind;
        Default = defaultValue;
        Min = min;
        Max = max;
        Step = step;
        MenuRow = menuRow;
        Index = Rows.Count;
    }

    public static IReadOnlyList<SettingKey> All => Rows;

    /// <summary>The key of the save.</summary>
    public string Name { get; }

    public SettingKind Kind { get; }

    /// <summary>What a new game has, and what a stored value out of range reads as (whole-number kinds).</summary>
    public int Default { get; }

    public int Min { get; }

    public int Max { get; }

    /// <summary>How far one press of the menu's minus or plus moves a percentage.</summary>
    public int Step { get; }

    /// <summary>The node of the pause menu's card that shows it; none for a setting the menu does not offer.</summary>
    public string? MenuRow { get; }

    /// <summary>The row's place in the table.</summary>
    public int Index { get; }

    public override string ToString() => Name;

    private static SettingKey Switch(string name, bool on, string? menuRow) =>
        Add(new(name, SettingKind.Switch, on ? 1 : 0, 0, 1, 0, menuRow));

    private static SettingKey Percent(string name, int defaultValue, int min, int max, int step, string menuRow) =>
        Add(new(name, SettingKind.Percent, defaultValue, min, max, step, menuRow));

    private static SettingKey Add(SettingKey row)
    {
        Rows.Add(row);
        return row;
    }
}
