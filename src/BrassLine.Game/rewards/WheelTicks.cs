namespace BrassLine.Game.Rewards;

/// <summary>Counts the segment edges a turning wheel passes, from its angle each frame, for the tick of each one.</summary>
public sealed class WheelTicks(int segments)
{
    private readonly float segment = 360f / Math.Max(1, segments);
    private float lastAngle;
    private float turned;

    /// <summary>Starts counting from the wheel at <paramref name="angle"/> degrees.</summary>
    public void Start(float angle)
    {
        lastAngle = angle;
        turned = 0f;
    }

    /// <summary>The wheel is at <paramref name="angle"/> now: how many edges it passed since the last call.</summary>
    public int Follow(float angle)
    {
        // The shorter way round: a wheel never turns half a turn in one frame.
        var delta = ((angle - lastAngle) % 360f + 540f) % 360f - 180f;
        lastAngle = angle;
        var before = (int)(turned / segment);
        turned += Math.Abs(delta);
        return (int)(turned / segment) - before;
    }
}
