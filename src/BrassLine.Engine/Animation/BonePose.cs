using System.Numerics;

namespace BrassLine.Engine.Animation;

/// <summary>
/// How a clip moves one transform away from its rest pose: a local offset, a turn in degrees (Euler, applied in the
/// rest frame) and a scale factor.
/// </summary>
public readonly record struct BonePose(Vector3 Position, Vector3 Rotation, Vector3 Scale)
{
    public static readonly BonePose Rest = new(Vector3.Zero, Vector3.Zero, Vector3.One);

    public static BonePose Moved(Vector3 offset) => Rest with { Position = offset };

    public static BonePose Turned(Vector3 degrees) => Rest with { Rotation = degrees };

    public static BonePose Scaled(Vector3 factor) => Rest with { Scale = factor };
}
