using System.Buffers.Binary;

namespace BrassLine.Engine.Audio;

/// <summary>A clip as the bytes of a WAV file: RIFF, one PCM format chunk (mono, 16-bit), one data chunk.</summary>
public static class WavFile
{
    public const int HeaderSize = 44;

    /// <summary>Bytes of the clip's file.</summary>
    public static int Size(SoundClip clip) => HeaderSize + clip.Samples.Length * sizeof(short);

    public static byte[] Encode(SoundClip clip)
    {
        var bytes = new byte[Size(clip)];
        Encode(clip, bytes);
        return bytes;
    }

    /// <summary>Writes the clip's file into <paramref name="span"/>, which holds <see cref="Size"/> bytes or more.</summary>
    public static void Encode(SoundClip clip, Span<byte> span)
    {
        var samples = clip.Samples;
        var dataSize = samples.Length * sizeof(short);
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVEfmt "u8.CopyTo(span[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], clip.SampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], clip.SampleRate * sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], sizeof(short));
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        var data = span[HeaderSize..];
        for (var i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(data[(i * 2)..], samples[i]);
    }
}
