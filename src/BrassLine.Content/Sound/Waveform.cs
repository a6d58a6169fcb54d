namespace BrassLine.Content.Sound;

/// <summary>The shapes an oscillator can take.</summary>
internal enum Waveform
{
    Sine,

    /// <summary>Odd partials falling fast: softer than a square, brighter than a sine.</summary>
    Triangle,
}
