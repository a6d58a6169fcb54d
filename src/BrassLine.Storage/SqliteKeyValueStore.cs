using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// The save file: one SQLite table of typed entries in WAL mode. Every change, or every batch of changes, is its
/// own commit, so it survives the process being killed; with synchronous=NORMAL only power loss can take the last
/// commits. The journal is folded into the file by <see cref="Checkpoint"/> and on dispose rather than mid-play.
/// A write that finds the file locked by another program, or that fails (a full disk), is kept in memory and
/// retried until it lands (see <see cref="WaitingWrites"/>); any other failing statement is logged once per run
/// of failures and the game goes on; a failed read reads as absent.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    // Boxed once: the statements are prepared once and only their parameters are rebound per call.
    private static readonly object KindInt = 0L;
    private static readonly object KindFloat = 1L;
    private static readonly object KindText = 2L;

    private readonly SqliteConnection _connection;
    private readonly UpsertStatement _upsert;
    private readonly WaitingWrites _waiting;
    private readonly SqliteCommand _select;
    private readonly SqliteCommand _has;
    private readonly SqliteCommand _delete;
    private readonly SqliteCommand _deleteAll;
    private readonly SqliteCommand _checkpoint;
    private readonly SqliteCommand[] _commands;
    private readonly SqliteParameter _selectKey;
    private readonly SqliteParameter _selectKind;
    private readonly SqliteParameter _hasKey;
    private readonly SqliteParameter _deleteKey;
    private int _batchDepth;
    private bool _failing;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string filePath)
    {
        _connection = connection;
        FilePath = filePath;
        _upsert = new UpsertStatement(connection);
        _waiting = new WaitingWrites(filePath, _upsert);
        _select = Command("SELECT value FROM entries WHERE key = $key AND kind = $kind");
        _selectKey = Parameter(_select, "$key");
        _selectKind = Parameter(_select, "$kind");
        _has = Command("SELECT 1 FROM entries WHERE key = $key");
        _hasKey = Parameter(_has, "$key");
        _delete = Command("DELETE FROM entries WHERE key = $key");
        _deleteKey = Parameter(_delete, "$key");
        _deleteAll = Command("DELETE FROM entries");
        _checkpoint = Command("PRAGMA wal_checkpoint(TRUNCATE)");
        _commands = [_select, _has, _delete, _deleteAll, _checkpoint];
        foreach (var command in _commands)
            command.Prepare();
    }

    public string FilePath { get; }

    /// <summary>What the player is told while writes wait for room on a full disk.</summary>
    public const string DiskFullReason = "Your disk is full: progress is kept and will be saved when there is room";

    /// <summary>What the player is told while writes wait because the save refuses them for another reason.</summary>
    public const string WriteFailedReason = "The save cannot be written just now: progress is kept and will be saved once it can";

    // Writes that wait for a locked or full file are still the game's: they are kept and retried, not given up.
    public string? UnsavedReason => null;

    // A lock held by another program is said in the log only: it is brief, and nothing the player can mend.
    public string? WaitingReason =>
        _waiting.Refusal is { Succeeded: false, IsBusy: false } ? _waiting.DiskFull ? DiskFullReason : WriteFailedReason : null;

    public IReadOnlyList<string> WaitingKeys => [.. _waiting.Keys];

    public string? OpeningNotice { get; private set; }

    public DateTime? RestoredBackupMade { get; private set; }

    public bool TryGetInt(string key, out int value)
    {
        var found = TryGetInt64(key, out var wide) && wide is >= int.MinValue and <= int.MaxValue;
        value = found ? (int)wide : 0;
        return found;
    }

    public bool TryGetInt64(string key, out long value)
    {
        var stored = Read(key, KindInt) as long?;
        value = stored.GetValueOrDefault();
        return stored.HasValue;
    }

    public bool TryGetFloat(string key, out float value)
    {
        var stored = Read(key, KindFloat) as long?;
        value = BitConverter.Int32BitsToSingle((int)stored.GetValueOrDefault());
        return stored.HasValue;
    }

    public bool TryGetString(string key, out string value)
    {
        var stored = Read(key, KindText) as string;
        value = stored ?? string.Empty;
        return stored is not null;
    }

    public void SetInt(string key, int value) => Write(key, KindInt, (long)value);

    // The float's bit pattern, so every value (NaN and -0 included) comes back exactly.
    public void SetFloat(string key, float value) => Write(key, KindFloat, (long)BitConverter.SingleToInt32Bits(value));

    public void SetString(string key, string value) => Write(key, KindText, value);

    public bool HasKey(string key)
    {
        if (_waiting.TryGet(key, out _, out _))
            return true;
        _hasKey.Value = key;
        return Run(_has, "read", key) is not null;
    }

    public void DeleteKey(string key)
    {
        _waiting.Forget(key);
        _deleteKey.Value = key;
        Run(_delete, "delete", key);
    }

    public void DeleteAll()
    {
        _waiting.Clear();
        Run(_deleteAll, "delete every entry", null);
    }

    public void Checkpoint()
    {
        if (_batchDepth > 0)
            return;
        _waiting.Flush(patient: true);
        // A file still locked or full cannot be checkpointed either; trying would only stall.
        if (_waiting.Count == 0)
            FoldJournal();
    }

    public void BeginBatch() => _batchDepth++;

    public void EndBatch()
    {
        if (_batchDepth == 0 || --_batchDepth > 0)
            return;
        FlushWaiting();
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        _batchDepth = 0;
        Checkpoint();
        _waiting.GiveUp();
        _upsert.Dispose();
        foreach (var command in _commands)
            command.Dispose();
        _connection.Dispose();
    }

    private object? Read(string key, object kind)
    {
        if (_waiting.TryGet(key, out var waitingKind, out var waitingValue))
            return waitingKind == (long)kind ? waitingValue : null;
        _selectKey.Value = key;
        _selectKind.Value = kind;
        return Run(_select, "read", key);
    }

    private void Write(string key, object kind, object value)
    {
        if (_batchDepth > 0 || _waiting.Count > 0)
        {
            // A batch commits at its end; later writes queue behind refused ones, so the file never holds a newer
            // value than memory, and both land in one commit.
            _waiting.Add(key, (long)kind, value);
            if (_batchDepth == 0)
                FlushWaiting();
            return;
        }
        FaultHook.BeforeCommit([key]);
        var result = _upsert.Run(key, (long)kind, value, UpsertStatement.BusyWaitMilliseconds);
        if (result.Succeeded)
        {
            FaultHook.AfterCommit([key]);
            Committed();
            return;
        }
        _waiting.Add(key, (long)kind, value);
        _waiting.Record(result);
    }

    private void FlushWaiting()
    {
        _waiting.Flush(patient: false);
        if (_waiting.Count == 0)
            Committed();
    }

    private object? Run(SqliteCommand command, string verb, string? key)
    {
        try
        {
            var result = command.ExecuteScalar();
            _failing = false;
            return result;
        }
        catch (SqliteException e)
        {
            // The first failure of a run of failures is logged; a success ends the run.
            if (!_failing)
                DevLog.Error($"Save file {FilePath}: could not {verb}{(key is null ? "" : $" \"{key}\"")}: {e.Message}");
            _failing = true;
            return null;
        }
    }

    private SqliteCommand Command(string sql)
    {
        var command = _connection.CreateCommand();
        command.CommandText = sql;
        return command;
    }

    private static SqliteParameter Parameter(SqliteCommand command, string name) =>
        command.Parameters.Add(new SqliteParameter { ParameterName = name });
}
