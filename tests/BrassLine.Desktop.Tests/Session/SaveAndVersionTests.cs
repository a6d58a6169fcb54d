using BrassLine.Desktop.Session;
using BrassLine.Storage;

namespace BrassLine.Desktop.Tests.Session;

public sealed class SaveAndVersionTests : IDisposable
{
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
        using (var again = SaveSetup.Open(_folder, reset: false)!)
            Assert.True(again.TryGetInt("coins", out var kept) && kept == 500);

        using (var fresh = SaveSetup.Open(_folder, reset: true)!)
            Assert.False(fresh.HasKey("coins"));

        var aside = Directory.GetFiles(_folder, SavePaths.FileName + ".reset-*")
            .Where(static f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))
            .ToArray();
        Assert.Single(aside);
        using var old = SqliteKeyValueStore.Open(aside[0]);
        Assert.True(old.TryGetInt("coins", out var coins) && coins == 500);
    }

    [Fact]
    public void The_version_is_the_build_version_without_a_source_suffix()
    {
        var assembly = typeof(GameVersion).Assembly.GetName().Version!;

        Assert.Equal($"{assembly.Major}.{assembly.Minor}.{assembly.Build}", GameVersion.Number);
        Assert.Equal($"Brass Line {GameVersion.Number}", GameVersion.Banner);
    }
}
