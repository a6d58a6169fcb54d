using System.Globalization;

namespace BrassLine.Storage;

/// <summary>
/// When a backup was made, in words for the player: "14:30 today", "9:05 yesterday", "17:00 on 3 March"; with the
/// seconds ("14:30:05 today") where several may fall in one minute, as in a list of them.
/// </summary>
public static class BackupTime
{
    public static string Describe(DateTime made, DateTime now, bool seconds = false)
    {
        var time = made.ToString(seconds ? "H:mm:ss" : "H:mm", CultureInfo.InvariantCulture);
        var days = (now.Date - made.Date).Days;
        return days switch
        {
            0 => time + " today",
            1 => time + " yesterday",
            _ when made.Year == now.Year => time + " on " + made.ToString("d MMMM", CultureInfo.InvariantCulture),
            _ => time + " on " + made.ToString("d MMMM yyyy", CultureInfo.InvariantCulture),
        };
    }

    /// <summary>What the player is told when a save that could not be read was replaced by a backup.</summary>
    public static string RestoredNotice(DateTime made, DateTime now) =>
        $"Your save could not be read; the backup from {Describe(made, now)} was restored";
}
