using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App;

namespace BrassLine.Game.Tests.Economy;

/// <summary>A fresh game state over one store; <see cref="Reopen"/> starts a new process on the same store.</summary>
public abstract class EconomyTestBase : IDisposable
{
    private string? _saveFolder;

    protected EconomyTestBase()
    {
        Store = new MemoryKeyValueStore();
        SingletonRegistry.ResetAll();
        Context = new EngineContext(1, Store);
    }

    protected IKeyValueStore Store { get; private set; }
    protected EngineContext Context { get; private set; }

    private string SavePath => Path.Combine(_saveFolder!, "save.db");

    /// <summary>Switches to a real save file, so that <see cref="Reopen"/> reads back what reached the disk.</summary>
    protected void UseSaveFile()
    {
        _saveFolder = Directory.CreateTempSubdirectory("brassline-economy-").FullName;
        Store.Dispose();
        Store = Assert.IsType<SqliteKeyValueStore>(SqliteKeyValueStore.Open(SavePath));
        Context.Store = Store;
    }

    protected void Reopen()
    {
        Context.Dispose();
        SingletonRegistry.ResetAll();
        if (_saveFolder is not null)
        {
            Store.Dispose();
            Store = Assert.IsType<SqliteKeyValueStore>(SqliteKeyValueStore.Open(SavePath));
        }
        Context = new EngineContext(1, Store);
    }

    /// <summary>Undoes process-wide state a test set up besides the singletons.</summary>
    protected virtual void OnDispose()
    {
    }

    public void Dispose()
    {
        OnDispose();
        Context.Dispose();
        SingletonRegistry.ResetAll();
        Store.Dispose();
        if (_saveFolder is not null)
            Directory.Delete(_saveFolder, recursive: true);
        GC.SuppressFinalize(this);
    }
}
