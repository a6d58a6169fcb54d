using System.Diagnostics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Storage;

/// <summary>
/// The save of a game that started on a full disk: SQLite could not open it for want of room. The game plays on
/// from what the file holds, its writes kept in memory in order, and the store tries to open the file again at most
/// once a <see cref="WaitingWrites.RetryInterval"/>; once it opens, every kept write lands in one commit and the
/// file takes over. Until then the player is told the disk is full.
/// </summary>
internal sealed class ReopeningStore : IKeyValueStore
{
    private readonly string _path;
    private readonly MemoryKeyValueStore _memory;
    private readonly List<string> _written = [];
    private readonly Stopwatch _sinceTry = Stopwatch.StartNew();
    private SqliteKeyValueStore? _file;
    private int _depth;

    private ReopeningStore(string path, MemoryKeyValueStore memory)
    {
        _path = path;
        _memory = memory;
    }

    /// <summary>A store on <paramref name="path"/>, which could not be opened for want of room (<paramref name="problem"/>).</summary>
    public static IKeyValueStore Start(string path, string problem)
    {
        MemoryKeyValueStore held;
        try
        {
            held = SaveSnapshot.Copy(path);
        }
        catch (Exception e) when (e is SqliteException or IOException or UnauthorizedAccessException)
        {
            DevLog.Error($"Save file {path} could not be opened ({problem}) nor read ({e.Message}); progress of this session will not be saved.");
            return new MemoryKeyValueStore { UnsavedReason = SqliteKeyValueStore.UnopenedReason };
        }
        DevLog.Error($"Save file {path} could not be opened ({problem}): the disk has no room; playing on from what it holds, " +
            "the progress kept until the file opens.");
        return new ReopeningStore(path, held);
    }

    private IKeyValueStore Current => (IKeyValueStore?)_file ?? _memory;

    public string? UnsavedReason => null;

    public string? WaitingReason => _file is null ? SqliteKeyValueStore.DiskFullReason : _file.WaitingReason;

    public IReadOnlyList<string> WaitingKeys => _file is null ? _written : _file.WaitingKeys;

    public bool TryGetInt(string key, out int value) => Current.TryGetInt(key, out value);
    public bool TryGetInt64(string key, out long value) => Current.TryGetInt64(key, out value);
    public bool TryGetFloat(string key, out float value) => Current.TryGetFloat(key, out value);
    public bool TryGetString(string key, out string value) => Current.TryGetString(key, out value);
    public bool HasKey(string key) => Current.HasKey(key);

    public void SetInt(string key, int value) => Write(key, s => s.SetInt(key, value));
    public void SetFloat(string key, float value) => Write(key, s => s.SetFloat(key, value));
    public void SetString(string key, string value) => Write(key, s => s.SetString(key, value));

    public void DeleteKey(string key) => Write(key, s => s.DeleteKey(key));

    public void DeleteAll()
    {
        _memory.DeleteAll();
        _written.Clear();
        _file?.DeleteAll();
    }

    public void BeginBatch()
    {
        _depth++;
        Current.BeginBatch();
    }

    public void EndBatch()
    {
        if (_depth == 0)
            return;
        _depth--;
        Current.EndBatch();
        if (_depth == 0)
            TryReopen(patient: false);
    }

    public void Checkpoint()
    {
        TryReopen(patient: true);
        _file?.Checkpoint();
    }

    public void Dispose()
    {
        Checkpoint();
        if (_file is null && _written.Count > 0)
        {
            DevLog.Error($"Save file {_path} could not be opened for want of room: gave up {_written.Count} writes " +
                $"({string.Join(", ", _written.Order(StringComparer.Ordinal))}).");
        }
        _file?.Dispose();
    }

    private void Write(string key, Action<IKeyValueStore> write)
    {
        write(Current);
        if (_file is not null)
            return;
        if (!_written.Contains(key))
            _written.Add(key);
        if (_depth == 0)
            TryReopen(patient: false);
    }

    /// <summary>Opens the file when there is room again and hands it every kept value, in one commit.</summary>
    private void TryReopen(bool patient)
    {
        if (_file is not null || _depth > 0 || (!patient && _sinceTry.Elapsed < WaitingWrites.RetryInterval))
            return;
        _sinceTry.Restart();
        var file = SqliteKeyValueStore.TryOpen(_path, out _, out _, out _);
        if (file is null)
            return;
        file.BeginBatch();
        foreach (var key in _written)
            CopyEntry(key, file);
        file.EndBatch();
        DevLog.Info($"Save file {_path} opened once there was room: {_written.Count} kept writes handed to it.");
        _written.Clear();
        _file = file;
    }

    private void CopyEntry(string key, SqliteKeyValueStore file)
    {
        if (_memory.TryGetInt64(key, out var whole))
            file.SetInt(key, (int)whole);
        else if (_memory.TryGetFloat(key, out var number))
            file.SetFloat(key, number);
        else if (_memory.TryGetString(key, out var text))
            file.SetString(key, text);
        else
            file.DeleteKey(key);
    }
}
