/*
 * Checks which way rotation tweens turn and on which angles they end. A final angle alone can't
 * tell a short turn from a long one, so the tests on direction and whole turns also read the angle
 * partway. Angles are compared with a tolerance after they are read back as Euler angles, where
 * whole turns disappear: 370 degrees reads as 10.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Engine.Tests.Tweening;

public sealed class RotationTweenTests : TweenTestBase
{
    // From a yaw of 10 degrees, 0.2 s linear: the yaw after 6 frames (halfway) and at the end.
    [Theory]
    [InlineData("world shortest", 350f, 0f, 350f)]
    [InlineData("world full", 350f, 180f, 350f)]
    [InlineData("local shortest", 350f, 0f, 350f)]
    [InlineData("local full", 370f, 190f, 10f)]
    [InlineData("local add", 540f, 280f, 190f)]
    [InlineData("local add", 180f, 100f, 190f)]
    public void Rotations_take_the_short_way_the_full_difference_or_add_on_the_local_axis(
        string kind, float angle, float halfwayYaw, float endYaw)
    {
        // The parent is not turned, so the local yaw read below also serves for the world kinds.
        var parent = new GameObject("parent").Transform;
        var wheel = new GameObject("wheel", parent).Transform;
        wheel.LocalEulerAngles = new Vector3(0f, 10f, 0f);
        var target = new Vector3(0f, angle, 0f);

        var tween = kind switch
        {
            "world shortest" => wheel.RotateTo(target, 0.2f),
            "world full" => wheel.RotateTo(target, 0.2f, RotateMode.FullDifference),
            "local shortest" => wheel.LocalRotateTo(target, 0.2f),
            "local full" => wheel.LocalRotateTo(target, 0.2f, RotateMode.FullDifference),
            _ => wheel.LocalRotateBy(target, 0.2f),
        };
        tween.SetEase(Ease.Linear);
        Run(6);
        // From 10 to 350 the short way is 20 degrees back, through 0, and the full difference 340
        // forward, through 180. Adding 540 passes 280 and adding 180 passes 100, though both end
        // at 190.
        Assert.Equal(halfwayYaw, wheel.LocalEulerAngles.Y, 0.05f);
        Run(6);

        Assert.False(tween.IsActive);
        Assert.Equal(endYaw, wheel.LocalEulerAngles.Y, 0.01f);
    }

    [Fact]
    public void A_world_rotation_under_a_turned_parent_ends_on_the_world_angles()
    {
        var parent = new GameObject("parent").Transform;
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        var camera = new GameObject("camera", parent).Transform;

        camera.RotateTo(new Vector3(30f, 200f, 0f), 0.5f);
        Run(30);

        Near(new Vector3(30f, 200f, 0f), camera.EulerAngles, 0.01f);
        // The parent's yaw of 90 is taken off the world yaw of 200, leaving 110. The pitch stays
        // 30, since the parent turns about y only.
        Near(new Vector3(30f, 110f, 0f), camera.LocalEulerAngles, 0.01f);
    }

    [Fact]
    public void A_spin_added_on_the_local_z_axis_turns_whole_turns_plus_the_offset()
    {
        var wheel = new GameObject("spinBg").Transform;
        wheel.LocalEulerAngles = new Vector3(0f, 0f, 40f);
        var segmentAngle = 90f;
        var z = wheel.LocalEulerAngles.Z;

        // Taking off the current z first makes the result independent of where the wheel stood:
        // -90 - 40 + 1080 = 950 is added to 40, giving 990, which reads as 270.
        wheel.LocalRotateBy(new Vector3(0f, 0f, -segmentAngle - z + 1080f), 3f).SetEase(Ease.Linear);
        // 45 of 180 frames are a quarter of the spin: 40 + 237.5 = 277.5 degrees. A tween that
        // dropped the whole turns would be elsewhere.
        Run(45);
        Assert.Equal(Euler.Wrap(40f + (1080f - 130f) / 4f), wheel.LocalEulerAngles.Z, 0.05f);
        Run(135);

        Assert.Equal(360f - segmentAngle, wheel.LocalEulerAngles.Z, 0.01f);
    }
}
