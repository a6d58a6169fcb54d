using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrassLine.Engine.Runtime;
using Raylib_cs;

namespace BrassLine.Desktop.Audio;

/// <summary>
/// Opens the sound device and says in the log which one opened, or, in one info line, that there is none and the
/// game runs silently. raylib tells the device only in its own log, so that log is read while the device opens;
/// ALSA's complaints about missing cards are kept off the console.
/// </summary>
internal static unsafe class AudioDevice
{
    public const string NoDeviceLine = "Audio: no sound device could be opened; the game runs silently.";

    private static readonly List<string> OpeningLines = [];
    private static delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int> s_format;

    /// <summary>Opens the device; true when sounds can be heard.</summary>
    public static bool Open()
    {
        QuietAlsa();
        OpeningLines.Clear();
        var listening = FindFormatter();
        if (listening)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
            Raylib.SetTraceLogCallback(&OnRaylibLog);
        }
        Raylib.InitAudioDevice();
        if (listening)
        {
            Raylib.SetTraceLogCallback(null);
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        }
        var ready = Raylib.IsAudioDeviceReady();
        DevLog.Info(ready ? "Audio: " + Describe(OpeningLines) : NoDeviceLine);
        return ready;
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

    /// <summary>raylib hands its log lines over as a printf format and its arguments; vsnprintf from the C library reads them.</summary>
    private static bool FindFormatter()
    {
        if (s_format != null)
            return true;
        var library = OperatingSystem.IsWindows() ? "msvcrt" : OperatingSystem.IsMacOS() ? "libSystem.dylib" : "libc.so.6";
        if (!NativeLibrary.TryLoad(library, out var handle) || !NativeLibrary.TryGetExport(handle, "vsnprintf", out var vsnprintf))
            return false;
        s_format = (delegate* unmanaged[Cdecl]<byte*, nuint, sbyte*, sbyte*, int>)vsnprintf;
        return true;
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnRaylibLog(int level, sbyte* format, sbyte* args)
    {
        const int size = 512;
        var buffer = stackalloc byte[size];
        if (s_format(buffer, size, format, args) >= 0)
            OpeningLines.Add(Marshal.PtrToStringUTF8((nint)buffer) ?? "");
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
