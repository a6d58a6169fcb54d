namespace BrassLine.Storage;

public enum SaveLockState
{
    /// <summary>This process holds the save folder until the lock is disposed.</summary>
    Held,

    /// <summary>Another running game holds it.</summary>
    InUse,

    /// <summary>
    /// The folder's lock file cannot be taken (a folder in its place, a read-only folder, missing rights) and no other
    /// game holds the stand-in: this game is the first, and plays without saving.
    /// </summary>
    Unavailable,
}
