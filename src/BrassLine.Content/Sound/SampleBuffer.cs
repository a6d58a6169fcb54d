using System.Runtime.CompilerServices;
using BrassLine.Engine.Audio;

namespace BrassLine.Content.Sound;

/// <summary>
/// Samples being mixed, as floats. Notes and noise are added at a time in seconds. A looping buffer wraps what
/// runs past its end back to its start, so a track's last notes ring on into its first bar and the seam is
/// seamless; a one-shot buffer drops it.
/// </summary>
internal sealed class SampleBuffer(float seconds, bool loop = false)
{
    public const int SampleRate = SoundClip.DefaultSampleRate;

    private readonly float[] _data = new float[Math.Max(1, (int)MathF.Round(seconds * SampleRate))];

    public int Length => _data.Length;

    public ReadOnlySpan<float> Data => _data;

    // Optimised from the first call: a track's notes run through these loops millions of times.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float start, float length, Tone tone)
    {
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)(length * SampleRate);
        var harmonics = tone.Harmonics;
        var gliding = tone.EndFrequency != tone.Frequency || tone.VibratoDepth > 0f;
        var step = (double)tone.Frequency / SampleRate;
        double phase = 0;
        // The envelope step by step: a music track adds tens of millions of these samples.
        var envelope = tone.Envelope;
        var attack = envelope.Attack * SampleRate;
        var holdEnd = (int)((envelope.Attack + envelope.Hold) * SampleRate);
        var fall = envelope.Decay > 0f ? MathF.Exp(-1f / (envelope.Decay * SampleRate)) : 1f;
        var fade = Envelope.EdgeFade * SampleRate;
        var decayed = 1f;
        for (var i = 0; i < count; i++)
        {
            if (gliding)
                step = (double)tone.FrequencyAt((float)i / SampleRate) / SampleRate;
            phase += step;
            if (i > holdEnd)
                decayed *= fall;
            var level = i < attack ? i / attack * decayed : decayed;
            if (count - i < fade)
                level *= (count - i) / fade;
            var value = Oscillator.Sample(tone.Wave, phase);
            foreach (var (ratio, partial) in harmonics)
                value += partial * Oscillator.Sine(phase * ratio);
            Write(first + i, value * tone.Amplitude * level);
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(float start, float length, Noise noise)
    {
        var first = (int)MathF.Round(start * SampleRate);
        var count = (int)(length * SampleRate);
        var state = (uint)noise.Seed * 2654435761u | 1u;
        float soft = 0f, low = 0f, lastLow = 0f, high = 0f;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            var white = state / (float)uint.MaxValue * 2f - 1f;
            var cutoff = noise.LowPass + (noise.EndLowPass - noise.LowPass) * (t / length);
            // Two poles in a row: a plain one-pole lets too much hiss through.
            var pole = OnePole(cutoff);
            soft += pole * (white - soft);
            low += pole * (soft - low);
            var value = low;
            if (noise.HighPass > 0f)
            {
                // High-pass as the input less its own low-pass.
                high = OnePoleHigh(noise.HighPass) * (high + low - lastLow);
                value = high;
            }
            lastLow = low;
            Write(first + i, value * noise.Amplitude * noise.Envelope.At(t, length));
        }
    }

    /// <summary>
    /// The finished clip, its loudest sample at <paramref name="peakDb"/> dB below full scale. A one-shot also
    /// fades its first and last milliseconds, so it starts and ends at rest.
    /// </summary>
    public SoundClip ToClip(string name, float peakDb)
    {
        if (!loop)
        {
            var fade = Math.Min(_data.Length / 2, (int)(Envelope.EdgeFade * SampleRate));
            for (var i = 0; i < fade; i++)
            {
                var g = (float)i / fade;
                _data[i] *= g;
                _data[^(i + 1)] *= g;
            }
        }
        var peak = 0f;
        foreach (var value in _data)
            peak = Math.Max(peak, Math.Abs(value));
        var gain = peak > 0f ? MathF.Pow(10f, peakDb / 20f) / peak : 0f;
        var samples = new short[_data.Length];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)Math.Clamp(MathF.Round(_data[i] * gain * short.MaxValue), short.MinValue, short.MaxValue);
        return SoundClip.Adopt(name, samples);
    }

    private void Write(int index, float value)
    {
        // Notes start inside the buffer and are shorter than a loop, so one wrap is enough.
        if (index >= _data.Length)
        {
            if (!loop)
                return;
            index -= _data.Length;
        }
        if (index >= 0)
            _data[index] += value;
    }

    private static float OnePole(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * Math.Clamp(cutoff, 1f, SampleRate / 2f) / SampleRate);

    private static float OnePoleHigh(float cutoff) => 1f / (1f + 2f * MathF.PI * cutoff / SampleRate);
}
