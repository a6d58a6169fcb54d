using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;

namespace BrassLine.Content.Sound;

/// <summary>
/// Renders a theme into a seamless loop: pad chords, a bass line, a melody of phrases four bars long and light
/// drums, all mixed into a looping buffer, so notes still ringing at the end carry on into the start.
/// </summary>
internal static class MusicComposer
{
    public const int PhraseBars = 4;
    private const float PeakDb = -6f;

    // Onsets in eighths of a bar; the last bar of a phrase breathes.
    private static readonly int[][] Rhythms = [[0, 2, 4, 6], [0, 3, 4, 6], [0, 2, 3, 4, 6], [0, 4, 6], [0, 2, 4, 5, 6], [0, 3, 6], [0, 2, 6]];
    private static readonly int[][] PhraseEnds = [[0, 4], [0], [0, 2, 4]];

    // Which melody each phrase plays: repeats and returns, as a tune has, over six different phrases.
    private static readonly int[] PhraseMotifs = [0, 0, 1, 0, 2, 1];

    public static SoundClip Render(MusicTheme theme)
    {
        var buffer = new SampleBuffer(theme.Seconds, loop: true);
        for (var bar = 0; bar < theme.Bars; bar++)
        {
            var chord = theme.Progression[bar % theme.Progression.Length];
            var start = bar * theme.BarSeconds;
            AddPad(buffer, theme, chord, start);
            AddBass(buffer, theme, chord, start);
            AddDrums(buffer, theme, start);
        }
        for (var phrase = 0; phrase * PhraseBars < theme.Bars; phrase++)
            AddMelody(buffer, theme, phrase);
        return buffer.ToClip(theme.Name, PeakDb);
    }

    private static void AddPad(SampleBuffer buffer, MusicTheme theme, Chord chord, float start)
    {
        var pad = theme.Pad;
        var length = theme.BarSeconds + 4f * pad.Decay;
        var envelope = new Envelope(pad.Attack, pad.Decay, theme.BarSeconds - pad.Attack);
        foreach (var tone in chord.Tones)
            buffer.Add(start, length, pad.Note(Pitch.Hz(Near(theme.Key + tone, theme.Key + 5)), envelope));
    }

    private static void AddBass(SampleBuffer buffer, MusicTheme theme, Chord chord, float start)
    {
        var bass = theme.Bass;
        var half = 2f * theme.BeatSeconds;
        var root = theme.Key - 24 + chord.Root % 12;
        buffer.Add(start, half + 4f * bass.Decay, bass.Note(Pitch.Hz(root), new Envelope(bass.Attack, bass.Decay, 0.2f)));
        buffer.Add(start + half, half + 4f * bass.Decay, bass.Note(Pitch.Hz(root + 7), new Envelope(bass.Attack, bass.Decay, 0.1f)));
    }

    private static void AddDrums(SampleBuffer buffer, MusicTheme theme, float start)
    {
        var kit = theme.Drums;
        var beat = theme.BeatSeconds;
        foreach (var b in kit.KickBeats)
            buffer.Add(start + b * beat, 0.3f, new Tone(110f, Waveform.Sine, kit.KickLevel, Envelope.Pluck(0.09f)) { EndFrequency = 50f, Glide = 0.03f });
        foreach (var b in kit.RimBeats)
            buffer.Add(start + b * beat, 0.08f, new Tone(880f, Waveform.Sine, kit.RimLevel, Envelope.Pluck(0.015f)) { Harmonics = [(2.7f, 0.3f)] });
        for (var eighth = 0; eighth < 2 * MusicTheme.BeatsPerBar; eighth++)
        {
            var accent = eighth % 2 == 1 ? 1f : 0.55f;
            buffer.Add(start + eighth * beat / 2f, 0.06f,
                new Noise(kit.TickLevel * accent, Envelope.Pluck(0.018f), 12000f) { HighPass = kit.TickHighPass, Seed = 11 + eighth });
        }
    }

    /// <summary>
    /// One phrase: a walk over the scale in the rhythm of each bar, mostly by steps that keep their direction,
    /// landing on a tone of the bar's chord on every downbeat. A motif played again ends its phrase differently.
    /// </summary>
    private static void AddMelody(SampleBuffer buffer, MusicTheme theme, int phrase)
    {
        var motif = PhraseMotifs[phrase % PhraseMotifs.Length];
        var random = new GameRandom(theme.Seed * 101 + motif);
        var ending = new GameRandom(theme.Seed * 211 + phrase);
        var eighth = theme.BeatSeconds / 2f;
        var top = 2 * theme.Scale.Length;
        var degree = random.Range(2, top - 2);
        var direction = random.Range(0, 2) == 0 ? -1 : 1;
        for (var i = 0; i < PhraseBars; i++)
        {
            var bar = phrase * PhraseBars + i;
            if (bar >= theme.Bars)
                return;
            var last = i == PhraseBars - 1;
            var draw = last ? ending : random;
            var rhythm = last ? PhraseEnds[ending.Range(0, PhraseEnds.Length)] : Rhythms[random.Range(0, Rhythms.Length)];
            var chord = theme.Progression[bar % theme.Progression.Length];
            for (var n = 0; n < rhythm.Length; n++)
            {
                if (draw.Range(0, 10) < 3)
                    direction = -direction;
                degree += direction * (draw.Range(0, 10) < 3 ? 2 : 1);
                if (degree <= 1 || degree >= top - 1)
                    direction = -direction;
                degree = Math.Clamp(degree, 1, top - 1);
                if (n == 0)
                    degree = ChordDegree(theme, chord, degree);
                var next = n + 1 < rhythm.Length ? rhythm[n + 1] : 8;
                var length = Math.Min(next - rhythm[n], 4) * eighth;
                var note = theme.Key + 12 + 12 * (degree / theme.Scale.Length) + theme.Scale[degree % theme.Scale.Length];
                var lead = theme.Lead;
                buffer.Add(bar * theme.BarSeconds + rhythm[n] * eighth, length + 4f * lead.Decay,
                    lead.Note(Pitch.Hz(note), new Envelope(lead.Attack, lead.Decay, length * 0.5f)));
            }
        }
    }

    /// <summary>The scale step nearest to <paramref name="from"/> whose note is a tone of the chord.</summary>
    private static int ChordDegree(MusicTheme theme, Chord chord, int from)
    {
        var tones = chord.Tones.Select(t => t % 12).ToHashSet();
        var best = from;
        var bestDistance = int.MaxValue;
        for (var d = 0; d <= 2 * theme.Scale.Length; d++)
        {
            if (!tones.Contains(theme.Scale[d % theme.Scale.Length] % 12) || Math.Abs(d - from) >= bestDistance)
                continue;
            best = d;
            bestDistance = Math.Abs(d - from);
        }
        return best;
    }

    /// <summary>The note of <paramref name="note"/>'s pitch class in the octave from <paramref name="low"/>: close voicing.</summary>
    private static int Near(int note, int low) => low + ((note - low) % 12 + 12) % 12;
}
