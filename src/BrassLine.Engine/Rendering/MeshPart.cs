using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>One shape of a <see cref="MeshModel"/>: where it sits in the model, how it is turned and sized, and its colour.</summary>
public readonly record struct MeshPart(PrimitiveMesh Mesh, Color Color, Vector3 Position, Vector3 Scale, Vector3 EulerAngles = default)
{
    /// <summary>The part's place in the model, in the world's conventions (row-vector layout).</summary>
    public Matrix4x4 Matrix =>
        Matrix4x4.CreateScale(Scale) * Matrix4x4.CreateFromQuaternion(Euler.ToQuaternion(EulerAngles)) * Matrix4x4.CreateTranslation(Position);
}
