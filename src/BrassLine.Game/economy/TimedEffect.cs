using BrassLine.Game.App;

namespace BrassLine.Game.Economy;

/// <summary>
/// One boost a rewarded ad buys: off, or running on scaled time until <see cref="Duration"/>. Its message says
/// true at the start and false at the end. A repeating effect also acts at its start and then every
/// <see cref="Interval"/> seconds while it runs. Its time left is kept by its owner, and an effect a quit left running
/// resumes with it at the next start.
/// </summary>
public sealed class TimedEffect(float duration, MsgKey<bool> message, float interval = 0f, Action? repeat = null)
{
    public float Duration { get; } = duration;

    public float Interval { get; } = interval;

    public bool IsOpen { get; private set; }

    /// <summary>Seconds since the start; 0 while off.</summary>
    public float Elapsed { get; private set; }

    /// <summary>The value of <see cref="Elapsed"/> when it last acted.</summary>
    public float LastRepeat { get; private set; }

    /// <summary>Whole seconds left; an effect that is off reports its full time.</summary>
    public int TimeLeft => (int)(Duration - Elapsed);

    /// <summary>Starts with the full time, also when running: durations do not add up.</summary>
    public void Open()
    {
        IsOpen = true;
        Elapsed = 0;
        LastRepeat = 0;
        repeat?.Invoke();
        message.Post(true);
    }

    /// <summary>Seconds left, to the frame; 0 while off.</summary>
    public float SecondsLeft => IsOpen ? Duration - Elapsed : 0f;

    /// <summary>Runs on with <paramref name="secondsLeft"/> to go, as a quit left it; it does not act again at once.</summary>
    public void Resume(float secondsLeft)
    {
        IsOpen = true;
        Elapsed = Duration - Math.Clamp(secondsLeft, 0f, Duration);
        LastRepeat = Elapsed;
        message.Post(true);
    }

    public void Update(float delta)
    {
        if (!IsOpen)
            return;
        Elapsed += delta;
        if (repeat is not null && Elapsed - LastRepeat >= Interval)
        {
            LastRepeat = Elapsed;
            repeat();
        }
        if (Elapsed < Duration)
            return;
        Elapsed = 0;
        LastRepeat = 0;
        IsOpen = false;
        message.Post(false);
    }
}
