namespace BrassLine.Engine.Audio;

/// <summary>The player of a game without a sound device: nothing is loaded, nothing is heard.</summary>
public sealed class SilentSoundPlayer : ISoundPlayer
{
    public bool IsAvailable => false;

    public float MasterVolume { get; set; } = 1f;

    public void Load(SoundClip clip, int voices) { }

    public void Play(string name, float volume, float pitch) { }

    public void LoadMusic(SoundClip clip) { }

    public void SetMusicVolume(string name, float volume) { }

    public void Update(float unscaledDeltaTime) { }
}
