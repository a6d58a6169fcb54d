/*
 * Checks tweens that drive positions, scales and plain values from where they stand to a given
 * end. Tests create a tween, step the inherited context by whole frames of 1/60 s and compare the
 * value partway and at the end, so a duration of 0.2 s means 12 frames. Halfway values are
 * compared with a tolerance, while end values are mostly compared exactly, because a finished
 * tween must land on its end without rounding error.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Engine.Tests.Tweening;

public sealed class MoveTweenTests : TweenTestBase
{
    private static readonly Vector3 End = new(8f, 0f, -4f);

    // A 0.4 s move sampled after 6 of its 24 frames, a quarter of the way in time.
    [Theory]
    [InlineData(Ease.Linear, 0.25f)]
    [InlineData(Ease.InSine, 0.07612f)]
    [InlineData(Ease.OutSine, 0.38268f)]
    [InlineData(Ease.InOutSine, 0.14645f)]
    [InlineData(Ease.InQuad, 0.0625f)]
    [InlineData(Ease.OutQuad, 0.4375f)]
    [InlineData(Ease.InOutQuad, 0.125f)]
    [InlineData(Ease.InCubic, 0.015625f)]
    [InlineData(Ease.OutCubic, 0.578125f)]
    [InlineData(Ease.InOutCubic, 0.0625f)]
    public void A_move_follows_its_ease_and_ends_exactly_on_the_end_point(Ease ease, float quarterFraction)
    {
        var mover = new GameObject("mover").Transform;
        var completions = 0;
        // The object starts at the origin, so the expected position is simply End times the eased
        // fraction. For OutQuad at a quarter of the time that is 1 - 0.75 * 0.75 = 0.4375.
        mover.MoveTo(End, 0.4f).SetEase(ease).OnComplete(() => completions++);

        Run(6);
        Near(End * quarterFraction, mover.Position);
        // This brings the count to 23 of 24 frames, the last moment at which the callback must not
        // have run. The next single frame has to finish the move and call it once.
        Run(17);
        Assert.Equal(0, completions);
        Run(1);
        Assert.Equal(End, mover.Position);
        Assert.Equal(1, completions);
    }

    [Fact]
    public void The_default_ease_is_out_quad()
    {
        var mover = new GameObject("mover").Transform;
        var tween = mover.MoveTo(End, 0.4f);

        Run(6);
        Assert.Equal(Ease.OutQuad, tween.Ease);
        // The position is checked as well as the property, so the default must also be the curve
        // that is applied: 0.4375 of the way after a quarter of the time.
        Near(End * 0.4375f, mover.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void World_and_local_moves_end_in_their_own_space_under_a_turned_parent(bool local)
    {
        var parent = new GameObject("parent").Transform;
        parent.Position = new Vector3(10f, 0f, 0f);
        // The offset and the quarter turn make world and local coordinates differ, so a tween
        // working in the wrong space would miss its end.
        parent.EulerAngles = new Vector3(0f, 90f, 0f);
        var child = new GameObject("child", parent).Transform;
        // The child has local position zero, so the local move starts at the origin and the world
        // move at (10, 0, 0). Halfway points are therefore (4, 0, -2) and (9, 0, -2).
        var start = local ? child.LocalPosition : child.Position;

        var tween = local ? child.LocalMoveTo(End, 0.2f) : child.MoveTo(End, 0.2f);
        tween.SetEase(Ease.Linear);
        Run(6);
        Near(Vector3.Lerp(start, End, 0.5f), local ? child.LocalPosition : child.Position);
        Run(6);

        Near(End, local ? child.LocalPosition : child.Position, 1e-5f);
        // Converts the end point through the parent and compares it with the coordinate that was
        // not tweened, so both views of the child must agree.
        Near(local ? parent.TransformPoint(End) : parent.InverseTransformPoint(End),
            local ? child.Position : child.LocalPosition);
    }

    [Fact]
    public void A_delay_holds_the_start_until_it_has_passed_and_the_move_starts_from_where_the_object_is_then()
    {
        var mover = new GameObject("mover").Transform;
        var completedAt = -1;
        var frame = 0;
        // The callback captures the variable frame, not its value, so completedAt receives the
        // number of the step that is running when the move ends.
        var tween = mover.MoveTo(End, 0.2f).SetDelay(0.1f).SetEase(Ease.Linear).OnComplete(() => completedAt = frame);

        // The delay of 0.1 s is 6 frames, so during the first five the tween must neither report
        // playing nor touch the position.
        for (frame = 1; frame <= 5; frame++)
        {
            Context.Step(Frame);
            Assert.False(tween.IsPlaying);
            Assert.Equal(Vector3.Zero, mover.Position);
        }
        var movedDuringDelay = new Vector3(0f, 4f, 0f);
        // Moves the object after the tween was made but before its delay is over. The start must
        // be taken when the move begins, or the halfway point would lie on a line from the origin.
        mover.Position = movedDuringDelay;
        // Goes on from frame 6 without resetting the counter. At frame 12 the delay has used 6
        // frames and the move 6 of its 12, which puts the object at (4, 2, -2).
        for (; frame <= 12; frame++)
            Context.Step(Frame);

        Assert.True(tween.IsPlaying);
        Near(Vector3.Lerp(movedDuringDelay, End, 0.5f), mover.Position);
        for (; frame <= 20; frame++)
            Context.Step(Frame);
        // 6 frames of delay plus 12 of movement end the tween in frame 18, although stepping goes
        // on to 20.
        Assert.Equal(18, completedAt);
        Assert.Equal(End, mover.Position);
    }

    [Fact]
    public void Single_axis_scales_run_side_by_side_and_leave_the_other_axes_alone()
    {
        var body = new GameObject("body").Transform;
        body.LocalScale = new Vector3(1f, 1f, 3f);

        body.ScaleYTo(0.5f, 0.1f).SetEase(Ease.Linear);
        body.ScaleXTo(2f, 0.2f).SetEase(Ease.Linear);
        Run(3);
        // After 3 frames y is halfway through its 6, from 1 to 0.75, and x a quarter through its
        // 12, from 1 to 1.25. Had either tween written the whole vector, it would have undone the
        // other's axis.
        Near(new Vector3(1.25f, 0.75f, 3f), body.LocalScale);
        Run(9);

        Assert.Equal(new Vector3(2f, 0.5f, 3f), body.LocalScale);
    }

    [Fact]
    public void Uniform_scale_and_value_tweens_reach_their_ends()
    {
        var body = new GameObject("body").Transform;
        var alpha = 1f;
        var offset = Vector3.Zero;
        var color = Engine.Rendering.Color.White;

        body.ScaleTo(0f, 0.2f).SetEase(Ease.Linear);
        Tween.To(() => alpha, a => alpha = a, 0f, 0.2f).SetEase(Ease.Linear);
        Tween.To(() => offset, v => offset = v, new Vector3(2f, 4f, 6f), 0.2f).SetEase(Ease.Linear);
        Tween.To(() => color, c => color = c, Engine.Rendering.Color.Clear, 0.2f).SetEase(Ease.Linear);
        // 3 of 12 frames are a quarter of the way, so values falling from 1 to 0 stand at 0.75 and
        // the offset at a quarter of its end.
        Run(3);
        Near(new Vector3(0.75f), body.LocalScale);
        Assert.Equal(0.75f, alpha, 1e-4f);
        Near(new Vector3(0.5f, 1f, 1.5f), offset);
        Assert.Equal(0.75f, color.A, 1e-4f);
        Run(9);

        Assert.Equal(Vector3.Zero, body.LocalScale);
        Assert.Equal(0f, alpha);
        Assert.Equal(new Vector3(2f, 4f, 6f), offset);
        Assert.Equal(Engine.Rendering.Color.Clear, color);
    }
}
