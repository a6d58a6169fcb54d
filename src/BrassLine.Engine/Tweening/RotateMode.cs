namespace BrassLine.Engine.Tweening;

/// <summary>How a rotation tween travels to its end angles.</summary>
public enum RotateMode
{
    /// <summary>The shortest turn to the end orientation.</summary>
    Shortest,

    /// <summary>Each Euler angle runs its whole difference from the start angle: 10 to 350 turns 340 degrees, 0 to 720 turns twice.</summary>
    FullDifference,
}
