using BrassLine.Engine.Runtime.Storage;
using BrassLine.Storage;

namespace BrassLine.Game.Tests.Economy;

/// <summary>A fresh game whose save can be reopened by a new process: see <see cref="Reopen"/>.</summary>
public abstract class EconomyTestBase : GameTestBase
{
    private string? _saveFolder;

    protected IKeyValueStore Store => Context.Store;

    private string SavePath => Path.Combine(_saveFolder!, "save.db");

    /// <summary>Switches to a real save file, so that <see cref="Reopen"/> reads back what reached the disk.</summary>
    protected void UseSaveFile()
    {
        _saveFolder = Directory.CreateTempSubdirectory("brassline-economy-").FullName;
        Context.Store.Dispose();
        Context.Store = OpenSaveFile();
    }

    /// <summary>What a restarted game sees: every singleton forgotten and the save file closed and opened again.</summary>
    protected void Reopen()
    {
        Context.ForgetLocals();
        if (_saveFolder is null)
            return;
        Context.Store.Dispose();
        Context.Store = OpenSaveFile();
    }

    public override void Dispose()
    {
        base.Dispose();
        Context.Store.Dispose();
        if (_saveFolder is not null)
            Directory.Delete(_saveFolder, recursive: true);
    }

    private IKeyValueStore OpenSaveFile() => Assert.IsType<SqliteKeyValueStore>(SqliteKeyValueStore.Open(SavePath));
}
