using System.Diagnostics;

namespace BrassLine.Bench.Startup;

/// <summary>Starts a process and times it from the start to the first output line that holds a marker.</summary>
internal static class StartTimer
{
    /// <summary>Seconds to the marker and the line that held it, or null if the process ended without printing it.</summary>
    public static (double Seconds, string Line)? Measure(string fileName, IEnumerable<string> arguments, string marker)
    {
        var info = new ProcessStartInfo(fileName) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments)
            info.ArgumentList.Add(argument);
        var clock = Stopwatch.StartNew();
        using var process = Process.Start(info)!;
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        (double, string)? found = null;
        while (process.StandardOutput.ReadLine() is { } line)
        {
            if (found is null && line.Contains(marker, StringComparison.Ordinal))
                found = (clock.Elapsed.TotalSeconds, line);
        }
        process.WaitForExit();
        return found;
    }
}
