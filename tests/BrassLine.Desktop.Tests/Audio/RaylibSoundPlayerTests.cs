using System.Runtime.InteropServices;
using BrassLine.Desktop.Audio;
using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;
using Raylib_cs;

namespace BrassLine.Desktop.Tests.Audio;

/// <summary>
/// The raylib player on ALSA's null device, which opens like a sound card and plays into nothing: the real
/// loading, voice and stream path, without speakers. CI sets the device up the same way.
/// </summary>
[Collection(ProcessWideState.Name)]
public sealed partial class RaylibSoundPlayerTests
{
    private const string SystemAlsa = "/usr/share/alsa/alsa.conf";

    [Fact]
    public void On_a_device_effects_play_on_their_voices_and_tracks_stream_until_disposed()
    {
        UseNullDevice();
        using var log = new LogCapture();
        var player = RaylibSoundPlayer.Open();
        try
        {
            Assert.True(player.IsAvailable);
            Assert.Contains(log.Messages(LogLevel.Info), line => line.StartsWith("Audio: Backend: miniaudio", StringComparison.Ordinal));

            player.Load(Tone("beep", 0.5f), voices: 2);
            player.LoadMusic(Tone("track", 2f));
            for (var i = 0; i < 3; i++)
                player.Play("beep", 0.5f, 1f);
            player.SetMusicVolume("track", 0.4f);
            for (var i = 0; i < 10; i++)
                player.Update(1 / 60f);
            player.MasterVolume = 0f;
            Assert.Equal(0f, Raylib.GetMasterVolume());
            player.Play("missing", 1f, 1f);
        }
        finally
        {
            player.Dispose();
        }
        Assert.False(player.IsAvailable);
        Assert.False(Raylib.IsAudioDeviceReady());
        Assert.Empty(log.Messages(LogLevel.Error));
        Assert.Empty(log.Messages(LogLevel.Warning));
    }

    private static SoundClip Tone(string name, float seconds)
    {
        var samples = new short[(int)(seconds * SoundClip.DefaultSampleRate)];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)(8000 * Math.Sin(2 * Math.PI * 440 * i / SoundClip.DefaultSampleRate));
        return new SoundClip(name, samples);
    }

    /// <summary>ALSA reads its configuration when first asked for a device; nothing else in this process asks for one.</summary>
    private static void UseNullDevice()
    {
        if (Environment.GetEnvironmentVariable("ALSA_CONFIG_PATH") is not null)
            return;
        Assert.True(File.Exists(SystemAlsa), "the tests need ALSA's configuration at " + SystemAlsa);
        var nullDevice = Path.Combine(Path.GetTempPath(), "brassline-null-alsa.conf");
        // Test runs beside this one read the same file: it is written apart and renamed over the old one, so that no
        // reader ever finds it empty (and then no device at all).
        var apart = nullDevice + "." + Guid.NewGuid().ToString("N");
        File.WriteAllText(apart, "pcm.!default { type null }\n");
        File.Move(apart, nullDevice, overwrite: true);
        // ALSA reads the C library's environment, which Environment.SetEnvironmentVariable leaves alone.
        Assert.Equal(0, SetEnv("ALSA_CONFIG_PATH", SystemAlsa + ":" + nullDevice, 1));
    }

    [LibraryImport("libc", EntryPoint = "setenv", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int SetEnv(string name, string value, int overwrite);
}
