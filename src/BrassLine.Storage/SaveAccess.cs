namespace BrassLine.Storage;

/// <summary>
/// Whether the save can be written where it lies. Asked before SQLite is, because SQLite reports a read-only folder
/// and a damaged file alike as a failure to open, and only the second may be moved aside.
/// </summary>
internal static class SaveAccess
{
    // SQLite keeps recent writes in these files beside the database; they must be writable too.
    private static readonly string[] Companions = ["", "-wal", "-shm"];

    /// <summary>Null when the folder and the save's files can be written; otherwise why not.</summary>
    public static string? WhyNotWritable(string path)
    {
        var folder = Path.GetDirectoryName(path)!;
        try
        {
            // SQLite must create its journal beside the file, so the folder itself has to take a new file.
            using (new FileStream(Path.Combine(folder, $".{Path.GetFileName(path)}-probe-{Environment.ProcessId}"),
                FileMode.CreateNew, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }
            foreach (var suffix in Companions)
            {
                if (File.Exists(path + suffix))
                    using (new FileStream(path + suffix, FileMode.Open, FileAccess.ReadWrite, FileShare.ReadWrite)) { }
            }
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return e.Message;
        }
    }
}
