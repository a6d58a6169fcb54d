using BrassLine.Engine.Rendering;

namespace BrassLine.Content.World;

/// <summary>The renderers of a pad's plate: the base it stands on and the four sides of its frame.</summary>
public sealed record PadPlate(MeshRenderer Base, IReadOnlyList<MeshRenderer> Frame);
