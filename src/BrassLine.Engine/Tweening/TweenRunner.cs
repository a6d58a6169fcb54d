using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tweening;

/// <summary>
/// Plays the tweens of one running game once a frame, after animators and particles: scaled ones by the frame's scaled
/// time, unscaled ones by its unscaled time, in the order they were made. A tween made during this pass (in a
/// completion callback) first moves in the next frame; a tween killed during it is skipped at once.
/// </summary>
public sealed class TweenRunner
{
    private readonly List<Tween> _tweens = [];
    private uint _shakeSeeds;

    /// <summary>The runner of the running game.</summary>
    public static TweenRunner Current => EngineContext.Current.Tweens;

    /// <summary>Tweens that play on their own (not inside a sequence) and are still active.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var tween in _tweens)
            {
                if (tween.IsActive && tween.Parent is null)
                    count++;
            }
            return count;
        }
    }

    /// <summary>Kills every active tween, not inside a sequence, whose target is <paramref name="target"/>.</summary>
    public int KillTweensOf(object target, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null && ReferenceEquals(tween.Target, target))
            {
                tween.Kill(complete);
                killed++;
            }
        }
        return killed;
    }

    /// <summary>True when the target is a scene object, transform or component that has been destroyed.</summary>
    internal static bool IsGone(object? target) => target switch
    {
        Transform transform => transform.GameObject.IsDestroyed,
        GameObject gameObject => gameObject.IsDestroyed,
        Component component => component.IsDestroyed,
        _ => false,
    };

    internal void Add(Tween tween) => _tweens.Add(tween);

    /// <summary>A fresh seed for a shake, so shakes repeat from run to run without drawing on the game's random numbers.</summary>
    internal uint NextShakeSeed() => ++_shakeSeeds;

    internal void Step(float scaled, float unscaled)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null)
                continue;
            if (IsGone(tween.Target))
                tween.Kill();
            else
                tween.Advance(tween.IsUnscaled ? unscaled : scaled);
        }
        RemoveFinished();
    }

    private void RemoveFinished()
    {
        var kept = 0;
        for (var i = 0; i < _tweens.Count; i++)
        {
            var tween = _tweens[i];
            if (tween.IsActive && tween.Parent is null)
                _tweens[kept++] = tween;
        }
        _tweens.RemoveRange(kept, _tweens.Count - kept);
    }
}
