using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// The save file: one SQLite table of typed entries in WAL mode. Every change is its own commit, so it survives
/// the process being killed; with synchronous=NORMAL only power loss can take the last commits. The journal is
/// folded into the file by <see cref="Checkpoint"/> (focus loss) and on dispose rather than mid-play.
/// A write that finds the file locked by another program waits a moment, then is kept in memory and retried
/// (see <see cref="ParkedWrites"/>); any other failing statement is logged once per run of failures and the game
/// goes on; a failed read reads as absent.
/// </summary>
public sealed partial class SqliteKeyValueStore : IKeyValueStore
{
    // Boxed once: the statements are prepared once and only their parameters are rebound per call.
    private static readonly object KindInt = 0L;
    private static readonly object KindFloat = 1L;
    private static readonly object KindText = 2L;

    private readonly SqliteConnection _connection;
    private readonly UpsertStatement _upsert;
    private readonly ParkedWrites _parked;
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
    private bool _failing;
    private bool _disposed;

    private SqliteKeyValueStore(SqliteConnection connection, string filePath)
    {
        _connection = connection;
        FilePath = filePath;
        _upsert = new UpsertStatement(connection);
        _parked = new ParkedWrites(filePath, _upsert);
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

    // Writes that wait for a locked file are still the game's: they are kept and retried, not given up.
    public string? UnsavedReason => null;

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
        if (_parked.TryGet(key, out _, out _))
            return true;
        _hasKey.Value = key;
        return Run(_has, "read", key) is not null;
    }

    public void DeleteKey(string key)
    {
        _parked.Forget(key);
        _deleteKey.Value = key;
        Run(_delete, "delete", key);
    }

    public void DeleteAll()
    {
        _parked.Clear();
        Run(_deleteAll, "delete every entry", null);
    }

    public void Checkpoint()
    {
        _parked.Flush(patient: true);
        // A file still locked cannot be checkpointed either; trying would only stall.
        if (_parked.Count == 0)
            Run(_checkpoint, "checkpoint the journal", null);
    }

    public void Dispose()
    {
        if (_disposed)
            return;
        _disposed = true;
        Checkpoint();
        _parked.GiveUp();
        _upsert.Dispose();
        foreach (var command in _commands)
            command.Dispose();
        _connection.Dispose();
    }

    private object? Read(string key, object kind)
    {
        if (_parked.TryGet(key, out var parkedKind, out var parkedValue))
            return parkedKind == (long)kind ? parkedValue : null;
        _selectKey.Value = key;
        _selectKind.Value = kind;
        return Run(_select, "read", key);
    }

    private void Write(string key, object kind, object value)
    {
        if (_parked.Count > 0)
        {
            // Later writes queue behind the parked ones, so the file never holds a newer value than memory.
            _parked.Park(key, (long)kind, value);
            _parked.Flush(patient: false);
            return;
        }
        var result = _upsert.Run(key, (long)kind, value, UpsertStatement.BusyWaitMilliseconds);
        if (result.IsBusy)
        {
            _parked.Park(key, (long)kind, value);
            DevLog.Warning($"Save file {FilePath} is locked by another program: \"{key}\" and the writes after it are kept and retried.");
            return;
        }
        Report(result.Error, "write", key);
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
            Report(e.Message, verb, key);
            return null;
        }
    }

    /// <summary>Logs the first failure of a run of failures; a success (null) ends the run.</summary>
    private void Report(string? error, string verb, string? key)
    {
        if (error is null)
        {
            _failing = false;
            return;
        }
        if (!_failing)
            DevLog.Error($"Save file {FilePath}: could not {verb}{(key is null ? "" : $" \"{key}\"")}: {error}");
        _failing = true;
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
