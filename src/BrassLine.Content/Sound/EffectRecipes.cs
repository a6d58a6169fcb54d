using BrassLine.Engine.Audio;
using static BrassLine.Game.Meta.SoundNames;

namespace BrassLine.Content.Sound;

/// <summary>
/// How each effect is made. Levels are set against the loudest (the gun and the fanfares near -3 dBFS): what
/// repeats often, such as the pay-in tick and the cash landing, sits well under them.
/// </summary>
internal static partial class EffectRecipes
{
    private static readonly (float, float)[] Bell = [(2f, 0.3f), (3f, 0.12f)];

    public static IReadOnlyDictionary<string, Func<SoundClip>> All { get; } = new Dictionary<string, Func<SoundClip>>
    {
        [PICK_UP] = PickUp,
        [DROP] = Drop,
        [SHOT_LIGHT] = () => Shot(SHOT_LIGHT, cutoff: 3200f, tail: 0.06f, thump: 92f, length: 0.2f),
        [SHOT_MEDIUM] = () => Shot(SHOT_MEDIUM, cutoff: 2200f, tail: 0.09f, thump: 76f, length: 0.28f),
        [SHOT_HEAVY] = () => Shot(SHOT_HEAVY, cutoff: 1500f, tail: 0.13f, thump: 62f, length: 0.4f),
        [HIT] = Hit,
        [CASH_LAND] = CashLand,
        [COIN] = Coin,
        [PAY_IN] = PayIn,
        [UNLOCK] = Unlock,
        [LEVEL_UP] = LevelUp,
        [HIRE] = Hire,
        [CLICK] = Click,
        [WINDOW_OPEN] = () => Swish(WINDOW_OPEN, 1800f, 2700f),
        [WINDOW_CLOSE] = () => Swish(WINDOW_CLOSE, 2600f, 1600f),
        [AD_REWARD] = AdReward,
        [WHEEL_TICK] = WheelTick,
        [WHEEL_PRIZE] = WheelPrize,
        [FLY_REWARD] = FlyReward,
        [WORLD_SWITCH] = WorldSwitch,
        [GOAL_DONE] = GoalDone,
        [ACHIEVEMENT] = Achievement,
    };

    /// <summary>A soft triangle blip; the game raises its pitch with the stack.</summary>
    private static SoundClip PickUp()
    {
        var b = new SampleBuffer(0.06f);
        b.Add(0f, 0.06f, new Tone(660f, Waveform.Triangle, 0.8f, Envelope.Pluck(0.018f)) { EndFrequency = 720f, Glide = 0.02f });
        return b.ToClip(PICK_UP, -8f);
    }

    /// <summary>A low wooden tock: a sine that falls fast, with a dull tap on top.</summary>
    private static SoundClip Drop()
    {
        var b = new SampleBuffer(0.07f);
        b.Add(0f, 0.07f, new Tone(280f, Waveform.Sine, 1f, Envelope.Pluck(0.025f)) { EndFrequency = 140f, Glide = 0.02f });
        b.Add(0f, 0.01f, new Noise(0.25f, Envelope.Pluck(0.003f), 2000f) { Seed = 2 });
        return b.ToClip(DROP, -6f);
    }

    /// <summary>A noise crack through a low-pass and a sine thump; heavier guns have a lower cut-off and a longer tail.</summary>
    private static SoundClip Shot(string name, float cutoff, float tail, float thump, float length)
    {
        var b = new SampleBuffer(length);
        b.Add(0f, length, new Noise(1f, new Envelope(0.001f, tail), cutoff) { EndLowPass = cutoff * 0.4f, Seed = 3 });
        b.Add(0f, length, new Tone(thump, Waveform.Sine, 0.9f, new Envelope(0.002f, tail * 0.8f)) { EndFrequency = thump * 0.55f, Glide = 0.04f });
        return b.ToClip(name, -3f);
    }

    /// <summary>A dull thud with a short metallic ring of inharmonic partials.</summary>
    private static SoundClip Hit()
    {
        var b = new SampleBuffer(0.4f);
        b.Add(0f, 0.12f, new Tone(130f, Waveform.Sine, 0.8f, Envelope.Pluck(0.035f)) { EndFrequency = 70f, Glide = 0.03f });
        b.Add(0f, 0.4f, new Tone(620f, Waveform.Sine, 0.35f, Envelope.Pluck(0.14f)));
        b.Add(0f, 0.3f, new Tone(620f * 2.76f, Waveform.Sine, 0.2f, Envelope.Pluck(0.08f)));
        b.Add(0f, 0.2f, new Tone(620f * 5.4f, Waveform.Sine, 0.1f, Envelope.Pluck(0.04f)));
        b.Add(0f, 0.02f, new Noise(0.3f, Envelope.Pluck(0.006f), 4000f) { Seed = 4 });
        return b.ToClip(HIT, -5f);
    }

    /// <summary>A soft papery flap: band-limited noise with a faint low knock.</summary>
    private static SoundClip CashLand()
    {
        var b = new SampleBuffer(0.08f);
        b.Add(0f, 0.08f, new Noise(1f, Envelope.Pluck(0.02f), 2600f) { HighPass = 500f, Seed = 5 });
        b.Add(0f, 0.05f, new Tone(190f, Waveform.Sine, 0.4f, Envelope.Pluck(0.015f)));
        return b.ToClip(CASH_LAND, -14f);
    }

    /// <summary>Two bright sines a fourth apart, the higher a moment later: the coin chime.</summary>
    private static SoundClip Coin()
    {
        var b = new SampleBuffer(0.32f);
        b.Add(0f, 0.12f, new Tone(1320f, Waveform.Sine, 0.6f, Envelope.Pluck(0.06f)) { Harmonics = [(2f, 0.1f)] });
        b.Add(0.05f, 0.27f, new Tone(1760f, Waveform.Sine, 0.7f, Envelope.Pluck(0.09f)) { Harmonics = [(2f, 0.1f)] });
        return b.ToClip(COIN, -7f);
    }

    /// <summary>A short, quiet register blip: it repeats ten times a second.</summary>
    private static SoundClip PayIn()
    {
        var b = new SampleBuffer(0.05f);
        b.Add(0f, 0.05f, new Tone(2000f, Waveform.Triangle, 0.6f, Envelope.Pluck(0.008f)));
        b.Add(0f, 0.05f, new Tone(1000f, Waveform.Sine, 0.3f, Envelope.Pluck(0.012f)));
        return b.ToClip(PAY_IN, -15f);
    }

    /// <summary>A quick rising major arpeggio with a soft bell timbre, the top note held.</summary>
    private static SoundClip Unlock() => Arpeggio(UNLOCK, [72, 76, 79, 84], 0.075f, 0.9f, -3f);

    private static SoundClip LevelUp() => Arpeggio(LEVEL_UP, [79, 83, 86], 0.06f, 0.6f, -4f);

    private static SoundClip Arpeggio(string name, int[] notes, float gap, float length, float peakDb)
    {
        var b = new SampleBuffer(length);
        for (var i = 0; i < notes.Length; i++)
        {
            var last = i == notes.Length - 1;
            var start = i * gap;
            b.Add(start, length - start, new Tone(Pitch.Hz(notes[i]), Waveform.Sine, last ? 0.9f : 0.7f, new Envelope(0.004f, last ? 0.25f : 0.12f)) { Harmonics = Bell });
        }
        return b.ToClip(name, peakDb);
    }

    /// <summary>A friendly two-note whistle, up a fourth.</summary>
    private static SoundClip Hire()
    {
        var b = new SampleBuffer(0.42f);
        b.Add(0f, 0.14f, new Tone(Pitch.Hz(88), Waveform.Sine, 0.7f, new Envelope(0.01f, 0f)) { VibratoRate = 7f, VibratoDepth = 0.004f });
        b.Add(0.13f, 0.29f, new Tone(Pitch.Hz(88), Waveform.Sine, 0.8f, new Envelope(0.005f, 0.12f, 0.06f))
        {
            EndFrequency = Pitch.Hz(93),
            Glide = 0.02f,
            VibratoRate = 7f,
            VibratoDepth = 0.006f,
        });
        return b.ToClip(HIRE, -6f);
    }
}
