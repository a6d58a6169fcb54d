using BrassLine.Engine.Runtime;
using BrassLine.Storage;

namespace BrassLine.Desktop.Session;

/// <summary>One game per save folder: two games writing one save would undo each other's progress.</summary>
public static class SaveFolderGuard
{
    public const string InUseMessage = "Brass Line is already running with this save";

    /// <summary>Whether this game may play on the folder of <paramref name="saveLock"/>; says why not when it may not.</summary>
    public static bool MayPlay(SaveLock saveLock, string folder)
    {
        switch (saveLock.State)
        {
            case SaveLockState.InUse:
                DevLog.Warning($"{InUseMessage} ({folder}); close the other game first.");
                return false;
            case SaveLockState.Unavailable:
                // Nothing can be saved there either; the store will say so.
                DevLog.Warning($"Save folder {folder} takes no lock ({saveLock.Problem}).");
                return true;
            default:
                return true;
        }
    }
}
