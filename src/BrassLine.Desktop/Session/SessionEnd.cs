using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Session;

/// <summary>
/// The end of the session. The game's own quit or a quit <paramref name="signals"/> asks for it (closing the window
/// is the window's own way); it runs while the window is still open: the game hears a focus loss first (that is when
/// it saves), then the <paramref name="events"/> it sent are written out, a backup under way finishes, the store's
/// journal is folded into the save file and the store is closed.
/// </summary>
public sealed class SessionEnd(EngineContext context, EventLogWriter? events = null, QuitSignals? signals = null, BackupSchedule? backups = null)
{
    /// <summary>The game quit or a signal came: the frame loop stops after its frame.</summary>
    public bool Requested => context.QuitRequested || signals?.Requested == true;

    /// <summary>Ends the session; false when writes were still waiting to be saved (the store names them as it closes).</summary>
    public bool Run()
    {
        if (context.HasFocus)
            context.SetFocus(false);
        events?.Dispose();
        backups?.Finish();
        context.Store.Checkpoint();
        var saved = context.Store.WaitingKeys.Count == 0;
        context.Store.Dispose();
        return saved;
    }
}
