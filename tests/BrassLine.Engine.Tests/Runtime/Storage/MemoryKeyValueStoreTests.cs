using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Engine.Tests.Runtime.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    public MemoryKeyValueStoreTests() => Store = new MemoryKeyValueStore();

    protected override void Reopen() { }
}
