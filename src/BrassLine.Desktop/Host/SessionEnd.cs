using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Host;

/// <summary>
/// Closing the window: the game hears a focus loss first (that is when it saves), then the events it sent are
/// written out, the store's journal is folded into the save file and the store is closed.
/// </summary>
public static class SessionEnd
{
    /// <summary>Ends the session; false when writes were still waiting to be saved (the store names them as it closes).</summary>
    public static bool Run(EngineContext context, EventLogWriter? events = null)
    {
        if (context.HasFocus)
            context.SetFocus(false);
        events?.Dispose();
        context.Store.Checkpoint();
        var saved = context.Store.WaitingKeys.Count == 0;
        context.Store.Dispose();
        return saved;
    }
}
