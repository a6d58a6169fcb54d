namespace BrassLine.Game.Meta;

/// <summary>What a setting holds, and so how the pause menu shows it and how the save check reads it.</summary>
public enum SettingKind
{
    /// <summary>On (1) or off (0); the menu shows a switch.</summary>
    Switch,

    /// <summary>A whole percentage within its range; the menu shows minus and plus buttons that move it by its step.</summary>
    Percent,

    /// <summary>One of a few named choices (an ad mode, a language), stored by name; the menu shows a button that moves to the next one.</summary>
    Choice,
}
