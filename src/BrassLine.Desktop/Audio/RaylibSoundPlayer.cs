using System.Runtime.InteropServices;
using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;
using Raylib_cs;

namespace BrassLine.Desktop.Audio;

/// <summary>
/// The game's sounds through raylib. Each effect is one sound and its aliases (voices that share its samples); each
/// track a looping music stream read from a WAV kept in native memory for as long as the stream lives. Everything
/// loaded here is unloaded here. Without a device every call does nothing; a sound that fails to load is left out
/// with a warning, and the game goes on.
/// </summary>
internal sealed unsafe class RaylibSoundPlayer : ISoundPlayer, IDisposable
{
    private readonly Dictionary<string, Effect> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Track> _tracks = new(StringComparer.Ordinal);
    private float _master = 1f;

    private RaylibSoundPlayer(bool available) => IsAvailable = available;

    public bool IsAvailable { get; private set; }

    public float MasterVolume
    {
        get => _master;
        set
        {
            if (value == _master)
                return;
            _master = value;
            if (IsAvailable)
                Raylib.SetMasterVolume(value);
        }
    }

    /// <summary>Opens the sound device (see <see cref="AudioDevice"/>) and logs which; a player without one stays silent.</summary>
    public static RaylibSoundPlayer Open()
    {
        var (player, line) = OpenUnlogged();
        DevLog.Info(line);
        return player;
    }

    /// <summary>Opens the sound device on the calling thread, leaving its line for the caller to log where the log expects it.</summary>
    public static (RaylibSoundPlayer Player, string LogLine) OpenUnlogged()
    {
        var (ready, line) = AudioDevice.Open();
        return (new RaylibSoundPlayer(ready), line);
    }

    public void Load(SoundClip clip, int voices)
    {
        if (!IsAvailable || _effects.ContainsKey(clip.Name))
            return;
        Sound sound;
        fixed (short* samples = clip.Samples)
        {
            var wave = new Wave { SampleCount = (uint)clip.Length, SampleRate = (uint)clip.SampleRate, SampleSize = 16, Channels = 1, Data = samples };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        if (!Raylib.IsSoundValid(sound))
        {
            DevLog.Warning("Sound " + clip.Name + " could not be loaded; it stays silent.");
            return;
        }
        var all = new Sound[Math.Max(1, voices)];
        all[0] = sound;
        for (var i = 1; i < all.Length; i++)
            all[i] = Raylib.LoadSoundAlias(sound);
        _effects[clip.Name] = new Effect(all);
    }

    public void Play(string name, float volume, float pitch)
    {
        if (!IsAvailable || !_effects.TryGetValue(name, out var effect))
            return;
        var voice = effect.Voices[effect.Ring.Next(effect.IsPlaying)];
        Raylib.SetSoundVolume(voice, volume);
        Raylib.SetSoundPitch(voice, pitch);
        Raylib.PlaySound(voice);
    }

    public void LoadMusic(SoundClip clip)
    {
        if (!IsAvailable || _tracks.ContainsKey(clip.Name))
            return;
        // Written straight into the memory the stream reads, so no managed copy of a whole track is left to collect.
        var size = WavFile.Size(clip);
        var data = (byte*)NativeMemory.Alloc((nuint)size);
        WavFile.Encode(clip, new Span<byte>(data, size));
        Music music;
        fixed (byte* type = ".wav\0"u8)
            music = Raylib.LoadMusicStreamFromMemory((sbyte*)type, data, size);
        if (!Raylib.IsMusicValid(music))
        {
            NativeMemory.Free(data);
            DevLog.Warning("Music " + clip.Name + " could not be loaded; it stays silent.");
            return;
        }
        music.Looping = true;
        _tracks[clip.Name] = new Track(music, data);
    }

    public void SetMusicVolume(string name, float volume)
    {
        if (!IsAvailable || !_tracks.TryGetValue(name, out var track))
            return;
        Raylib.SetMusicVolume(track.Music, volume);
        // A silent track stops being fed and goes on from where it was when it is heard again.
        if (volume > 0f && !track.Playing)
        {
            if (track.Started)
                Raylib.ResumeMusicStream(track.Music);
            else
                Raylib.PlayMusicStream(track.Music);
            track.Started = track.Playing = true;
        }
        else if (volume <= 0f && track.Playing)
        {
            Raylib.PauseMusicStream(track.Music);
            track.Playing = false;
        }
    }

    /// <summary>Pauses every track: a session that ends hands a silent device to the next.</summary>
    public void Silence()
    {
        foreach (var name in _tracks.Keys.ToList())
            SetMusicVolume(name, 0f);
    }

    public void Update(float unscaledDeltaTime)
    {
        if (!IsAvailable)
            return;
        foreach (var track in _tracks.Values)
        {
            if (track.Playing)
                Raylib.UpdateMusicStream(track.Music);
        }
    }

    public void Dispose()
    {
        if (!IsAvailable)
            return;
        foreach (var track in _tracks.Values)
        {
            Raylib.StopMusicStream(track.Music);
            Raylib.UnloadMusicStream(track.Music);
            NativeMemory.Free(track.Data);
        }
        foreach (var effect in _effects.Values)
        {
            for (var i = effect.Voices.Length - 1; i > 0; i--)
                Raylib.UnloadSoundAlias(effect.Voices[i]);
            Raylib.UnloadSound(effect.Voices[0]);
        }
        _tracks.Clear();
        _effects.Clear();
        Raylib.CloseAudioDevice();
        IsAvailable = false;
    }

    /// <summary>An effect's voices and their ring; the question the ring asks is made once, so a play allocates nothing.</summary>
    private sealed class Effect
    {
        public Effect(Sound[] voices)
        {
            Voices = voices;
            Ring = new VoiceRing(voices.Length);
            IsPlaying = i => Raylib.IsSoundPlaying(Voices[i]);
        }

        public Sound[] Voices { get; }
        public VoiceRing Ring { get; }
        public Func<int, bool> IsPlaying { get; }
    }

    private sealed class Track(Music music, byte* data)
    {
        public Music Music { get; } = music;
        public byte* Data { get; } = data;
        public bool Started { get; set; }
        public bool Playing { get; set; }
    }
}
