using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Session;

/// <summary>Turns the window's focus, read every frame, into the game's focus events, once per change.</summary>
public sealed class FocusTracker(EngineContext context)
{
    public void Report(bool windowFocused)
    {
        if (windowFocused == context.HasFocus)
            return;
        DevLog.Info(windowFocused ? "Window focus gained" : "Window focus lost");
        context.SetFocus(windowFocused);
    }
}
