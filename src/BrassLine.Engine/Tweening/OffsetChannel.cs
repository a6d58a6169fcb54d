namespace BrassLine.Engine.Tweening;

/// <summary>What a punch or shake swings about its resting value.</summary>
internal enum OffsetChannel
{
    LocalPosition,
    LocalScale,

    /// <summary>Euler angles in degrees, turned about the local axes.</summary>
    LocalRotation,
}
