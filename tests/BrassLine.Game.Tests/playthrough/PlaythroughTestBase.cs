namespace BrassLine.Game.Tests.Playthrough;

/// <summary>
/// Whole-game runs on save files in a folder of their own, one game process at a time, written as named steps:
/// starting a process closes the one before, as quitting and starting again would.
/// </summary>
public abstract class PlaythroughTestBase(string folderPrefix) : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory(folderPrefix).FullName;
    private GameProcess? _game;

    protected SceneSteps Scene { get; } = new();

    /// <summary>The running game process.</summary>
    protected GameProcess Game => _game ?? throw new InvalidOperationException("No game is running.");

    protected string SavePath(string file = "save.db") => Path.Combine(_folder, file);

    /// <summary>Starts a new game process on <paramref name="file"/> in the folder, closing the one before.</summary>
    protected void StartProcess(bool keepPlaying, string file = "save.db")
    {
        CloseProcess();
        _game = new GameProcess(SavePath(file), keepPlaying);
    }

    protected void CloseProcess()
    {
        _game?.Dispose();
        _game = null;
    }

    public void Dispose()
    {
        CloseProcess();
        Directory.Delete(_folder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
