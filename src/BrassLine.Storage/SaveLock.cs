using System.Security.Cryptography;
using System.Text;

namespace BrassLine.Storage;

/// <summary>
/// One game per save folder: an exclusive lock on a file in the folder, held for the life of the process. The
/// lock is the operating system's (flock on Linux), so a crashed or killed game leaves the file but not the lock,
/// and the next start goes ahead. When the folder's lock file cannot be taken at all (a folder in its place, a
/// read-only folder without one), the first game takes a stand-in lock in the temporary folder, named after the save
/// folder, and a second game finds that one held; either way the game without the folder's own lock saves nothing.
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
    public static SaveLock Acquire(string folder) => Acquire(folder, Path.GetTempPath());

    /// <summary>As <see cref="Acquire(string)"/>, with stand-in locks in <paramref name="standInFolder"/>.</summary>
    internal static SaveLock Acquire(string folder, string standInFolder)
    {
        var path = Path.Combine(folder, FileName);
        string problem;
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
            problem = e.Message;
        }
        // A lock file left in a folder that is now read-only can still be locked through a read-only handle.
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
            return StandIn(folder, standInFolder, problem);
        }
    }

    /// <summary>Where the stand-in lock of <paramref name="folder"/> lies: one name per save folder.</summary>
    internal static string StandInPath(string folder, string standInFolder)
    {
        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(Path.GetFullPath(folder)));
        return Path.Combine(standInFolder, $"brassline-{Convert.ToHexStringLower(hash)[..16]}.lock");
    }

    public void Dispose() => _file?.Dispose();

    private static SaveLock StandIn(string folder, string standInFolder, string problem)
    {
        try
        {
            return new SaveLock(SaveLockState.Unavailable, Open(StandInPath(folder, standInFolder), FileMode.OpenOrCreate, FileAccess.ReadWrite), problem);
        }
        catch (IOException e) when (IsHeldElsewhere(e))
        {
            return new SaveLock(SaveLockState.InUse, null, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Neither lock: whether another game runs cannot be told, so this one saves nothing either.
            return new SaveLock(SaveLockState.Unavailable, null, $"{problem}; nor could a stand-in be locked ({e.Message})");
        }
    }

    // FileShare.None is what .NET turns into an exclusive, non-blocking lock of the whole file.
    private static FileStream Open(string path, FileMode mode, FileAccess access) => new(path, mode, access, FileShare.None);

    private static bool IsHeldElsewhere(IOException e) =>
        e is not (FileNotFoundException or DirectoryNotFoundException) && HeldElsewhere.Contains(e.HResult);
}
