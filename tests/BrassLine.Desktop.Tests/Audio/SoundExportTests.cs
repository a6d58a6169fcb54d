/*
 * Runs the sound export into a temporary folder and reads the files back as raw bytes, so a wrong
 * name, format or length shows without going through a WAV reader. The test instance owns its
 * folder and deletes it when disposed.
 */
using System.Buffers.Binary;
using System.Text;
using BrassLine.Desktop.Audio;
using BrassLine.Game.Meta;

namespace BrassLine.Desktop.Tests.Audio;

/// <summary>--export-sounds: every effect and every world's track as a 16-bit PCM WAV file named after the sound.</summary>
public sealed class SoundExportTests : IDisposable
{
    /// <summary>
    /// The "sounds" subfolder does not exist yet, so the export has to create it; Dispose removes
    /// the parent made here.
    /// </summary>
    private readonly string _folder = Path.Combine(Directory.CreateTempSubdirectory("brassline-export-").FullName, "sounds");

    [Fact]
    public void Every_sound_is_written_as_a_mono_16_bit_wav_of_its_name()
    {
        var written = SoundExport.Run(_folder);

        var expected = SoundNames.Effects.Concat(Enumerable.Range(0, SoundNames.WORLD_COUNT).Select(SoundNames.Music)).Select(n => n + ".wav");
        Assert.Equal(expected.Order(), written.Select(Path.GetFileName).Order());
        foreach (var path in written)
        {
            var bytes = File.ReadAllBytes(path);
            Assert.Equal("RIFF", Encoding.ASCII.GetString(bytes, 0, 4));
            // In the 44-byte PCM header, offset 20 holds the format (1 is PCM), 22 the channel
            // count, 34 the bits per sample and 40 the data size in bytes.
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)));
            Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)));
            Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34)));
            Assert.Equal(bytes.Length - 44, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
            Assert.True(bytes.Length >= 44 + 2 * 2205, path + " is shorter than 0.05 s");
        }
    }

    public void Dispose() => Directory.Delete(Path.GetDirectoryName(_folder)!, recursive: true);
}
