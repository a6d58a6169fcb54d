namespace BrassLine.Engine.Audio;

/// <summary>
/// A player with no output that keeps what a device would be doing: which voices sound, how loud and for how
/// long (a clip lasts its length over its pitch), and each track's volume and place in its loop. Tests and
/// benchmarks read it instead of listening.
/// </summary>
public sealed class HeadlessSoundPlayer : ISoundPlayer
{
    private readonly Dictionary<string, Effect> _effects = new(StringComparer.Ordinal);
    private readonly Dictionary<string, Track> _tracks = new(StringComparer.Ordinal);
    private readonly List<string> _played = [];

    public bool IsAvailable => true;

    public float MasterVolume { get; set; } = 1f;

    /// <summary>Every effect played, by name, in order.</summary>
    public IReadOnlyList<string> Played => _played;

    /// <summary>The voices sounding now.</summary>
    public IEnumerable<HeadlessVoice> Voices =>
        _effects.Values.SelectMany(effect => effect.Voices).Where(voice => voice.SecondsLeft > 0f);

    /// <summary>How loud the loudest voice or track is heard now, master volume included.</summary>
    public float Loudness =>
        MasterVolume * Voices.Select(voice => voice.Volume).Concat(_tracks.Values.Select(track => track.Volume)).DefaultIfEmpty(0f).Max();

    public bool IsLoaded(string name) => _effects.ContainsKey(name);

    public bool IsMusicLoaded(string name) => _tracks.ContainsKey(name);

    public void Load(SoundClip clip, int voices) => _effects[clip.Name] = new Effect(clip, voices);

    public void Play(string name, float volume, float pitch)
    {
        if (!_effects.TryGetValue(name, out var effect))
            return;
        var index = effect.Ring.Next(i => effect.Voices[i].SecondsLeft > 0f);
        effect.Voices[index] = new HeadlessVoice(name, volume, pitch, effect.Clip.Seconds / Math.Max(pitch, 0.01f));
        _played.Add(name);
    }

    public void LoadMusic(SoundClip clip) => _tracks[clip.Name] = new Track(clip);

    public void SetMusicVolume(string name, float volume)
    {
        if (!_tracks.TryGetValue(name, out var track))
            return;
        track.Volume = volume;
        if (volume > 0f)
            track.Started = true;
    }

    /// <summary>A track's volume now; 0 for one not loaded.</summary>
    public float MusicVolume(string name) => _tracks.TryGetValue(name, out var track) ? track.Volume : 0f;

    /// <summary>Seconds into its loop a started track is.</summary>
    public float MusicPosition(string name) => _tracks.TryGetValue(name, out var track) ? track.Position : 0f;

    public void Update(float unscaledDeltaTime)
    {
        foreach (var effect in _effects.Values)
        {
            for (var i = 0; i < effect.Voices.Length; i++)
                effect.Voices[i] = effect.Voices[i] with { SecondsLeft = Math.Max(0f, effect.Voices[i].SecondsLeft - unscaledDeltaTime) };
        }
        foreach (var track in _tracks.Values)
        {
            if (track.Started && track.Clip.Seconds > 0f)
                track.Position = (track.Position + unscaledDeltaTime) % track.Clip.Seconds;
        }
    }

    private sealed class Effect(SoundClip clip, int voices)
    {
        public SoundClip Clip { get; } = clip;
        public VoiceRing Ring { get; } = new(voices);
        public HeadlessVoice[] Voices { get; } = new HeadlessVoice[voices];
    }

    private sealed class Track(SoundClip clip)
    {
        public SoundClip Clip { get; } = clip;
        public float Volume { get; set; }
        public bool Started { get; set; }
        public float Position { get; set; }
    }
}
