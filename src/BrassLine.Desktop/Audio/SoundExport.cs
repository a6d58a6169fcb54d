using BrassLine.Content.Sound;
using BrassLine.Engine.Audio;

namespace BrassLine.Desktop.Audio;

/// <summary>Writes every sound of the game as a WAV file (mono, 16-bit PCM), named after the sound, for anyone to listen to.</summary>
public static class SoundExport
{
    /// <summary>Writes the files into <paramref name="folder"/> (made if missing) and returns their paths, effects first.</summary>
    public static IReadOnlyList<string> Run(string folder)
    {
        Directory.CreateDirectory(folder);
        var written = new List<string>();
        foreach (var (name, build) in SoundContent.Builders())
        {
            var path = Path.Combine(folder, name + ".wav");
            File.WriteAllBytes(path, WavFile.Encode(build()));
            written.Add(path);
        }
        return written;
    }
}
