/*
 * Checks that AudioDevice.Describe turns raylib's indented "> name: value" log lines into one
 * comma-separated text, with the padding after the colon reduced to one space, and falls back to
 * "device opened" when no such line was logged.
 */
using BrassLine.Desktop.Audio;

namespace BrassLine.Desktop.Tests.Audio;

public sealed class AudioDeviceTests
{
    [Fact]
    public void The_device_is_named_from_what_raylib_said_while_opening_it()
    {
        string[] said =
        [
            "AUDIO: Device initialized successfully",
            "    > Backend:       miniaudio | ALSA",
            "    > Channels:      2 -> 2",
            "    > Sample rate:   48000 -> 48000",
        ];
        Assert.Equal("Backend: miniaudio | ALSA, Channels: 2 -> 2, Sample rate: 48000 -> 48000", AudioDevice.Describe(said));
        Assert.Equal("device opened", AudioDevice.Describe(["AUDIO: Device initialized successfully"]));
    }
}
