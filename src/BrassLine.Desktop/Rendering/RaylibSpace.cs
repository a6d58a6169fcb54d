using System.Numerics;
using EngineColor = BrassLine.Engine.Rendering.Color;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The one place that turns the game's left-handed world into raylib's right-handed one: mirroring z maps one
/// onto the other. Matrices go to raylib transposed, since raylib reads System.Numerics' row-vector layout as
/// its column-vector one.
/// </summary>
public static class RaylibSpace
{
    private static readonly Matrix4x4 Mirror = Matrix4x4.CreateScale(1f, 1f, -1f);

    public static Vector3 Point(Vector3 world) => new(world.X, world.Y, -world.Z);

    /// <summary>The model matrix raylib wants for a mesh placed by <paramref name="localToWorld"/>.</summary>
    public static Matrix4x4 Model(in Matrix4x4 localToWorld) => Matrix4x4.Transpose(Mirrored(localToWorld));

    /// <summary>A placement in the world's space as the same placement in raylib's, still in the row-vector layout.</summary>
    public static Matrix4x4 Mirrored(in Matrix4x4 placement)
    {
        // Mirror * m * Mirror, written out: it negates exactly the entries that mix z with another axis.
        var m = placement;
        m.M13 = -m.M13;
        m.M23 = -m.M23;
        m.M43 = -m.M43;
        m.M31 = -m.M31;
        m.M32 = -m.M32;
        m.M34 = -m.M34;
        return m;
    }

    public static Matrix4x4 View(in Matrix4x4 worldToCamera) => Matrix4x4.Transpose(Mirror * worldToCamera);

    public static Matrix4x4 Projection(in Matrix4x4 projection) => Matrix4x4.Transpose(projection);

    public static Raylib_cs.Color Color(EngineColor color) => new(
        ToByte(color.R), ToByte(color.G), ToByte(color.B), ToByte(color.A));

    public static Vector3 Rgb(EngineColor color) => new(color.R, color.G, color.B);

    private static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
