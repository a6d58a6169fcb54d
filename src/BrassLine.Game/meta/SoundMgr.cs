using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.Meta;

/// <summary>
/// The sound player's home on the start-up object. It loads the effects into the engine's player when there is
/// a device, plays them for the game's events (each a little varied, never more at once than its voices allow),
/// keeps one calm track per world going under them, and applies the volume and mute settings every frame. Without
/// a device it does nothing at all.
/// </summary>
public sealed partial class SoundMgr : SingletonComponent<SoundMgr>
{
    // Mixed into the seed so that the variation of sounds never disturbs the game's own random numbers.
    private const int SOUND_SEED_SALT = 0x50_D0;

    private readonly Dictionary<string, double> lastStart = [];
    private GameRandom random = new(SOUND_SEED_SALT);
    private bool ready;

    private static ISoundPlayer Player => EngineContext.Current.Audio;

    /// <summary>Plays an effect if there is a sound manager to play it; the game's places call this.</summary>
    public static void Play(string name, float pitch = 1f)
    {
        if (HasInstance)
            Instance.PlaySound(name, pitch);
    }

    /// <summary>Plays a loaded effect at the effects volume, varied a little; nothing while muted or too soon after the last.</summary>
    public void PlaySound(string name, float pitch = 1f)
    {
        if (!ready || SettingMgr.Instance.muteAll || !Styles.TryGetValue(name, out var style))
            return;
        var now = EngineContext.Current.Clock.UnscaledTime;
        if (lastStart.TryGetValue(name, out var last) && now - last < style.MinGap)
            return;
        lastStart[name] = now;
        var volume = style.Volume * SettingMgr.Instance.effectsVolume / 100f * (1f + random.Range(-style.VolumeJitter, style.VolumeJitter));
        if (volume <= 0f)
            return;
        Player.Play(name, Math.Clamp(volume, 0f, 1f), pitch * (1f + random.Range(-style.PitchJitter, style.PitchJitter)));
    }

    protected override void Start()
    {
        random = new GameRandom(EngineContext.Current.Seed ^ SOUND_SEED_SALT);
        Messages.Register();
        UiSystem.Current.Clicked += OnClicked;
        if (!Player.IsAvailable)
            return;
        foreach (var name in SoundNames.Effects)
        {
            if (LocalAssetMgr.Instance.Load_Music(name) is SoundClip clip && Styles.TryGetValue(name, out var style))
                Player.Load(clip, style.Voices);
        }
        ready = true;
    }

    protected override void Update()
    {
        Player.MasterVolume = SettingMgr.Instance.muteAll ? 0f : 1f;
        UpdateMusic(Time.UnscaledDeltaTime);
    }

    protected override void OnDestroy()
    {
        Messages.Unregister();
        if (EngineContext.HasCurrent)
            UiSystem.Current.Clicked -= OnClicked;
    }

    private void OnClicked(Button button) => PlaySound(SoundNames.CLICK);
}
