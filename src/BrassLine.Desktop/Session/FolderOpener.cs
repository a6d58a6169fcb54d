using System.Diagnostics;
using BrassLine.Engine.Runtime;
using BrassLine.Storage;

namespace BrassLine.Desktop.Session;

/// <summary>
/// Shows a folder in the system's file manager: xdg-open on Linux, explorer on Windows, open on macOS. The folder is
/// the program's one argument, never a line for a shell to read, so no name can run anything.
/// </summary>
public static class FolderOpener
{
    /// <summary>The program that shows a folder on <paramref name="system"/>.</summary>
    public static string ProgramFor(HostSystem system) => system switch
    {
        HostSystem.Windows => "explorer",
        HostSystem.MacOS => "open",
        _ => "xdg-open",
    };

    /// <summary>How the folder is shown: the program, with the folder as its only argument.</summary>
    public static ProcessStartInfo StartInfo(string folder, HostSystem system)
    {
        var info = new ProcessStartInfo(ProgramFor(system)) { UseShellExecute = false };
        info.ArgumentList.Add(folder);
        return info;
    }

    /// <summary>Starts the file manager on <paramref name="folder"/> (made first if missing); false, with the reason in the log, when it cannot.</summary>
    public static bool Open(string folder, HostSystem system)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using var process = Process.Start(StartInfo(folder, system));
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException or UnauthorizedAccessException or InvalidOperationException)
        {
            DevLog.Warning($"The folder {folder} could not be shown ({ProgramFor(system)}: {e.Message}).");
            return false;
        }
    }
}
