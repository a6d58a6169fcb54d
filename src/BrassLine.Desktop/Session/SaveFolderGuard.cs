using BrassLine.Engine.Runtime;
using BrassLine.Storage;

namespace BrassLine.Desktop.Session;

/// <summary>One game per save folder: two games writing one save would undo each other's progress.</summary>
public static class SaveFolderGuard
{
    public const string InUseMessage = "Brass Line is already running with this save";

    /// <summary>Why this game, holding <paramref name="saveLock"/>, must not write its save; null when it may.</summary>
    public static string? WhyReadOnly(SaveLock saveLock) =>
        saveLock.State == SaveLockState.Unavailable ? $"its lock file {SaveLock.FileName} cannot be taken: {saveLock.Problem}" : null;

    /// <summary>Whether this game may play on the folder of <paramref name="saveLock"/>; says why not when it may not.</summary>
    public static bool MayPlay(SaveLock saveLock, string folder)
    {
        switch (saveLock.State)
        {
            case SaveLockState.InUse:
                DevLog.Warning($"{InUseMessage} ({folder}); close the other game first.");
                return false;
            case SaveLockState.Unavailable:
                // Without the folder's lock a second game could write the same save: this one saves nothing.
                DevLog.Warning($"Save folder {folder} takes no lock ({saveLock.Problem}): this game plays it without saving.");
                return true;
            default:
                return true;
        }
    }
}
