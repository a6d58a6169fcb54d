namespace BrassLine.Engine.Runtime.Storage;

/// <summary>
/// Persistent map from text keys to typed values (integer, float, text).
/// A key that holds a value of another kind reads as absent; so does an integer wider than 32 bits, which a save
/// edited by hand can hold and which must not be read cut down. Every write is durable when the call returns
/// (up to power loss), unless it is part of a <see cref="Batch"/>: then the batch's writes are durable together
/// when its scope ends, and a crash before that keeps none of them. Reads inside a batch see its writes.
/// <see cref="Checkpoint"/> folds the journal into the main file at a quiet moment.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    /// <summary>
    /// Null while writes reach the save; otherwise why they do not, in words for the player (the save folder is
    /// read-only, the file could not be opened), so the game can say so once.
    /// </summary>
    string? UnsavedReason { get; }

    /// <summary>
    /// Null while every write has reached the save; otherwise why some wait in memory (a full disk), in words for
    /// the player. Waiting writes are retried until they land; reads see them meanwhile.
    /// </summary>
    string? WaitingReason => null;

    /// <summary>What the player is told once as the game starts about how the save was opened (a damaged save replaced by its backup); null for nothing.</summary>
    string? OpeningNotice => null;

    /// <summary>When the backup that replaced a save that could not be read was made; none when no backup was restored.</summary>
    DateTime? RestoredBackupMade => null;

    /// <summary>Keys whose latest values have not reached the save yet, in the order they were first written.</summary>
    IReadOnlyList<string> WaitingKeys => [];

    bool TryGetInt(string key, out int value);

    /// <summary>An integer entry at its full stored width, for checks that must see what a 32-bit read refuses.</summary>
    bool TryGetInt64(string key, out long value);

    bool TryGetFloat(string key, out float value);
    bool TryGetString(string key, out string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Checkpoint();

    /// <summary>
    /// Groups the writes until the returned scope is disposed into one commit. A batch opened inside another joins
    /// it: only the outermost scope commits.
    /// </summary>
    StoreBatch Batch()
    {
        BeginBatch();
        return new StoreBatch(this);
    }

    /// <summary>Opens a batch; <see cref="Batch"/> pairs it with its <see cref="EndBatch"/>.</summary>
    void BeginBatch();

    /// <summary>Closes the innermost batch; closing the outermost commits its writes.</summary>
    void EndBatch();
}
