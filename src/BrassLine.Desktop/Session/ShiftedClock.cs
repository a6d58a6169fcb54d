using System.Globalization;

namespace BrassLine.Desktop.Session;

/// <summary>
/// The wall clock moved by the seconds written in a file, read at every look: the fault suite's way to put the
/// clock ahead for a run, or for a while during one, without touching the machine's clock. A developer's hook,
/// named by <see cref="EnvironmentVariable"/>; without it the game keeps the system clock. (A library that fakes
/// the clock for the whole process would also speed up the runtime's sleeps and timers; the game only reads the
/// wall clock through this.)
/// </summary>
public sealed class ShiftedClock(string path) : TimeProvider
{
    public const string EnvironmentVariable = "BRASSLINE_CLOCK_SHIFT_FILE";

    /// <summary>The clock the environment asks for: shifted when the variable names a file, else the system's.</summary>
    public static TimeProvider FromEnvironment(Func<string, string?> environment) =>
        environment(EnvironmentVariable) is { Length: > 0 } file ? new ShiftedClock(file) : System;

    public override DateTimeOffset GetUtcNow() => base.GetUtcNow().AddSeconds(Shift());

    private double Shift()
    {
        try
        {
            return double.TryParse(File.ReadAllText(path).Trim(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds) ? seconds : 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return 0;
        }
    }
}
