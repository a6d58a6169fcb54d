using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;

namespace BrassLine.Game.Rewards;

/// <summary>
/// Notes the moment of every focus change and, on return, pays for the time away: at most five minutes are
/// counted, and less than one minute offers nothing. Closing the game and starting it later counts the same way.
/// A battle start while present (the world switch) measures nothing.
/// </summary>
public sealed class OfflineMgr : Singleton<OfflineMgr>
{
    public const string OFFLINE_DATE_KEY = "OfflineDate";

    public const int maxOffTime = 300;
    public const int showWindowTime = 60;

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

    public void Init()
    {
        var stored = LocalSave.GetString(OFFLINE_DATE_KEY, "0");
        if (!long.TryParse(stored, NumberStyles.Integer, CultureInfo.InvariantCulture, out m_offlineDate))
        {
            // Only this class writes the key; text that is not a stamp counts as never having left.
            DevLog.Warning("OfflineDate is not a time stamp: " + stored);
            m_offlineDate = 0;
        }
        hasInit = true;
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
            OfflineDate = now;
            isAway = true;
            return;
        }
        if (!isAway)
        {
            // Already present (the world switch starts the battle again): there is no time away to measure.
            OfflineDate = now;
            return;
        }
        isAway = false;
        var off = m_offlineDate == 0 ? 0 : now - m_offlineDate;
        off = Math.Min(off, maxOffTime);
        DevLog.Info("OffTime :" + off.ToString(CultureInfo.InvariantCulture));
        OfflineDate = now;
        // A clock turned back gives a negative time away, which offers nothing.
        if (off >= showWindowTime)
            OfflineWindow.Instance?.OpenWindow(off);
    }
}
