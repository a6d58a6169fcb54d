using System.Globalization;
using System.Text.Json;
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Storage;

/// <summary>
/// A save as one portable file: a JSON document of <see cref="Format"/> and <see cref="Version"/>, with every entry
/// under its key and its kind ("int" a whole number, "text", "float" a number written as text so that every value,
/// NaN too, comes back the same). Written by the game's version of the day; read only when it is of this format and
/// a version this game knows, each entry whole.
/// <code>
/// { "format": "Brass Line save", "version": 1, "game": "Brass Line 1.4.0", "exported": "2025-03-14T12:00:00Z",
///   "entries": [ { "key": "Gold", "text": "400" }, { "key": "0_Nest_1_Lv", "int": 3 } ] }
/// </code>
/// </summary>
public static class SaveDocument
{
    public const string Format = "Brass Line save";
    public const int Version = 1;

    /// <summary>No export comes near this; a larger file is no save of this game.</summary>
    public const long MostBytes = 16L * 1024 * 1024;

    private static readonly string[] Kinds = ["int", "text", "float"];

    /// <summary>Writes <paramref name="entries"/>, sorted by key.</summary>
    public static void Write(Stream to, MemoryKeyValueStore entries, string game, DateTime exportedUtc)
    {
        using var json = new Utf8JsonWriter(to, new JsonWriterOptions { Indented = true });
        json.WriteStartObject();
        json.WriteString("format", Format);
        json.WriteNumber("version", Version);
        json.WriteString("game", game);
        json.WriteString("exported", exportedUtc.ToString("yyyy-MM-dd'T'HH:mm:ss'Z'", CultureInfo.InvariantCulture));
        json.WriteStartArray("entries");
        foreach (var key in entries.Keys)
        {
            json.WriteStartObject();
            json.WriteString("key", key);
            if (entries.TryGetInt64(key, out var whole))
                json.WriteNumber("int", whole);
            else if (entries.TryGetFloat(key, out var number))
                json.WriteString("float", number.ToString("R", CultureInfo.InvariantCulture));
            else if (entries.TryGetString(key, out var text))
                json.WriteString("text", text);
            json.WriteEndObject();
        }
        json.WriteEndArray();
        json.WriteEndObject();
    }

    /// <summary>The entries of the document at <paramref name="path"/>; throws <see cref="InvalidDataException"/> saying what is wrong with it.</summary>
    public static MemoryKeyValueStore Read(string path)
    {
        var length = new FileInfo(path).Length;
        if (length > MostBytes)
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture, $"it is {length} bytes long, larger than any save"));
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(File.ReadAllBytes(path));
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"it is not a JSON document ({e.Message})");
        }
        using (document)
            return Entries(document.RootElement);
    }

    private static MemoryKeyValueStore Entries(JsonElement root)
    {
        if (root.ValueKind != JsonValueKind.Object || !root.TryGetProperty("format", out var format) || format.ValueKind != JsonValueKind.String
            || format.GetString() != Format)
            throw new InvalidDataException($"it is not a {Format} (it has no \"format\": \"{Format}\")");
        if (!root.TryGetProperty("version", out var version) || version.ValueKind != JsonValueKind.Number || !version.TryGetInt32(out var number) || number < 1)
            throw new InvalidDataException("its version is missing or no version at all");
        if (number > Version)
            throw new InvalidDataException(string.Create(CultureInfo.InvariantCulture,
                $"it was written by a newer version of the game (save format {number}); this one reads format {Version}"));
        if (!root.TryGetProperty("entries", out var list) || list.ValueKind != JsonValueKind.Array)
            throw new InvalidDataException("it has no list of entries");
        var entries = new MemoryKeyValueStore();
        var index = 0;
        foreach (var entry in list.EnumerateArray())
        {
            Put(entries, entry, index);
            index++;
        }
        return entries;
    }

    /// <summary>One entry: an object with its key and exactly one value of a known kind.</summary>
    private static void Put(MemoryKeyValueStore entries, JsonElement entry, int index)
    {
        string Where() => string.Create(CultureInfo.InvariantCulture, $"entry {index + 1}");
        if (entry.ValueKind != JsonValueKind.Object || !entry.TryGetProperty("key", out var keyElement) || keyElement.ValueKind != JsonValueKind.String)
            throw new InvalidDataException($"{Where()} has no key");
        var key = keyElement.GetString()!;
        if (entries.HasKey(key))
            throw new InvalidDataException($"{Where()} repeats the key \"{key}\"");
        var values = entry.EnumerateObject().Where(static p => p.Name != "key").ToList();
        if (values.Count != 1 || Array.IndexOf(Kinds, values[0].Name) < 0)
            throw new InvalidDataException($"{Where()} (\"{key}\") must hold one value: int, text or float");
        var value = values[0].Value;
        switch (values[0].Name)
        {
            case "int" when value.ValueKind == JsonValueKind.Number && value.TryGetInt64(out var whole):
                entries.SetInt64(key, whole);
                break;
            case "text" when value.ValueKind == JsonValueKind.String:
                entries.SetString(key, value.GetString()!);
                break;
            case "float" when value.ValueKind == JsonValueKind.String
                && float.TryParse(value.GetString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var single):
                entries.SetFloat(key, single);
                break;
            default:
                throw new InvalidDataException($"{Where()} (\"{key}\") holds no {values[0].Name}");
        }
    }
}
