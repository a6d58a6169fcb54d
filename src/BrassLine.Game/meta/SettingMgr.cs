using BrassLine.Game.App;

namespace BrassLine.Game.Meta;

/// <summary>The music and vibration switches, saved the moment they change. Both are on in a new game.</summary>
public sealed class SettingMgr : Singleton<SettingMgr>
{
    public bool musicOn = true;
    public bool vibrationOn = true;

    public void Init()
    {
        musicOn = LocalSave.GetInt(SettingKey.Music, 1) == 1;
        vibrationOn = LocalSave.GetInt(SettingKey.Vibration, 1) == 1;
    }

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
}
