using System.Runtime.InteropServices;

namespace BrassLine.Desktop.Window;

/// <summary>A trial connection to an X server through Xlib, the library the window system loads anyway.</summary>
internal static partial class X11Display
{
    private const string Xlib = "libX11.so.6";

    /// <summary>Null when the display answers (the connection is closed again at once); otherwise why not.</summary>
    public static string? WhyNotOpen(string display)
    {
        try
        {
            var connection = XOpenDisplay(display);
            if (connection == IntPtr.Zero)
                return "no X server answers there";
            XCloseDisplay(connection);
            return null;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the X library " + Xlib + " is not installed";
        }
    }

    [LibraryImport(Xlib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr XOpenDisplay(string displayName);

    [LibraryImport(Xlib)]
    private static partial int XCloseDisplay(IntPtr display);
}
