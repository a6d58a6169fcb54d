namespace BrassLine.Storage;

public enum SaveLockState
{
    /// <summary>This process holds the save folder until the lock is disposed.</summary>
    Held,

    /// <summary>Another running game holds it.</summary>
    InUse,

    /// <summary>The folder takes no lock file (read-only, missing rights); nothing can be saved there either.</summary>
    Unavailable,
}
