using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App;

namespace BrassLine.Game.Tests.Economy;

/// <summary>A fresh game state over one store; <see cref="Reopen"/> starts a new process on the same store.</summary>
public abstract class EconomyTestBase : IDisposable
{
    protected EconomyTestBase()
    {
        Store = new MemoryKeyValueStore();
        SingletonRegistry.ResetAll();
        Context = new EngineContext(1, Store);
    }

    protected IKeyValueStore Store { get; }
    protected EngineContext Context { get; private set; }

    protected void Reopen()
    {
        Context.Dispose();
        SingletonRegistry.ResetAll();
        Context = new EngineContext(1, Store);
    }

    public void Dispose()
    {
        Context.Dispose();
        SingletonRegistry.ResetAll();
        GC.SuppressFinalize(this);
    }
}
