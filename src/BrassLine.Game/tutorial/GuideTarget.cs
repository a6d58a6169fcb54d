using System.Numerics;

namespace BrassLine.Game.Tutorial;

/// <summary>Where the guidance points, on the ground, and the line it shows with it (none for a hint).</summary>
public readonly record struct GuideTarget(Vector3 Position, string? Prompt);
