namespace BrassLine.Storage;

/// <summary>
/// One game per save folder: an exclusive lock on a file in the folder, held for the life of the process. The
/// lock is the operating system's (flock on Linux), so a crashed or killed game leaves the file but not the lock,
/// and the next start goes ahead.
/// </summary>
public sealed class SaveLock : IDisposable
{
    public const string FileName = "save.lock";

    // The error numbers of "held by someone else": EWOULDBLOCK on Linux and macOS, the sharing and lock
    // violations on Windows.
    private static readonly int[] HeldElsewhere = [11, 35, unchecked((int)0x80070020), unchecked((int)0x80070021)];

    private readonly FileStream? _file;

    private SaveLock(SaveLockState state, FileStream? file, string? problem)
    {
        State = state;
        _file = file;
        Problem = problem;
    }

    public SaveLockState State { get; }

    /// <summary>Why the lock is <see cref="SaveLockState.Unavailable"/>.</summary>
    public string? Problem { get; }

    /// <summary>Takes the lock of <paramref name="folder"/>, creating the folder and the lock file if needed.</summary>
    public static SaveLock Acquire(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            Directory.CreateDirectory(folder);
            return new SaveLock(SaveLockState.Held, Open(path, FileMode.OpenOrCreate, FileAccess.ReadWrite), null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new SaveLock(SaveLockState.InUse, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return ReadOnlyFallback(path, e.Message);
        }
    }

    public void Dispose() => _file?.Dispose();

    // A lock file left in a folder that is now read-only can still be locked through a read-only handle.
    private static SaveLock ReadOnlyFallback(string path, string problem)
    {
        try
        {
            return new SaveLock(SaveLockState.Held, Open(path, FileMode.Open, FileAccess.Read), null);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new SaveLock(SaveLockState.InUse, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return new SaveLock(SaveLockState.Unavailable, null, problem);
        }
    }

    // FileShare.None is what .NET turns into an exclusive, non-blocking lock of the whole file.
    private static FileStream Open(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.None);

    private static bool IsHeldElsewhere(IOException e) =>
        e is not (FileNotFoundException or DirectoryNotFoundException) && HeldElsewhere.Contains(e.HResult);
}
