using BrassLine.Engine.Audio;
using static BrassLine.Game.Meta.SoundNames;

namespace BrassLine.Content.Sound;

/// <summary>The effects of buttons, windows and rewards.</summary>
internal static partial class EffectRecipes
{
    /// <summary>A 5 ms noise tick and a short high sine.</summary>
    private static SoundClip Click()
    {
        var b = new SampleBuffer(0.05f);
        b.Add(0f, 0.006f, new Noise(0.5f, Envelope.Pluck(0.002f), 8000f) { HighPass = 1500f, Seed = 6 });
        b.Add(0f, 0.05f, new Tone(2400f, Waveform.Sine, 0.6f, Envelope.Pluck(0.012f)));
        return b.ToClip(CLICK, -10f);
    }

    /// <summary>A tick and a quick glide: up for a window opening, down for one closing.</summary>
    private static SoundClip Swish(string name, float from, float to)
    {
        var b = new SampleBuffer(0.08f);
        b.Add(0f, 0.006f, new Noise(0.4f, Envelope.Pluck(0.002f), 7000f) { HighPass = 1500f, Seed = 7 });
        b.Add(0f, 0.08f, new Tone(from, Waveform.Sine, 0.6f, new Envelope(0.004f, 0.025f)) { EndFrequency = to, Glide = 0.02f });
        return b.ToClip(name, -11f);
    }

    /// <summary>A bright shimmer: a fast arpeggio of sines with a little vibrato.</summary>
    private static SoundClip AdReward() => Shimmer(AD_REWARD, [84, 88, 91, 96, 100], 0.045f, 0.8f, -4f);

    /// <summary>A whoosh that swells as it opens up, with a sparkle at its end.</summary>
    private static SoundClip FlyReward()
    {
        var b = new SampleBuffer(0.7f);
        b.Add(0f, 0.45f, new Noise(0.6f, new Envelope(0.3f, 0.05f), 300f) { EndLowPass = 3500f, Seed = 8 });
        b.Add(0.3f, 0.4f, new Tone(Pitch.Hz(96), Waveform.Sine, 0.35f, Envelope.Pluck(0.1f)) { VibratoRate = 9f, VibratoDepth = 0.006f });
        b.Add(0.38f, 0.32f, new Tone(Pitch.Hz(100), Waveform.Sine, 0.3f, Envelope.Pluck(0.09f)) { VibratoRate = 9f, VibratoDepth = 0.006f });
        return b.ToClip(FLY_REWARD, -7f);
    }

    /// <summary>A woodblock tick: a fast-dying sine with a knock of noise.</summary>
    private static SoundClip WheelTick()
    {
        var b = new SampleBuffer(0.05f);
        b.Add(0f, 0.05f, new Tone(1150f, Waveform.Sine, 0.8f, Envelope.Pluck(0.012f)) { Harmonics = [(2.7f, 0.2f)] });
        b.Add(0f, 0.008f, new Noise(0.4f, Envelope.Pluck(0.002f), 5000f) { HighPass = 800f, Seed = 9 });
        return b.ToClip(WHEEL_TICK, -10f);
    }

    /// <summary>A little fanfare: three rising notes, then the chord held.</summary>
    private static SoundClip WheelPrize()
    {
        var b = new SampleBuffer(1.3f);
        int[] run = [72, 76, 79];
        for (var i = 0; i < run.Length; i++)
            b.Add(i * 0.11f, 0.2f, new Tone(Pitch.Hz(run[i]), Waveform.Triangle, 0.5f, new Envelope(0.005f, 0.08f)) { Harmonics = Bell });
        foreach (var note in (int[])[72, 76, 79, 84])
            b.Add(0.33f, 0.97f, new Tone(Pitch.Hz(note), Waveform.Triangle, 0.35f, new Envelope(0.01f, 0.35f, 0.1f)) { Harmonics = Bell });
        return b.ToClip(WHEEL_PRIZE, -3f);
    }

    /// <summary>A long whoosh under a rising sweep: the ride to the other world.</summary>
    private static SoundClip WorldSwitch()
    {
        var b = new SampleBuffer(1.4f);
        b.Add(0f, 1.4f, new Noise(0.7f, new Envelope(0.6f, 0.3f, 0.2f), 250f) { EndLowPass = 2500f, Seed = 10 });
        b.Add(0f, 1.4f, new Tone(200f, Waveform.Sine, 0.5f, new Envelope(0.4f, 0.35f, 0.3f)) { EndFrequency = 800f, Glide = 0.5f, Harmonics = [(1.5f, 0.3f)] });
        return b.ToClip(WORLD_SWITCH, -4f);
    }

    /// <summary>Two bright bell notes a fifth apart: a goal ticked off.</summary>
    private static SoundClip GoalDone()
    {
        var b = new SampleBuffer(0.6f);
        b.Add(0f, 0.3f, new Tone(Pitch.Hz(79), Waveform.Triangle, 0.5f, new Envelope(0.004f, 0.12f)) { Harmonics = Bell });
        b.Add(0.1f, 0.5f, new Tone(Pitch.Hz(86), Waveform.Triangle, 0.5f, new Envelope(0.004f, 0.25f)) { Harmonics = Bell });
        return b.ToClip(GOAL_DONE, -5f);
    }

    /// <summary>A rising run into a held major chord, brighter than a goal: an achievement earned.</summary>
    private static SoundClip Achievement()
    {
        var b = new SampleBuffer(1.1f);
        int[] run = [79, 83, 86, 91];
        for (var i = 0; i < run.Length; i++)
            b.Add(i * 0.07f, 0.18f, new Tone(Pitch.Hz(run[i]), Waveform.Sine, 0.5f, new Envelope(0.003f, 0.08f)) { Harmonics = Bell });
        foreach (var note in (int[])[79, 83, 86, 91])
            b.Add(0.28f, 0.8f, new Tone(Pitch.Hz(note), Waveform.Sine, 0.3f, new Envelope(0.01f, 0.3f, 0.1f)) { VibratoRate = 6f, VibratoDepth = 0.004f });
        return b.ToClip(ACHIEVEMENT, -4f);
    }

    private static SoundClip Shimmer(string name, int[] notes, float gap, float length, float peakDb)
    {
        var b = new SampleBuffer(length);
        for (var i = 0; i < notes.Length; i++)
        {
            var start = i * gap;
            b.Add(start, length - start, new Tone(Pitch.Hz(notes[i]), Waveform.Sine, 0.6f, new Envelope(0.003f, 0.18f))
            {
                VibratoRate = 6.5f,
                VibratoDepth = 0.005f,
                Harmonics = [(2f, 0.15f)],
            });
        }
        return b.ToClip(name, peakDb);
    }
}
