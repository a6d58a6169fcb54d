namespace BrassLine.Engine.Tweening;

/// <summary>One entry of a sequence: a tween or a callback, and the second of the sequence at which it starts.</summary>
internal readonly record struct SequenceStep(double Start, Tween? Tween, Action? Callback, bool Done = false);
