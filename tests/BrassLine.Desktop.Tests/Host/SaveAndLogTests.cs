/*
 * Runs SaveSetup and SessionLog against real files in a temporary folder whose name is new for
 * each test. Each store or log is disposed before its files are opened again or read, and Dispose
 * then removes the folder.
 */
using BrassLine.Desktop.Host;
using BrassLine.Engine.Runtime;
using BrassLine.Storage;

namespace BrassLine.Desktop.Tests.Host;

public sealed class SaveAndLogTests : IDisposable
{
    /// <summary>
    /// Only the path is made here; the code under test creates the folder, so Dispose first checks
    /// that it exists.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "brassline-host-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(_folder))
            Directory.Delete(_folder, recursive: true);
    }

    [Fact]
    public void A_reset_keeps_the_old_save_aside_and_starts_empty()
    {
        using (var first = SaveSetup.Open(_folder, reset: false)!)
            first.SetInt("coins", 500);
        // Proves the value reached the disk, so its absence after the reset is the reset's doing.
        using (var again = SaveSetup.Open(_folder, reset: false)!)
            Assert.True(again.TryGetInt("coins", out var kept) && kept == 500);

        using (var fresh = SaveSetup.Open(_folder, reset: true)!)
            Assert.False(fresh.HasKey("coins"));

        // SQLite may keep -wal and -shm files beside a database, so they are filtered out to count
        // saves and not files.
        var aside = Directory.GetFiles(_folder, SavePaths.FileName + ".reset-*")
            .Where(static f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))
            .ToArray();
        Assert.Single(aside);
        using var old = SqliteKeyValueStore.Open(aside[0]);
        Assert.True(old.TryGetInt("coins", out var coins) && coins == 500);
    }

    [Fact]
    public void The_log_goes_to_the_console_and_to_a_file_beside_the_save_with_the_level_prefix()
    {
        var console = new StringWriter();
        using (SessionLog.Start(_folder, console))
        {
            DevLog.Info("hello");
            DevLog.Error("broken");
        }
        // Logged once the session is disposed, so it must reach neither the console nor the file.
        DevLog.Info("after the session");

        Assert.Equal($"[Info] hello{Environment.NewLine}[Error] broken{Environment.NewLine}", console.ToString());
        var lines = File.ReadAllLines(Path.Combine(_folder, SessionLog.FileName));
        Assert.Equal(2, lines.Length);
        // Only the end is compared because each file line has more text before the level, unlike
        // the console's.
        Assert.EndsWith(" [Info] hello", lines[0], StringComparison.Ordinal);
        Assert.EndsWith(" [Error] broken", lines[1], StringComparison.Ordinal);
    }
}
