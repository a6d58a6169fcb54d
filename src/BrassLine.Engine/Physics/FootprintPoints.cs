using System.Numerics;
using System.Runtime.CompilerServices;

namespace BrassLine.Engine.Physics;

/// <summary>Inline storage for the at most eight corners of a footprint, so footprints never allocate.</summary>
[InlineArray(Footprint.MaxPoints)]
internal struct FootprintPoints
{
    private Vector2 _element0;
}
