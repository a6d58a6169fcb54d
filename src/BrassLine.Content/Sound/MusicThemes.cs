using static BrassLine.Game.Meta.SoundNames;

namespace BrassLine.Content.Sound;

/// <summary>
/// The two worlds' tracks. World 0 is bright: C major, I-V-vi-IV, soft sine pads and a marimba-like melody. World 1
/// is dusky: D minor, i-VI-III-VII, a reedy pad and glassy bells, a shaker instead of a hat.
/// </summary>
internal static class MusicThemes
{
    public static readonly MusicTheme[] ByWorld =
    [
        new(Music(0), Bpm: 88f, Bars: 24, Key: 48, [new(0), new(7), new(9, Minor: true), new(5)], [0, 2, 4, 7, 9])
        {
            Pad = new Voice(Waveform.Sine, [(2f, 0.22f), (3f, 0.06f)], 0.13f, Attack: 0.5f, Decay: 0.35f),
            Bass = new Voice(Waveform.Sine, [(2f, 0.3f), (3f, 0.08f)], 0.32f, Attack: 0.01f, Decay: 0.45f),
            Lead = new Voice(Waveform.Sine, [(4f, 0.18f), (10f, 0.03f)], 0.24f, Attack: 0.004f, Decay: 0.3f),
            Drums = new DrumKit(KickBeats: [0, 2], RimBeats: [], TickLevel: 0.05f, TickHighPass: 7000f),
            Seed = 3,
        },
        new(Music(1), Bpm: 80f, Bars: 24, Key: 50, [new(0, Minor: true), new(8), new(3), new(10)], [0, 3, 5, 7, 10])
        {
            Pad = new Voice(Waveform.Triangle, [(2f, 0.1f)], 0.1f, Attack: 0.8f, Decay: 0.5f),
            Bass = new Voice(Waveform.Triangle, [(2f, 0.15f)], 0.3f, Attack: 0.015f, Decay: 0.5f),
            Lead = new Voice(Waveform.Sine, [(2.76f, 0.12f), (5.4f, 0.04f)], 0.22f, Attack: 0.003f, Decay: 0.45f),
            Drums = new DrumKit(KickBeats: [0], RimBeats: [1, 3], TickLevel: 0.045f, TickHighPass: 3500f),
            Seed = 7,
        },
    ];
}
