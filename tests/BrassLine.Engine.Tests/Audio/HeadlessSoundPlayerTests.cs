/*
 * Plays clips on a sound player without a device and reads back its voices, music position and
 * loudness. Clips must be loaded before they are played, and time moves only through Update, so
 * the tests choose exactly how long a sound has lasted.
 */
using BrassLine.Engine.Audio;

namespace BrassLine.Engine.Tests.Audio;

public sealed class HeadlessSoundPlayerTests
{
    private readonly HeadlessSoundPlayer _player = new();

    /// <summary>
    /// Silent samples are enough, since length is what matters; the cast drops a fractional sample.
    /// </summary>
    private static SoundClip Clip(string name, float seconds) => new(name, new short[(int)(seconds * SoundClip.DefaultSampleRate)]);

    [Fact]
    public void An_effect_never_sounds_on_more_voices_than_it_was_loaded_with()
    {
        _player.Load(Clip("coin", 0.3f), voices: 4);
        for (var i = 0; i < 140; i++)
        {
            _player.Play("coin", 0.5f, 1f);
            // 14 updates come to 0.23 s, less than the 0.3 s clip, so no voice ends by itself and
            // the limit of 4 is what holds the count.
            if (i % 10 == 0)
                _player.Update(1 / 60f);
        }

        Assert.Equal(140, _player.Played.Count);
        Assert.Equal(4, _player.Voices.Count());
    }

    /// <summary>
    /// 0.3 s is 18 frames, or 9 at pitch 2; the rows test one frame before and after.
    /// </summary>
    [Theory]
    [InlineData(1f, 17, true)]
    [InlineData(1f, 19, false)]
    [InlineData(2f, 8, true)]
    [InlineData(2f, 10, false)]
    public void A_voice_lasts_its_clip_over_its_pitch(float pitch, int frames, bool sounding)
    {
        _player.Load(Clip("blip", 0.3f), voices: 1);
        _player.Play("blip", 1f, pitch);
        for (var i = 0; i < frames; i++)
            _player.Update(1 / 60f);

        Assert.Equal(sounding, _player.Voices.Any());
    }

    [Fact]
    public void Master_volume_scales_everything_heard_at_once()
    {
        _player.Load(Clip("hit", 1f), voices: 2);
        _player.LoadMusic(Clip("track", 10f));
        _player.Play("hit", 0.8f, 1f);
        _player.SetMusicVolume("track", 0.5f);
        // The loudest source counts, not the sum of 1.3.
        Assert.Equal(0.8f, _player.Loudness);

        _player.MasterVolume = 0f;
        Assert.Equal(0f, _player.Loudness);
        Assert.Single(_player.Voices); // still playing, only not heard
    }

    [Fact]
    public void A_track_starts_at_its_first_volume_and_loops()
    {
        _player.LoadMusic(Clip("track", 2f));
        // Time passed before the first volume must not move the track.
        _player.Update(1f);
        Assert.Equal(0f, _player.MusicPosition("track"));

        _player.SetMusicVolume("track", 0.6f);
        _player.Update(1.5f);
        _player.Update(1f);

        // 1.5 + 1 = 2.5 s wraps round the 2 s clip to 0.5.
        Assert.Equal(0.5f, _player.MusicPosition("track"), 3);
        Assert.Equal(0.6f, _player.MusicVolume("track"));
    }

    [Fact]
    public void Unknown_names_are_ignored()
    {
        _player.Play("nothing", 1f, 1f);
        _player.SetMusicVolume("nothing", 1f);
        Assert.Empty(_player.Played);
        Assert.Equal(0f, _player.Loudness);
    }
}
