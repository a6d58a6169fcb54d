/*
 * Checks that punches and shakes of position, scale and rotation swing away from a resting pose
 * and come back to it exactly. One test covers the six kinds by name: it sets the pose, starts the
 * tween, records the widest swing over all frames but the last, then runs the last one and
 * compares the whole pose. Rotations are scaled down by 100 so that the same limits fit all kinds.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Engine.Tests.Tweening;

public sealed class PunchShakeTests : TweenTestBase
{
    private static readonly Vector3 RestPosition = new(1f, 2f, 3f);
    private static readonly Vector3 RestScale = new(2f, 2f, 2f);
    private static readonly Quaternion RestRotation = Euler.ToQuaternion(0f, 45f, 0f);

    // Amount 0.5 on x (degrees ×100 for rotations): the swing comes near it, stays within it and settles back,
    // without drawing on the game's random numbers.
    [Theory]
    [InlineData("punch position")]
    [InlineData("punch scale")]
    [InlineData("punch rotation")]
    [InlineData("shake position")]
    [InlineData("shake scale")]
    [InlineData("shake rotation")]
    public void Punches_and_shakes_swing_within_their_amount_and_return_exactly_to_rest(string kind)
    {
        var body = new GameObject("target").Transform;
        body.LocalPosition = RestPosition;
        body.LocalScale = RestScale;
        body.LocalRotation = RestRotation;
        var amount = new Vector3(0.5f, 0f, 0f);
        var degrees = amount * 100f;

        var tween = kind switch
        {
            "punch position" => body.PunchPosition(amount, 0.5f),
            "punch scale" => body.PunchScale(amount, 0.5f),
            "punch rotation" => body.PunchRotation(degrees, 0.5f),
            "shake position" => body.ShakePosition(0.5f, amount),
            "shake scale" => body.ShakeScale(0.5f, amount),
            _ => body.ShakeRotation(0.5f, degrees),
        };
        var widest = 0f;
        // 0.5 s is 30 frames. The swing is measured over 29, leaving the final frame to show that
        // the tween ends and restores the pose.
        for (var frame = 0; frame < 29; frame++)
        {
            Context.Step(Frame);
            // The swing is a distance from rest and has no sign, so movement to either side
            // counts. A rotation of 50 degrees becomes 0.5 here.
            var swing = kind.EndsWith("rotation", StringComparison.Ordinal)
                ? AngleBetween(RestRotation, body.LocalRotation) / 100f
                : Vector3.Distance(kind.EndsWith("position", StringComparison.Ordinal) ? RestPosition : RestScale,
                    kind.EndsWith("position", StringComparison.Ordinal) ? body.LocalPosition : body.LocalScale);
            widest = Math.Max(widest, swing);
        }
        Run(1);

        // The lower bound rejects a tween that hardly moves, the upper one any overshoot beyond
        // the amount, with a little room for rounding.
        Assert.InRange(widest, 0.15f, 0.5f + 1e-4f);
        Assert.False(tween.IsActive);
        Assert.Equal(RestPosition, body.LocalPosition);
        Assert.Equal(RestScale, body.LocalScale);
        Assert.Equal(RestRotation, body.LocalRotation);
        // Holds only while the context's generator still stands at the first value of seed 1.
        // Drawing from it in a shake, or seeding the context differently, breaks this line.
        Assert.Equal(new GameRandom(1).Value, Context.Random.Value);
    }

    /// <summary>
    /// Twice the arc cosine of the dot product is the angle between two unit quaternions. The
    /// absolute value is needed because q and -q are the same rotation, and the clamp keeps a dot
    /// rounded just above 1 from giving NaN. A dot of 0.7071 gives 90 degrees.
    /// </summary>
    private static float AngleBetween(Quaternion a, Quaternion b) =>
        2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(a, b)), 0f, 1f)) * 180f / MathF.PI;
}
