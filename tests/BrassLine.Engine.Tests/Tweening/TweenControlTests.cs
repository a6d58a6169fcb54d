/*
 * Checks what acts on tweens from outside: the time scale, kills, changes made inside callbacks
 * and the destruction of their object. Most tests run a tween partway, interfere, then go on past
 * its normal end to show that nothing moves or calls back later. TweenRunner.Current gives the
 * number of tweens still active. The last test measures that stepping running tweens allocates no
 * memory.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Engine.Tests.Tweening;

public sealed class TweenControlTests : TweenTestBase
{
    private static readonly Vector3 End = new(6f, 0f, 0f);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.25f)]
    [InlineData(1f, 0.5f)]
    public void Unscaled_tweens_ignore_the_time_scale_and_scaled_ones_follow_it(float timeScale, float scaledFraction)
    {
        var scaled = new GameObject("scaled").Transform;
        var unscaled = new GameObject("unscaled").Transform;
        var window = new GameObject("window").Transform;
        var windowOpened = false;
        Context.Clock.TimeScale = timeScale;

        scaled.MoveTo(End, 1f).SetEase(Ease.Linear);
        unscaled.MoveTo(End, 0.5f).SetEase(Ease.Linear).SetUnscaled();
        // SetUnscaled on the sequence must cover the tweens inside it, which don't set it
        // themselves. They take 0.25 s each, so both fit exactly into the 30 frames.
        new Sequence()
            .Append(window.ScaleTo(0.5f, 0.25f))
            .Append(window.ScaleTo(1.5f, 0.25f))
            .OnComplete(() => windowOpened = true)
            .SetUnscaled();
        Run(30);

        // 30 frames are 0.5 s of real time. The scaled move lasts 1 s, so a time scale of 0.5
        // gives it 0.25 s, a quarter of the way.
        Near(End * scaledFraction, scaled.Position);
        Assert.Equal(End, unscaled.Position);
        Assert.True(windowOpened);
        Assert.Equal(new Vector3(1.5f), window.LocalScale);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Kill_stops_where_it_is_or_completes_with_the_end_value_and_callback(bool complete)
    {
        var mover = new GameObject("mover").Transform;
        var completions = 0;
        var tween = mover.MoveTo(End, 0.5f).SetEase(Ease.Linear).OnComplete(() => completions++);
        Run(15);

        tween.Kill(complete);
        // The second kill must do nothing; with complete set, a repeated callback would raise the
        // count to 2.
        tween.Kill(complete);
        var afterKill = mover.Position;
        // Long enough for the move to have finished had it still been running, so an unchanged
        // position proves the kill.
        Run(30);

        Near(complete ? End : End * 0.5f, afterKill);
        Assert.Equal(afterKill, mover.Position);
        Assert.Equal(complete ? 1 : 0, completions);
        Assert.False(tween.IsActive);
        Assert.Equal(complete, tween.IsComplete);
        Assert.Equal(0, TweenRunner.Current.ActiveCount);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Killing_a_sequence_ends_or_skips_the_rest_of_it(bool complete)
    {
        var bullet = new GameObject("bullet").Transform;
        var events = new List<string>();
        var sequence = new Sequence()
            .Append(bullet.MoveTo(End, 0.1f).OnComplete(() => events.Add("first")))
            .Append(bullet.ScaleTo(3f, 0.1f).OnComplete(() => events.Add("second")))
            .AppendCallback(() => events.Add("callback"))
            .OnComplete(() => events.Add("sequence"));
        // After 9 frames the move has ended at frame 6 and the scale is halfway through its own 6.
        Run(9);
        var scaleAtKill = bullet.LocalScale;

        sequence.Kill(complete);
        Run(12);

        // Completing must run what is left in timeline order and the sequence's own callback last,
        // without repeating "first". A plain kill adds nothing.
        Assert.Equal(complete ? ["first", "second", "callback", "sequence"] : ["first"], events);
        Assert.Equal(complete ? new Vector3(3f) : scaleAtKill, bullet.LocalScale);
        Assert.Equal(complete, sequence.IsComplete);
    }

    [Fact]
    public void Tweens_killed_or_made_in_a_callback_leave_the_frame_in_order()
    {
        var earlier = new GameObject("earlier").Transform;
        var killer = new GameObject("killer").Transform;
        var later = new GameObject("later").Transform;
        var bystander = new GameObject("bystander").Transform;
        var follower = new GameObject("follower").Transform;
        Tween? followUp = null;

        var earlierTween = earlier.MoveTo(End, 1f).SetEase(Ease.Linear);
        // Declared ahead because the killer's callback captures it, while the tween must be made
        // after the killer to be stepped after it. It is assigned before the first frame runs, so
        // the callback never sees the null.
        Tween laterTween = null!;
        killer.MoveTo(End, 0.1f).OnComplete(() =>
        {
            earlierTween.Kill();
            laterTween.Kill();
            followUp = follower.MoveTo(End, 0.1f).SetEase(Ease.Linear);
        });
        laterTween = later.MoveTo(End, 1f).SetEase(Ease.Linear);
        var bystanderTween = bystander.MoveTo(End, 0.2f).SetEase(Ease.Linear);

        // The killer ends in frame 6: the earlier tween has moved in that frame, the later one has not.
        Run(6);
        // Tweens step in the order they were made. The earlier one had its turn in frame 6 and
        // stands at 6/60, while the later one was killed before its turn and stays at 5/60.
        Near(End * 0.1f, earlier.Position);
        Near(End * (5f / 60f), later.Position);
        // A tween made during a frame takes its first step in the next one, so it needs frames 7
        // to 12 for its 0.1 s.
        Assert.Equal(Vector3.Zero, follower.Position);
        Assert.True(followUp!.IsActive);
        Run(6);

        Near(End * 0.1f, earlier.Position);
        Near(End * (5f / 60f), later.Position);
        // The bystander was made after both killed tweens and still ends on time at frame 12, so
        // dropping them must not make it lose a step.
        Assert.Equal(End, bystander.Position);
        Assert.False(bystanderTween.IsActive);
        Assert.Equal(End, follower.Position);
    }

    [Fact]
    public void Tweens_of_a_target_can_be_killed_together_and_die_with_their_object()
    {
        var a = new GameObject("a").Transform;
        var b = new GameObject("b");
        var fade = 1f;
        var calls = 0;
        a.MoveTo(End, 1f).OnComplete(() => calls++);
        a.ScaleTo(2f, 1f).OnComplete(() => calls++);
        var bMove = b.Transform.MoveTo(End, 1f).OnComplete(() => calls++);
        // No target is set on the sequence itself; it has to die because the tween inside it
        // belongs to b.
        var bSequence = new Sequence().Append(b.Transform.ScaleTo(2f, 1f)).OnComplete(() => calls++);
        var bFade = Tween.To(() => fade, f => fade = f, 0f, 1f).SetTarget(b).OnComplete(() => calls++);
        Run(1);

        Assert.Equal(2, a.KillTweens());
        // The first call has already killed both tweens, so nothing is left to count.
        Assert.Equal(0, Tween.KillTweensOf(a));
        GameObject.Destroy(b);
        // The destroy call doesn't end the tweens at once: they survive this step and are gone
        // after the next.
        Run(1);
        Assert.All(new[] { bMove, bSequence, bFade }, t => Assert.True(t.IsActive, "alive in the frame of the destroy call"));
        Run(1);

        Assert.All(new[] { bMove, bSequence, bFade }, t => Assert.False(t.IsActive));
        // Passes the 1 s that all the tweens would have lasted, to show that no completion
        // callback comes late.
        Run(60);
        Assert.Equal(0, calls);
        Assert.Equal(0, TweenRunner.Current.ActiveCount);
    }

    [Fact]
    public void Stepping_hundreds_of_tweens_allocates_nothing()
    {
        for (var i = 0; i < 200; i++)
        {
            var bullet = new GameObject("bullet").Transform;
            if (i % 2 == 0)
                bullet.MoveAlongPath([new Vector3(i, 2f, 0f), new Vector3(i, 0f, 1f)], 5f);
            else
                new Sequence().Append(bullet.MoveTo(End, 2f)).Join(bullet.LocalRotateTo(End, 2f)).Append(bullet.ScaleTo(0f, 2f));
        }
        // Lets the tweens start before measuring, so that what is allocated on their first steps
        // is not counted.
        Run(2);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // With the first two this makes 62 frames, about 1 s. The paths last 5 s and the first
        // steps of the sequences 2 s, so none ends or moves on to its next step while memory is
        // measured.
        Run(60);
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // A sequence counts as one, whatever it contains. The full count shows that the measured
        // frames really had 200 tweens to step.
        Assert.Equal(200, TweenRunner.Current.ActiveCount);
    }
}
