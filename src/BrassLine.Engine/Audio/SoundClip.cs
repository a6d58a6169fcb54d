using System.Collections.Immutable;
using System.Runtime.InteropServices;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Audio;

/// <summary>
/// A sound as mono 16-bit samples, made once and never changed, so every game of the process can share it. The
/// name is what the game plays it by.
/// </summary>
public sealed class SoundClip : IImmutableResource
{
    public const int DefaultSampleRate = 44100;

    private readonly ImmutableArray<short> _samples;

    public SoundClip(string name, ReadOnlySpan<short> samples, int sampleRate = DefaultSampleRate)
        : this(name, ImmutableArray.Create(samples), sampleRate)
    {
    }

    private SoundClip(string name, ImmutableArray<short> samples, int sampleRate)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(sampleRate);
        Name = name;
        _samples = samples;
        SampleRate = sampleRate;
    }

    /// <summary>A clip that keeps <paramref name="samples"/> itself instead of a copy: whoever made them gives them up (a track's are megabytes).</summary>
    public static SoundClip Adopt(string name, short[] samples, int sampleRate = DefaultSampleRate) =>
        new(name, ImmutableCollectionsMarshal.AsImmutableArray(samples), sampleRate);

    public string Name { get; }

    public int SampleRate { get; }

    public ReadOnlySpan<short> Samples => _samples.AsSpan();

    public int Length => _samples.Length;

    public float Seconds => (float)_samples.Length / SampleRate;
}
