using BrassLine.Engine.Runtime;

namespace BrassLine.Game.World;

/// <summary>
/// A repeating interval timer advanced from its owner's frame step. An empty action leaves it idle; at most one
/// firing happens per advance, and the excess time is dropped.
/// </summary>
public sealed class BaseTimeCheck(float checkTime)
{
    public float curTime { get; private set; }
    public float checkTime { get; private set; } = checkTime;
    public Action? action { get; private set; }
    public bool ignoreSpeed { get; private set; }

    public void SetTime(float checkTime, bool ignoreSpeed)
    {
        this.checkTime = checkTime;
        this.ignoreSpeed = ignoreSpeed;
    }

    /// <summary>Stores the action (none stops the timer) and restarts the clock.</summary>
    public void SetAction(Action? action)
    {
        this.action = action;
        curTime = 0f;
    }

    /// <summary>Advances by the frame time; a firing runs the action <paramref name="count"/> times, or once when <see cref="ignoreSpeed"/>.</summary>
    public void m_Update(int count)
    {
        if (action is null)
            return;
        curTime += Time.DeltaTime;
        if (curTime < checkTime)
            return;
        curTime = 0f;
        if (ignoreSpeed)
        {
            action();
            return;
        }
        for (var i = 0; i < count; i++)
        {
            // Re-read each time: an action that clears the timer stops the remaining runs.
            var current = action;
            if (current is null)
                return;
            current();
        }
    }
}
