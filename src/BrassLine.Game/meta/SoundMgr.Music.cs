using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Publisher;
using BrassLine.Game.Start;
using BrassLine.Game.World;

namespace BrassLine.Game.Meta;

/// <summary>
/// The music: the shown world's track fades in (the other one out), and the music ducks under an ad and the pause
/// menu. A track is made on a worker thread the first time it is wanted, so no frame waits for it.
/// </summary>
public sealed partial class SoundMgr
{
    /// <summary>Seconds a track takes to fade fully in or out.</summary>
    public const float MUSIC_FADE = 1.5f;

    /// <summary>Seconds the duck takes to go down or come back.</summary>
    public const float DUCK_FADE = 0.4f;

    /// <summary>About -8 dB: the music stays audible under an ad or the pause menu.</summary>
    public const float DUCK_GAIN = 0.4f;

    private readonly Dictionary<string, MusicTrack> tracks = [];
    private float duck = 1f;

    /// <summary>The track that should play now: the shown world's, once the battle runs.</summary>
    public string? WantedTrack =>
        GameStateMgr.Instance.curState == GameState.Battle && SettingMgr.Instance.musicOn
            ? SoundNames.Music(SceneMgr.Instance.curView?.worldID ?? 0)
            : null;

    /// <summary>Whether the track wanted now, if any, is made and with the player: the last of a start's work in the background.</summary>
    public bool MusicSettled => !ready || WantedTrack is not { } wanted || (tracks.TryGetValue(wanted, out var track) && track.HandedOver);

    /// <summary>Whether the music is ducked now.</summary>
    public static bool Ducked => PauseMgr.Instance.isPaused || AdManager.HasInstance && AdManager.Instance.IsPlaying;

    private void UpdateMusic(float deltaTime)
    {
        if (!ready)
            return;
        var wanted = WantedTrack;
        if (wanted is not null && !tracks.ContainsKey(wanted))
            tracks[wanted] = new MusicTrack(Resources.LoadInBackground<SoundClip>(LocalAssetMgr.basic_music + wanted));
        duck = Toward(duck, Ducked ? DUCK_GAIN : 1f, deltaTime * (1f - DUCK_GAIN) / DUCK_FADE);
        var volume = SettingMgr.Instance.musicVolume / 100f * duck;
        foreach (var (name, track) in tracks)
        {
            if (!track.TryLoad(Player, name))
                continue;
            track.level = Toward(track.level, name == wanted ? 1f : 0f, deltaTime / MUSIC_FADE);
            var heard = track.level * volume;
            if (heard != track.sent)
            {
                track.sent = heard;
                Player.SetMusicVolume(name, heard);
            }
        }
    }

    private static float Toward(float value, float target, float step) =>
        value < target ? Math.Min(value + step, target) : Math.Max(value - step, target);

    /// <summary>A track being made or loaded, its fade level and the volume last given to the player.</summary>
    private sealed class MusicTrack(Task<SoundClip?> making)
    {
        public float level;
        public float sent = -1f;

        private bool handedOver;

        public bool HandedOver => handedOver;

        /// <summary>
        /// Whether the track is with the player: it is handed over once it is made. A track that could not be made is
        /// logged once and counts as handed over; the player ignores volumes for a track it does not have.
        /// </summary>
        public bool TryLoad(ISoundPlayer player, string name)
        {
            if (handedOver || !making.IsCompleted)
                return handedOver;
            handedOver = true;
            if (making.IsCompletedSuccessfully && making.Result is { } clip)
                player.LoadMusic(clip);
            else
                DevLog.Warning("Music " + name + " could not be made; the game goes on without it");
            return true;
        }
    }
}
