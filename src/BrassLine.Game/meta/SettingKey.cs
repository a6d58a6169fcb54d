namespace BrassLine.Game.Meta;

/// <summary>Saved settings; each is stored under its member name.</summary>
public enum SettingKey
{
    Music,
    Vibration,
}
