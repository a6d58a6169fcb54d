namespace BrassLine.Game.App.Util;

/// <summary>Wall-clock time stamps for timed rewards and offline earnings.</summary>
public sealed class TimeMgr : Singleton<TimeMgr>
{
    public const int SECONDS_A_DAY = 86400;

    /// <summary>The wall clock; tests put a fixed clock here.</summary>
    public TimeProvider Clock { get; set; } = TimeProvider.System;

    /// <summary>
    /// Time since 1970-01-01 UTC in seconds (<paramref name="bflag"/> true) or milliseconds, rounded to the
    /// nearest whole unit with halves to the even neighbour.
    /// </summary>
    public long GetTimeStamp(bool bflag)
    {
        var elapsed = Clock.GetUtcNow() - DateTimeOffset.UnixEpoch;
        var units = bflag ? elapsed.TotalSeconds : elapsed.TotalMilliseconds;
        return (long)Math.Round(units, MidpointRounding.ToEven);
    }
}
