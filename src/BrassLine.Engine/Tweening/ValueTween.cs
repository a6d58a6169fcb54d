namespace BrassLine.Engine.Tweening;

/// <summary>Any value reached through a getter and a setter, from its value at the start to an end value.</summary>
internal sealed class ValueTween<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> blend)
    : Tween(duration, DefaultEase)
{
    private T _start = default!;

    private protected override void Begin() => _start = getter();

    private protected override void Apply(float progress) => setter(blend(_start, end, progress));
}
