namespace BrassLine.Storage;

/// <summary>
/// How a write went: done, refused because another program holds the file, or failed with an error and SQLite's
/// primary result <see cref="Code"/>.
/// </summary>
internal readonly record struct WriteResult(bool IsBusy, string? Error, int Code = 0)
{
    public static WriteResult Done => new(false, null);
    public static WriteResult Busy => new(true, null);

    public bool Succeeded => !IsBusy && Error is null;
}
