using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>What moves each cached mesh onto the game's unit shape: raylib builds cylinders and cones from y = 0 up.</summary>
public static class PrimitiveFit
{
    private static readonly Matrix4x4 Lowered = Matrix4x4.CreateTranslation(0f, -0.5f, 0f);

    public static Matrix4x4 For(PrimitiveMesh mesh) =>
        mesh is PrimitiveMesh.Cylinder or PrimitiveMesh.Cone ? Lowered : Matrix4x4.Identity;
}
