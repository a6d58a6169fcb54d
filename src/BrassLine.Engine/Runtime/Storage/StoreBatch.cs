namespace BrassLine.Engine.Runtime.Storage;

/// <summary>
/// The scope of <see cref="IKeyValueStore.Batch"/>: the writes made until it is disposed commit together, or none
/// of them. A value type, so opening one costs no allocation; a default scope ends nothing.
/// </summary>
public readonly struct StoreBatch(IKeyValueStore? store) : IDisposable
{
    public void Dispose() => store?.EndBatch();
}
