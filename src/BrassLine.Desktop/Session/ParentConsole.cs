using System.Runtime.InteropServices;

namespace BrassLine.Desktop.Session;

/// <summary>
/// The Windows game is a GUI program, which gets no console of its own. Started from a terminal, it writes to that
/// terminal instead, so that --help, --version and the log's warnings are seen there; started from Explorer there is
/// no terminal to write to, and an output sent to a file or a pipe stays where it was sent.
/// </summary>
internal static partial class ParentConsole
{
    private const int ParentProcess = -1;
    private const int StandardOutput = -11;

    /// <summary>Call before anything touches the console, which keeps the output it first finds.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == IntPtr.Zero)
            AttachConsole(ParentProcess);
    }

    [LibraryImport("kernel32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll")]
    private static partial IntPtr GetStdHandle(int handle);
}
