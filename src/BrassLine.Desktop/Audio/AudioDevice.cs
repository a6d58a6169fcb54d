using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrassLine.Desktop.Window.Native;
using Raylib_cs;

namespace BrassLine.Desktop.Audio;

/// <summary>
/// Opens the sound device and tells, for the log, which one opened, or, in one info line, that there is none and the
/// game runs silently. raylib tells the device only in its own log, so that log is read while the device opens (on
/// whichever thread opens it); ALSA's complaints about missing cards are kept off the console.
/// </summary>
internal static unsafe class AudioDevice
{
    public const string NoDeviceLine = "Audio: no sound device could be opened; the game runs silently.";

    /// <summary>Opens the device: whether sounds can be heard, and the log's line about it.</summary>
    public static (bool Ready, string LogLine) Open()
    {
        QuietAlsa();
        RaylibLog.Listen();
        Raylib.InitAudioDevice();
        var said = RaylibLog.Stop();
        var ready = Raylib.IsAudioDeviceReady();
        return (ready, ready ? "Audio: " + Describe(said.Select(static line => line.Text)) : NoDeviceLine);
    }

    /// <summary>
    /// What raylib said of the device it opened, in one line: its backend, then its format, channels and rate.
    /// </summary>
    internal static string Describe(IEnumerable<string> raylibLines)
    {
        var facts = raylibLines
            .Select(static line => line.Trim())
            .Where(static line => line.StartsWith('>'))
            .Select(static line => string.Join(' ', line.TrimStart('>').Split(' ', StringSplitOptions.RemoveEmptyEntries)))
            .ToList();
        return facts.Count == 0 ? "device opened" : string.Join(", ", facts);
    }

    /// <summary>Without a sound card ALSA prints a page of errors on stderr while the device is looked for; they say nothing new.</summary>
    private static void QuietAlsa()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libasound.so.2", out var alsa)
            || !NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out var setHandler))
            return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)setHandler)(&IgnoreAlsa);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void IgnoreAlsa(sbyte* file, int line, sbyte* function, int error, sbyte* format)
    {
    }
}
