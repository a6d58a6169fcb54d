namespace BrassLine.Engine.Runtime.Storage;

/// <summary>
/// Persistent map from text keys to typed values (integer, float, text).
/// A key that holds a value of another kind reads as absent. Every write is durable when the call returns
/// (up to power loss); <see cref="Checkpoint"/> folds the journal into the main file at a quiet moment.
/// </summary>
public interface IKeyValueStore : IDisposable
{
    bool TryGetInt(string key, out int value);
    bool TryGetFloat(string key, out float value);
    bool TryGetString(string key, out string value);
    void SetInt(string key, int value);
    void SetFloat(string key, float value);
    void SetString(string key, string value);
    bool HasKey(string key);
    void DeleteKey(string key);
    void DeleteAll();
    void Checkpoint();
}
