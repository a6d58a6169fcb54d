using System.Collections;
using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Rewards;

/// <summary>
/// Notes the moment of every focus change and, on return, pays for the time away: at most five minutes are
/// counted, and less than one minute offers nothing. Closing the game and starting it later counts the same way.
/// Time away is honest: while the player is present the stamp is refreshed every <see cref="PRESENT_STAMP_TIME"/>
/// seconds, so a game that was killed pays nothing for the time it was played; a battle start while present (the
/// world switch) measures nothing; the stamp never moves back, and a stamp in the future counts as no time away.
/// A stamp more than <see cref="CLOCK_AHEAD_TOLERANCE"/> ahead of the clock was made while the clock was wrong: it
/// gives way to the present time (with a warning naming both), so that the next time away counts again.
/// </summary>
public sealed class OfflineMgr : Singleton<OfflineMgr>, IManager
{
    public const string OFFLINE_DATE_KEY = "OfflineDate";

    public const int maxOffTime = 300;
    public const int showWindowTime = 60;

    /// <summary>Seconds of real time between two refreshes of the stamp while the player is present.</summary>
    public const float PRESENT_STAMP_TIME = 10f;

    /// <summary>Seconds a stamp may lie ahead of the clock (a clock set by a little) before it counts as a wrong clock's.</summary>
    public const long CLOCK_AHEAD_TOLERANCE = 60;

    private long m_offlineDate;

    public bool hasInit { get; private set; }

    /// <summary>
    /// Whether the time since the stamp is time away: from start-up (the time since the last run) and from a loss
    /// of focus, until the next return is measured.
    /// </summary>
    public bool isAway { get; private set; } = true;

    /// <summary>Unix seconds of the last leaving or returning; 0 = never. Saved at once.</summary>
    public long OfflineDate
    {
        get => m_offlineDate;
        set
        {
            m_offlineDate = value;
            LocalSave.SetString(OFFLINE_DATE_KEY, value.ToString(CultureInfo.InvariantCulture));
        }
    }

    /// <summary>The save check has already turned text that is no stamp into "0".</summary>
    public void Init()
    {
        var stored = LocalSave.GetString(OFFLINE_DATE_KEY, "0");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out m_offlineDate))
            m_offlineDate = 0;
        hasInit = true;
        CoDelegator.StartRoutine(KeepPresentStamp());
    }

    public void InitMsg()
    {
    }

    public void ClearMsg()
    {
    }

    public void Clear()
    {
    }

    /// <summary>Focus change: true when the game goes to the background; false on return and at battle start.</summary>
    public void OnPause(bool pause)
    {
        if (!hasInit)
            return;
        var now = TimeMgr.Instance.GetTimeStamp(true);
        if (pause)
        {
            Stamp(now);
            isAway = true;
            return;
        }
        if (!isAway)
        {
            // Already present (the world switch starts the battle again): there is no time away to measure.
            Stamp(now);
            return;
        }
        isAway = false;
        var off = Math.Min(TimeAway(now), maxOffTime);
        DevLog.Info("OffTime :" + off.ToString(CultureInfo.InvariantCulture));
        // The stamp moves with the offer it measured, so a kill in between neither loses nor repeats the offer.
        using (LocalSave.Batch())
        {
            Stamp(now);
            if (off >= showWindowTime)
                OfflineWindow.Instance?.OpenWindow(off);
        }
        OfflineWindow.Instance?.OpenKept();
    }

    /// <summary>Seconds since the stamp; none without a stamp, and none for a stamp in the future (a clock turned back).</summary>
    public long TimeAway(long now) => m_offlineDate <= 0 || m_offlineDate > now ? 0 : now - m_offlineDate;

    /// <summary>
    /// Moves the stamp to <paramref name="now"/>, never back: a clock turned back keeps the later stamp, unless it
    /// lies so far ahead that the clock was wrong when it was made.
    /// </summary>
    private void Stamp(long now)
    {
        if (m_offlineDate > now + CLOCK_AHEAD_TOLERANCE)
        {
            DevLog.Warning($"The saved time {Describe(m_offlineDate)} is ahead of the clock, {Describe(now)}: the clock was " +
                "wrong when it was saved; the present time is stored, and nothing is paid for the time away.");
            OfflineDate = now;
        }
        else if (now > m_offlineDate)
        {
            OfflineDate = now;
        }
    }

    private static string Describe(long stamp) =>
        string.Create(CultureInfo.InvariantCulture, $"{DateTimeOffset.FromUnixTimeSeconds(Math.Clamp(stamp, 0, 253402300799)):yyyy-MM-dd HH:mm:ss} UTC ({stamp})");

    private IEnumerator KeepPresentStamp()
    {
        while (true)
        {
            yield return new WaitForSecondsRealtime(PRESENT_STAMP_TIME);
            if (!isAway)
                Stamp(TimeMgr.Instance.GetTimeStamp(true));
        }
    }
}
