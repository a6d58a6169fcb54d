using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// A change of some value over time. A tween plays from the moment it is made: the <see cref="TweenRunner"/> of
/// the running game advances it every frame, it takes its start value when its delay has passed, and on its last
/// step it sets the end value exactly and then runs its completion callback. Configure it in the same frame
/// with the fluent setters of <see cref="TweenExtensions"/>.
/// </summary>
public abstract class Tween
{
    /// <summary>The ease of a tween that is not given one.</summary>
    public const Ease DefaultEase = Ease.OutQuad;

    // Fixed frame times add up to a hair below round durations; this much counts as having arrived.
    internal const double EndSlack = 1e-5;

    private double _elapsed;
    private bool _begun;
    private Action? _onComplete;

    private protected Tween(float duration, Ease ease)
    {
        Duration = Math.Max(0f, duration);
        Ease = ease;
        TweenRunner.Current.Add(this);
    }

    /// <summary>Seconds from start to end, not counting the delay.</summary>
    public float Duration { get; private protected set; }

    public float Delay { get; internal set; }
    public Ease Ease { get; internal set; }

    /// <summary>Advanced by unscaled frame time, so it plays on while the time scale is 0.</summary>
    public bool IsUnscaled { get; internal set; }

    /// <summary>The object the tween works on: found by <see cref="KillTweensOf"/>; a destroyed one kills the tween.</summary>
    public object? Target { get; internal set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => State == TweenState.Active;

    /// <summary>Active and moving its target: its delay has passed and it has taken its start values.</summary>
    public bool IsPlaying => IsActive && _begun;

    public bool IsComplete => State == TweenState.Completed;

    internal TweenState State { get; private set; }

    /// <summary>The sequence that plays this tween; such a tween is not advanced on its own.</summary>
    internal Sequence? Parent { get; set; }

    /// <summary>
    /// Stops the tween. With <paramref name="complete"/> it first jumps to its end value and runs its completion
    /// callback; without, it stays where it is and the callback never runs. Killing a finished tween does nothing.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive)
            return;
        if (complete)
        {
            FinishNow();
            if (!IsActive)
                return;
        }
        End(TweenState.Killed);
    }

    /// <summary>Kills every running tween whose target is <paramref name="target"/>; returns how many.</summary>
    public static int KillTweensOf(object target, bool complete = false) => TweenRunner.Current.KillTweensOf(target, complete);

    public static Tween To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new ValueTween<float>(getter, setter, end, duration, Interpolation.Float);

    public static Tween To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new ValueTween<Vector3>(getter, setter, end, duration, Interpolation.Vector);

    public static Tween To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new ValueTween<Color>(getter, setter, end, duration, Interpolation.Color);

    internal void SetOnComplete(Action? callback) => _onComplete = callback;

    internal void Advance(float deltaTime)
    {
        _elapsed += deltaTime;
        Goto(_elapsed);
    }

    /// <summary>Brings the tween to <paramref name="position"/> seconds after it was started, delay included.</summary>
    internal void Goto(double position)
    {
        if (!IsActive || position < Delay - EndSlack)
            return;
        BeginOnce();
        var local = Math.Max(0.0, position - Delay);
        if (local >= Duration - EndSlack)
        {
            Apply(1f);
            if (IsActive)
                Finish();
            return;
        }
        Apply(Easing.Evaluate(Ease, (float)(local / Duration)));
    }

    /// <summary>Takes the start values from the target.</summary>
    private protected abstract void Begin();

    /// <summary>Sets the target to eased progress <paramref name="progress"/>; 1 is the exact end.</summary>
    private protected abstract void Apply(float progress);

    /// <summary>Runs once when the tween completes or is killed.</summary>
    private protected virtual void OnEnded() { }

    private void FinishNow()
    {
        BeginOnce();
        Apply(1f);
        if (IsActive)
            Finish();
    }

    private void BeginOnce()
    {
        if (_begun)
            return;
        _begun = true;
        Begin();
    }

    private void Finish()
    {
        End(TweenState.Completed);
        _onComplete?.Invoke();
    }

    private void End(TweenState state)
    {
        State = state;
        OnEnded();
    }
}
