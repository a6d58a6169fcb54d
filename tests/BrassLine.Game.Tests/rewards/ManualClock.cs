namespace BrassLine.Game.Tests.Rewards;

/// <summary>A wall clock that moves only when a test moves it.</summary>
public sealed class ManualClock(long unixSeconds) : TimeProvider
{
    public long UnixSeconds { get; set; } = unixSeconds;

    public override DateTimeOffset GetUtcNow() => DateTimeOffset.FromUnixTimeSeconds(UnixSeconds);
}
