namespace BrassLine.Game.Tests;

/// <summary>A step of a <see cref="SceneSteps"/> failed; the inner exception is the failure itself.</summary>
public sealed class SceneStepException(string message, Exception inner) : Exception(message, inner);
