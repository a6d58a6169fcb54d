namespace BrassLine.Desktop.Session;

/// <summary>
/// What the process exits with. A game that cannot go on ends the session with a code of its own, passed through
/// as it is (<see cref="Game.Start.GameDataFault.EXIT_CODE"/>, 4, for damaged tables).
/// </summary>
public static class ExitCode
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int NoDisplay = 2;

    /// <summary>Another game runs on the same save folder.</summary>
    public const int SaveInUse = 3;

    /// <summary>The session ended with progress that could not be saved (a full disk): the log names what was lost.</summary>
    public const int ProgressUnsaved = 5;

    public const int BadCommandLine = 64;

    /// <summary>A file given to the game is not what it must be (a save to import that is damaged, foreign or too new).</summary>
    public const int BadSaveFile = 65;
}
