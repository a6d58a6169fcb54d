using System.Diagnostics;
#if FAULT_HOOKS
using System.Globalization;
#endif

namespace BrassLine.Storage;

/// <summary>
/// Where the fault suite kills the game at an exact moment of saving, in builds made with -p:FaultHooks=true only:
/// elsewhere every call to it is compiled away. BRASSLINE_FAULT_KILL="KEY@N" kills the process (SIGKILL, nothing
/// flushed) just before the N-th commit that writes KEY, "KEY@N+" just after it; "reset@N" just before step N of
/// a reset; "backup@N" during the N-th backup of the process, before it has its name.
/// BRASSLINE_FAULT_TRACE=FILE appends the keys of every commit to FILE, one commit a line, before it is made.
/// </summary>
internal static class FaultHook
{
#if FAULT_HOOKS
    private static readonly string? Trace = Environment.GetEnvironmentVariable("BRASSLINE_FAULT_TRACE");
    private static readonly string? KillText = Environment.GetEnvironmentVariable("BRASSLINE_FAULT_KILL");
    private static readonly bool KillAfter = KillText?.EndsWith('+') ?? false;
    private static readonly (string Key, int Count)? Kill = ParseKill(KillText?.TrimEnd('+'));
    private static int s_seen;
    private static int s_backups;
#endif

    /// <summary>A commit of <paramref name="keys"/> is about to be made.</summary>
    [Conditional("FAULT_HOOKS")]
    public static void BeforeCommit(IEnumerable<string> keys)
    {
#if FAULT_HOOKS
        var list = keys.ToList();
        if (Trace is not null)
            File.AppendAllText(Trace, string.Join(' ', list) + "\n");
        if (!KillAfter && Kill is { } kill && list.Contains(kill.Key, StringComparer.Ordinal))
            CountDown(kill.Count);
#endif
    }

    /// <summary>A commit of <paramref name="keys"/> has been made.</summary>
    [Conditional("FAULT_HOOKS")]
    public static void AfterCommit(IEnumerable<string> keys)
    {
#if FAULT_HOOKS
        if (KillAfter && Kill is { } kill && keys.Contains(kill.Key, StringComparer.Ordinal))
            CountDown(kill.Count);
#endif
    }

    /// <summary>Step <paramref name="step"/> of a reset is about to run.</summary>
    [Conditional("FAULT_HOOKS")]
    public static void BeforeResetStep(int step)
    {
#if FAULT_HOOKS
        if (Kill is { Key: "reset" } kill && kill.Count == step)
            Die();
#endif
    }

    /// <summary>A backup has been copied and is about to get its name.</summary>
    [Conditional("FAULT_HOOKS")]
    public static void DuringBackup()
    {
#if FAULT_HOOKS
        if (Kill is { Key: "backup" } kill && Interlocked.Increment(ref s_backups) == kill.Count)
            Die();
#endif
    }

#if FAULT_HOOKS
    private static void CountDown(int count)
    {
        if (++s_seen == count)
            Die();
    }

    private static void Die()
    {
        Console.Error.WriteLine("fault hook: killed");
        Process.GetCurrentProcess().Kill();
    }

    private static (string, int)? ParseKill(string? text)
    {
        var at = text?.LastIndexOf('@') ?? -1;
        return at > 0 && int.TryParse(text![(at + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out var n) ? (text[..at], n) : null;
    }
#endif
}
