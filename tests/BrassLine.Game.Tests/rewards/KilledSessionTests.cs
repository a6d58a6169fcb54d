/*
 * Runs the game twice on one save file and checks that the second run counts its absence from the
 * first run's last stored stamp, not from that run's start. One ManualClock and one LogCapture
 * span both runs, so time carries on between them and the restarted run's figure is the last
 * "OffTime :" line in the log. The save sits in a temporary folder that Dispose deletes.
 */
using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Playthrough;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Rewards;

/// <summary>A game killed in the middle of play and started again: the time it was played is not time away.</summary>
public sealed class KilledSessionTests : IDisposable
{
    private const long Start = 1_700_000_000;

    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-killed-").FullName;
    private readonly LogCapture _log = new();

    private string SavePath => Path.Combine(_folder, "save.db");

    public void Dispose()
    {
        _log.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_restart_after_a_kill_measures_only_the_moments_since_the_last_present_stamp()
    {
        var clock = new ManualClock(Start);
        // A 90-second session, ended without any of the clean exit's steps, as kill -9 ends it.
        using (var killed = new GameProcess(SavePath, keepPlaying: true))
        {
            TimeMgr.Instance.Clock = clock;
            // The wall clock follows the unscaled game time in whole seconds, so stamps written
            // during play move forward with it.
            killed.RunUntil(() => killed.Context.Clock.UnscaledTime >= 90, 100f,
                () => clock.UnixSeconds = Start + (long)killed.Context.Clock.UnscaledTime);
            Assert.True(NestMgr.Instance.secondIncome > 0, "the session earned: a wrong measure would offer pay");
        }

        clock.UnixSeconds += 2;
        using var restarted = new GameProcess(SavePath, keepPlaying: false);
        TimeMgr.Instance.Clock = clock;
        restarted.RunUntil(() => restarted.Launch.LogicReady, 5f);
        restarted.Context.Step(GameProcess.Frame);

        var offTime = long.Parse(_log.Messages(LogLevel.Info).Last(m => m.StartsWith("OffTime :", StringComparison.Ordinal))["OffTime :".Length..],
            CultureInfo.InvariantCulture);
        // Two seconds pass between the runs, and the stamp may be up to PRESENT_STAMP_TIME older.
        // Counting from the session's start would give about 92, enough to open the offer.
        Assert.InRange(offTime, 2, 2 + (long)OfflineMgr.PRESENT_STAMP_TIME);
        Assert.False(WindowMgr.Instance.IsOpen<OfflineWindow>());
    }
}
