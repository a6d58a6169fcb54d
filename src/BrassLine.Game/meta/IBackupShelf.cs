using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Meta;

/// <summary>One backup of the save as the pause menu shows it: what the host knows it by, and when it was made, in words.</summary>
public readonly record struct BackupEntry(string Id, string When);

/// <summary>
/// The save's backups, kept by the host (the game has no files of its own): the pause menu lists them, restores
/// one and opens their folder. A game without a host that keeps backups has none (<see cref="Current"/> is null).
/// </summary>
public interface IBackupShelf
{
    private static readonly ContextLocal<IBackupShelf> OfContext = new();

    /// <summary>The running game's shelf; none until the host gives one.</summary>
    static IBackupShelf? Current
    {
        get => OfContext.Value;
        set => OfContext.Value = value;
    }

    /// <summary>The backups there are, newest first.</summary>
    IReadOnlyList<BackupEntry> List();

    /// <summary>Ends the session and starts the game again from <paramref name="backup"/>; the save played now is kept as a backup.</summary>
    void Restore(BackupEntry backup);

    /// <summary>The folder the backups lie in.</summary>
    string Folder { get; }

    /// <summary>Shows <see cref="Folder"/> in the system's file manager; false when it could not.</summary>
    bool OpenFolder();
}
