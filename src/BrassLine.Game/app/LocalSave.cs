using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Game.App;

/// <summary>The one facade over the key-value store. Every owner writes its value the moment it changes.</summary>
public static class LocalSave
{
    private static IKeyValueStore Store => EngineContext.Current.Store;

    public static int GetInt(string key, int defaultValue) =>
        Store.TryGetInt(key, out var value) ? value : defaultValue;

    /// <summary>
    /// The object's text is the key, so a value set under the number 5 is also read by the string
    /// "5".
    /// </summary>
    public static int GetInt(object obj, int defaultValue) => GetInt(KeyOf(obj), defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static void SetInt(object obj, int value) => SetInt(KeyOf(obj), value);

    public static float GetFloat(string key, float defaultValue) =>
        Store.TryGetFloat(key, out var value) ? value : defaultValue;

    public static void SetFloat(string key, float value) => Store.SetFloat(key, value);

    public static string GetString(string key, string defaultValue) =>
        Store.TryGetString(key, out var value) ? value : defaultValue;

    public static void SetString(string key, string value) => Store.SetString(key, value);

    /// <summary>Only a stored 1 counts as true.</summary>
    public static bool GetBool(string key, bool defaultValue) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static bool HasKey(string key) => Store.HasKey(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Groups the writes until the scope ends into one commit, made at that moment: a change of several values (a
    /// purchase, a reward, a world switch) is in the save whole or not at all. Batches inside a batch join it.
    /// </summary>
    public static StoreBatch Batch() => Store.Batch();

    /// <summary>
    /// Invariant culture keeps keys stable across locales: 1.5 gives "1.5" even where the decimal
    /// sign is a comma.
    /// </summary>
    private static string KeyOf(object obj) =>
        Convert.ToString(obj, CultureInfo.InvariantCulture) ?? string.Empty;
}
