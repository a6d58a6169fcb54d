using BrassLine.Engine.Audio;
using Raylib_cs;

namespace BrassLine.Desktop.Audio;

/// <summary>
/// A looping track played from the clip's own samples: each time the stream has played one of its two halves, the
/// next <see cref="ChunkFrames"/> samples (wrapping at the end) are copied into it. A track read through raylib's music
/// stream would need the whole track again as a WAV in native memory, megabytes that the clip already holds.
/// </summary>
internal sealed unsafe class MusicFeed : IDisposable
{
    /// <summary>
    /// Samples a stream half holds: set as raylib's default before the stream is made, and longer than any device's
    /// period, which raylib would otherwise round the halves up to (a shorter chunk would leave silence in them).
    /// </summary>
    public const int ChunkFrames = 8192;

    private readonly SoundClip _clip;
    private readonly short[] _chunk = new short[ChunkFrames];
    private int _position;

    private MusicFeed(SoundClip clip, AudioStream stream)
    {
        _clip = clip;
        Stream = stream;
    }

    public AudioStream Stream { get; }

    /// <summary>The track's stream, or null when the device would not make one.</summary>
    public static MusicFeed? Open(SoundClip clip)
    {
        if (clip.Length == 0)
            return null;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        var stream = Raylib.LoadAudioStream((uint)clip.SampleRate, 16, 1);
        return Raylib.IsAudioStreamValid(stream) ? new MusicFeed(clip, stream) : null;
    }

    /// <summary>Starts the track from its beginning, both halves filled.</summary>
    public void Play()
    {
        Update();
        Raylib.PlayAudioStream(Stream);
    }

    /// <summary>Refills the halves the device has played.</summary>
    public void Update()
    {
        while (Raylib.IsAudioStreamProcessed(Stream))
        {
            _position = Fill(_clip.Samples, _position, _chunk);
            fixed (short* data = _chunk)
                Raylib.UpdateAudioStream(Stream, data, ChunkFrames);
        }
    }

    /// <summary>
    /// Fills <paramref name="chunk"/> with the loop's samples from <paramref name="position"/> on, going round to the
    /// start as often as needed; returns where the next chunk begins.
    /// </summary>
    internal static int Fill(ReadOnlySpan<short> samples, int position, Span<short> chunk)
    {
        for (var filled = 0; filled < chunk.Length;)
        {
            var count = Math.Min(chunk.Length - filled, samples.Length - position);
            samples.Slice(position, count).CopyTo(chunk[filled..]);
            filled += count;
            position = (position + count) % samples.Length;
        }
        return position;
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(Stream);
        Raylib.UnloadAudioStream(Stream);
    }
}
