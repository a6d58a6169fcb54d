using BrassLine.Game.App.Util;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Rewards;

/// <summary>A started game on a hand-moved wall clock; leaving and returning go through the engine's focus.</summary>
public abstract class OfflineTestBase : HudTestBase
{
    protected const long Start = 1_700_000_000;

    protected OfflineTestBase() => TimeMgr.Instance.Clock = Clock;

    protected ManualClock Clock { get; } = new(Start);

    protected static OfflineWindow Offer => OfflineWindow.Instance!;

    /// <summary>Loses focus, lets <paramref name="seconds"/> of wall-clock time pass and comes back.</summary>
    protected void BeAway(long seconds)
    {
        Context.SetFocus(false);
        Clock.UnixSeconds += seconds;
        Context.SetFocus(true);
        Step();
    }
}
