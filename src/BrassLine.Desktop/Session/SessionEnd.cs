using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Host;

/// <summary>
/// Closing the window: the game hears a focus loss first (that is when it saves), then the events it sent are
/// written out, the store's journal is folded into the save file and the store is closed.
/// </summary>
public static class SessionEnd
{
    public static void Run(EngineContext context, EventLogWriter? events = null)
    {
        if (context.HasFocus)
            context.SetFocus(false);
        events?.Dispose();
        context.Store.Checkpoint();
        context.Store.Dispose();
    }
}
