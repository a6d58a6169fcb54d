using BrassLine.Desktop.Window;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Meta;
using BrassLine.Storage;
using Microsoft.Data.Sqlite;

namespace BrassLine.Desktop.Session;

/// <summary>
/// What a new game keeps of the old one: the player's settings (every row of the settings table) and the window's
/// full screen, size and place. Progress starts anew; how the game looks and sounds does not.
/// </summary>
public static class KeptSettings
{
    public static IReadOnlyList<string> Keys { get; } =
    [
        .. SettingKey.All.Select(static k => k.Name),
        WindowPlacement.FullScreenKey, WindowPlacement.WidthKey, WindowPlacement.HeightKey, WindowPlacement.XKey, WindowPlacement.YKey,
    ];

    /// <summary>
    /// Copies the settings of the old save at <paramref name="oldSave"/> into the new game's <paramref name="store"/>, in
    /// one commit; an old save that cannot be read gives none (its settings are then the defaults, as for a first game).
    /// </summary>
    public static void CarryOver(string oldSave, IKeyValueStore store)
    {
        MemoryKeyValueStore old;
        try
        {
            old = SaveFile.Read(oldSave);
        }
        catch (Exception e) when (e is InvalidDataException or SqliteException or IOException or UnauthorizedAccessException)
        {
            DevLog.Warning($"New game: the settings of the old save could not be read ({e.Message}); they start at their defaults.");
            return;
        }
        var carried = new List<string>();
        using (store.Batch())
        {
            foreach (var key in Keys)
            {
                if (old.TryGetInt(key, out var whole))
                    store.SetInt(key, whole);
                else if (old.TryGetString(key, out var text))
                    store.SetString(key, text);
                else
                    continue;
                carried.Add(key);
            }
        }
        if (carried.Count > 0)
            DevLog.Info("New game: the settings were kept (" + string.Join(", ", carried) + ").");
    }
}
