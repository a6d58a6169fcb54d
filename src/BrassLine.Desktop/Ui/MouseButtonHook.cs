using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrassLine.Desktop.Window.Native;
using Raylib_cs;

namespace BrassLine.Desktop.Ui;

/// <summary>
/// Every mouse button change, in order, even a press and release between two frames, which raylib's once-a-frame
/// button state loses (a quick click or a touchpad tap). The window's GLFW mouse button callback is replaced by
/// one that calls raylib's own first and then queues the change; it is set through GLFW's own setter, whose
/// answer (the callback it replaced) must be raylib's, or the hook is taken out again.
/// </summary>
public static unsafe class MouseButtonHook
{
    private const string Setter = "glfwSetMouseButtonCallback";
    private const string RaylibCallback = "MouseButtonCallback";

    private static readonly Queue<MouseButtonChange> Changes = new();
    private static delegate* unmanaged[Cdecl]<nint, int, int, int, void> s_raylib;
    private static delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>> s_set;
    private static nint s_window;

    public static bool IsInstalled => s_window != 0;

    /// <summary>Hooks the open window; false, with the reason, where the callback cannot be reached.</summary>
    public static bool Install(out string problem)
    {
        if (IsInstalled)
        {
            problem = string.Empty;
            return true;
        }
        if (!RaylibInternals.TryFind([Setter, RaylibCallback], out var at, out problem))
            return false;
        var window = (nint)Raylib.GetWindowHandle();
        var set = (delegate* unmanaged[Cdecl]<nint, delegate* unmanaged[Cdecl]<nint, int, int, int, void>, delegate* unmanaged[Cdecl]<nint, int, int, int, void>>)at[Setter];
        var previous = set(window, &OnButton);
        if ((nint)previous != at[RaylibCallback])
        {
            set(window, previous);
            problem = "the window's mouse button callback is not raylib's";
            return false;
        }
        s_raylib = previous;
        s_set = set;
        s_window = window;
        return true;
    }

    /// <summary>Gives the window its own callback back; call before the window closes.</summary>
    public static void Uninstall()
    {
        if (!IsInstalled)
            return;
        s_set(s_window, s_raylib);
        s_window = 0;
        Changes.Clear();
    }

    /// <summary>Moves the changes since the last call into <paramref name="into"/>, oldest first.</summary>
    public static void Drain(List<MouseButtonChange> into)
    {
        while (Changes.TryDequeue(out var change))
            into.Add(change);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnButton(nint window, int button, int action, int mods)
    {
        s_raylib(window, button, action, mods);
        // GLFW reports press as 1 and release as 0; raylib has just taken the change, so its mouse position is the
        // one the change happened at.
        Changes.Enqueue(new MouseButtonChange((MouseButton)button, action != 0, Raylib.GetMousePosition()));
    }
}
