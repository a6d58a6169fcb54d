namespace BrassLine.Engine.Audio;

/// <summary>
/// Where the game's sounds go. Effects are loaded once with a number of voices, so that one effect may overlap
/// itself that many times; music tracks loop until stopped. Volumes run from 0 to 1, a pitch of 1 plays a clip
/// as made. A player that has no device takes every call and does nothing.
/// </summary>
public interface ISoundPlayer
{
    /// <summary>Whether sounds are heard; when false, loading them is wasted work.</summary>
    bool IsAvailable { get; }

    /// <summary>Scales everything that plays, at once.</summary>
    float MasterVolume { get; set; }

    /// <summary>Makes <paramref name="clip"/> playable by its name, with that many voices.</summary>
    void Load(SoundClip clip, int voices);

    /// <summary>Plays a loaded effect on a free voice, or on the one that started longest ago.</summary>
    void Play(string name, float volume, float pitch);

    /// <summary>Makes <paramref name="clip"/> playable as a looping track by its name.</summary>
    void LoadMusic(SoundClip clip);

    /// <summary>Sets a track's volume; a track starts at its first non-zero volume and goes on looping.</summary>
    void SetMusicVolume(string name, float volume);

    /// <summary>Once a frame, with the frame's real seconds: music streams are fed.</summary>
    void Update(float unscaledDeltaTime);
}
