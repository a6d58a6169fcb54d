/*
 * Checks how SaveSetup opens the save of a folder, with and without a reset, and what version the
 * game reports. A reset moves the old save aside under a new name, starts a new one and copies
 * only the settings into it. Each store is closed before the folder is opened again, as the reset
 * has to move the file.
 */
using BrassLine.Desktop.Session;
using BrassLine.Storage;

namespace BrassLine.Desktop.Tests.Session;

public sealed class SaveAndVersionTests : IDisposable
{
    /// <summary>
    /// Only a name: the folder is left for SaveSetup to create, and Dispose checks for it because
    /// the version test never makes one.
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
        // Shows that the coins did reach the disk and that a plain open keeps them, so their
        // absence below is due to the reset.
        using (var again = SaveSetup.Open(_folder, reset: false)!)
            Assert.True(again.TryGetInt("coins", out var kept) && kept == 500);

        using (var fresh = SaveSetup.Open(_folder, reset: true)!)
            Assert.False(fresh.HasKey("coins"));

        // SQLite may keep -wal and -shm files beside a database, and their names match the pattern
        // too. Without the filter one reset could look like several saves.
        var aside = Directory.GetFiles(_folder, SavePaths.FileName + ".reset-*")
            .Where(static f => !f.EndsWith("-wal", StringComparison.Ordinal) && !f.EndsWith("-shm", StringComparison.Ordinal))
            .ToArray();
        Assert.Single(aside);
        using var old = SqliteKeyValueStore.Open(aside[0]);
        Assert.True(old.TryGetInt("coins", out var coins) && coins == 500);
    }

    [Fact]
    public void A_reset_keeps_the_settings_and_the_window_of_the_old_game_and_nothing_of_its_progress()
    {
        (string Key, object Value)[] settings =
        [
            ("MusicVolume", 30), ("EffectsVolume", 0), ("MuteAll", 1), ("UiScale", 120), ("ReducedMotion", 1), ("ShowFrameRate", 1),
            ("AdMode", "Instant"), ("Desktop_FullScreen", 1), ("Desktop_WindowWidth", 800), ("Desktop_WindowHeight", 600),
        ];
        using (var first = SaveSetup.Open(_folder, reset: false)!)
        {
            foreach (var (key, value) in settings)
            {
                // Stores each setting in the kind its value has here, so the table covers both
                // whole numbers and text.
                if (value is int whole)
                    first.SetInt(key, whole);
                else
                    first.SetString(key, (string)value);
            }
            first.SetString("Gold", "123456");
            first.SetInt("0_Nest_1_Lv", 4);
        }

        using var fresh = SaveSetup.Open(_folder, reset: true)!;

        // Compares boxed values, so the kind has to survive as well: a volume of 30 that came back
        // as the text "30" would fail.
        Assert.All(settings, s => Assert.Equal(s.Value, Stored(fresh, s.Key)));
        Assert.False(fresh.HasKey("Gold"));
        Assert.False(fresh.HasKey("0_Nest_1_Lv"));
        // Nothing to carry from a folder without a save.
        using var other = SaveSetup.Open(_folder + "-empty", reset: true)!;
        Assert.False(other.HasKey("MusicVolume"));
        Directory.Delete(_folder + "-empty", recursive: true);
    }

    /// <summary>
    /// Tries the whole number first, then the text, and gives null for a key that is missing, which
    /// equals none of the expected values.
    /// </summary>
    private static object? Stored(Engine.Runtime.Storage.IKeyValueStore store, string key) =>
        store.TryGetInt(key, out var whole) ? whole : store.TryGetString(key, out var text) ? text : null;

    [Fact]
    public void The_version_is_the_build_version_without_a_source_suffix()
    {
        var assembly = typeof(GameVersion).Assembly.GetName().Version!;

        // An assembly version has four parts; the number shown uses the first three, so the
        // revision is left out as well.
        Assert.Equal($"{assembly.Major}.{assembly.Minor}.{assembly.Build}", GameVersion.Number);
        Assert.Equal($"Brass Line {GameVersion.Number}", GameVersion.Banner);
    }
}
