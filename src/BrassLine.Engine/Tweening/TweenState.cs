namespace BrassLine.Engine.Tweening;

/// <summary>Where a tween is in its life: running (or waiting out its delay), done, or cut short.</summary>
internal enum TweenState
{
    Active,
    Completed,
    Killed,
}
