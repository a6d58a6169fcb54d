/*
 * Checks how a sequence lays tweens, pauses and callbacks on one timeline and in which order it
 * runs them. The callbacks write their name and the current frame number to a shared list, and the
 * tests compare that list as a whole, so both order and timing count. A sequence needs no start
 * call; stepping the context is enough.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Engine.Tests.Tweening;

public sealed class SequenceTests : TweenTestBase
{
    private readonly List<string> _events = [];
    private int _frame;

    private void Note(string name) => _events.Add($"{name}@{_frame}");

    /// <summary>
    /// Use this instead of the inherited Run when events are noted. It raises the counter before
    /// the step, so a callback sees the number of the frame it runs in.
    /// </summary>
    private void RunFrames(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            _frame++;
            Context.Step(Frame);
        }
    }

    [Fact]
    public void Steps_run_in_timeline_order_each_at_the_frame_it_ends()
    {
        var bullet = new GameObject("bullet").Transform;
        var mid = new Vector3(0f, 0f, 6f);
        var end = new Vector3(3f, 0f, 6f);

        new Sequence()
            .Append(bullet.MoveTo(mid, 0.1f).SetEase(Ease.Linear).OnComplete(() => Note("arrived")))
            .Join(bullet.ScaleTo(2f, 0.2f).OnComplete(() => Note("grown")))
            .AppendInterval(0.1f)
            .AppendCallback(() => Note("callback"))
            .Append(bullet.MoveTo(end, 0.1f).OnComplete(() => Note("landed")))
            .OnComplete(() => Note("sequence"));

        RunFrames(3);
        Near(new Vector3(0f, 0f, 3f), bullet.Position);
        RunFrames(15);
        Assert.Equal(mid, bullet.Position);
        RunFrames(2);
        // Frame 20 is two frames into the last move.
        Assert.True(bullet.Position.X > 0f, "the last move starts from where the first ended");
        RunFrames(10);

        Assert.Equal(["arrived@6", "grown@12", "callback@18", "landed@24", "sequence@24"], _events);
        Assert.Equal(end, bullet.Position);
        Assert.Equal(new Vector3(2f), bullet.LocalScale);
    }

    [Fact]
    public void A_large_frame_runs_every_step_it_crosses_in_order()
    {
        var bullet = new GameObject("bullet").Transform;
        new Sequence()
            .Append(bullet.MoveTo(Vector3.One, 0.1f).OnComplete(() => Note("a")))
            .AppendCallback(() => Note("b"))
            .Append(bullet.MoveTo(Vector3.Zero, 0.1f).OnComplete(() => Note("c")))
            .OnComplete(() => Note("done"));

        // One step of 1 s covers the whole 0.2 s timeline. It bypasses RunFrames, so the counter
        // stays at 0 and the list shows order alone.
        Context.Step(1f);

        Assert.Equal(["a@0", "b@0", "c@0", "done@0"], _events);
        // Both moves drive the same object, so ending at zero shows that the second was applied
        // after the first.
        Assert.Equal(Vector3.Zero, bullet.Position);
    }

    [Fact]
    public void A_tween_already_in_a_sequence_or_already_running_cannot_be_added()
    {
        var bullet = new GameObject("bullet").Transform;
        var nested = bullet.MoveTo(Vector3.One, 0.1f);
        new Sequence().Append(nested);
        var running = bullet.ScaleTo(2f, 0.5f);
        // Gives the scale tween a frame to start, which makes it a running tween rather than a new
        // one.
        Run(1);

        Assert.Throws<InvalidOperationException>(() => new Sequence().Append(nested));
        Assert.Throws<InvalidOperationException>(() => new Sequence().Join(running));
    }
}
