namespace BrassLine.Engine.Tweening;

/// <summary>
/// Tweens, pauses and callbacks on one timeline. <see cref="Append"/> starts a tween when everything before it
/// has ended, <see cref="Join"/> starts it together with the step added last, <see cref="AppendInterval"/> waits
/// and <see cref="AppendCallback"/> runs a callback at that point. Each tween takes its start values when the
/// timeline reaches it, and its own completion callback runs there; the sequence's runs after all of them.
/// A sequence plays from the frame it is made: build it in that frame, from tweens whose delay is already set.
/// Its target is, unless set, the target of the first tween added, so killing the tweens of that object or
/// destroying it stops the whole sequence.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<SequenceStep> _steps = [];
    private double _lastStepStart;

    public Sequence() : base(0f, Ease.Linear) { }

    public Sequence Append(Tween tween) => Add(Duration, tween);

    public Sequence Join(Tween tween) => Add(_lastStepStart, tween);

    public Sequence AppendInterval(float seconds)
    {
        RequireUnstarted();
        _lastStepStart = Duration;
        Duration += Math.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback)
    {
        RequireUnstarted();
        _lastStepStart = Duration;
        _steps.Add(new SequenceStep(Duration, null, callback));
        return this;
    }

    private protected override void Begin() { }

    private protected override void Apply(float progress)
    {
        var time = progress >= 1f ? Duration : progress * (double)Duration;
        for (var i = 0; i < _steps.Count; i++)
        {
            var step = _steps[i];
            if (step.Done || step.Start > time + EndSlack)
                continue;
            if (step.Tween is { } tween)
            {
                if (TweenRunner.IsGone(tween.Target))
                    tween.Kill();
                else
                    tween.Goto(time - step.Start);
                if (!tween.IsActive)
                    _steps[i] = step with { Done = true };
            }
            else
            {
                _steps[i] = step with { Done = true };
                step.Callback!();
            }
            if (!IsActive)
                return;
        }
    }

    /// <summary>Killing the sequence kills what it has not finished, so their callbacks never run.</summary>
    private protected override void OnEnded()
    {
        foreach (var step in _steps)
            step.Tween?.Kill();
    }

    private Sequence Add(double start, Tween tween)
    {
        RequireUnstarted();
        if (tween.Parent is not null || ReferenceEquals(tween, this) || !tween.IsActive || tween.IsPlaying)
            throw new InvalidOperationException("Only a fresh tween that plays on its own can join a sequence.");
        tween.Parent = this;
        Target ??= tween.Target;
        _lastStepStart = start;
        _steps.Add(new SequenceStep(start, tween, null));
        Duration = (float)Math.Max(Duration, start + tween.Delay + tween.Duration);
        return this;
    }

    private void RequireUnstarted()
    {
        if (IsPlaying || !IsActive)
            throw new InvalidOperationException("A sequence cannot change once it has started.");
    }
}
