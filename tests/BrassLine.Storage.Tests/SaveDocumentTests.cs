/*
 * Writes a filled store out with SaveDocument.Write and reads it back, then hands
 * SaveDocument.Read files it must refuse. Write takes a stream and Read takes a path, so both
 * tests go through real files. xUnit builds a new instance for each test, which gives each its own
 * temp folder until Dispose deletes it.
 */
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Storage.Tests;

/// <summary>The portable save document: every entry comes back as it was written, and a file that is not one is named for what is wrong.</summary>
public sealed class SaveDocumentTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_kind_of_entry_comes_back_exactly()
    {
        // The values are ones a text format easily spoils: the lowest long, a float with no exact
        // decimal form, NaN, for which JSON has no number, and text with quotes, a newline, a
        // backslash, a brace and non-ASCII letters.
        var entries = new MemoryKeyValueStore();
        entries.SetString("Gold", "1.2345678901234567E+15");
        entries.SetInt("0_Nest_1_Lv", 25);
        entries.SetInt64("wide", long.MinValue);
        entries.SetFloat("ratio", 0.1f);
        entries.SetFloat("none", float.NaN);
        entries.SetString("quoted", "a \"b\"\n\u00e9\u4e2d \\ }");
        entries.SetString("empty", "");
        var path = _folder.File("save.json");

        // The stream must be closed before Read opens the same path, because File.Create shares
        // the file with nobody. Passing a fixed UTC time lets the exported stamp be compared as
        // text below.
        using (var file = File.Create(path))
            SaveDocument.Write(file, entries, "Brass Line 9.9.9", new DateTime(2025, 3, 14, 12, 0, 0, DateTimeKind.Utc));
        var read = SaveDocument.Read(path);

        // Comparing the keys also catches an entry too many, which the lookups below would not
        // notice.
        Assert.Equal(entries.Keys, read.Keys);
        Assert.True(read.TryGetString("Gold", out var gold) && gold == "1.2345678901234567E+15");
        Assert.True(read.TryGetInt64("wide", out var wide) && wide == long.MinValue);
        Assert.True(read.TryGetInt("0_Nest_1_Lv", out var level) && level == 25);
        // Bits are compared so that a float that is merely close does not pass.
        Assert.True(read.TryGetFloat("ratio", out var ratio) && BitConverter.SingleToInt32Bits(ratio) == BitConverter.SingleToInt32Bits(0.1f));
        // NaN is not equal even to itself, so only IsNaN can check it.
        Assert.True(read.TryGetFloat("none", out var none) && float.IsNaN(none));
        Assert.True(read.TryGetString("quoted", out var quoted) && quoted == "a \"b\"\n\u00e9\u4e2d \\ }");
        Assert.Contains("\"exported\": \"2025-03-14T12:00:00Z\"", File.ReadAllText(path));
    }

    /// <summary>
    /// Entries are counted from 1 in the messages: when the second of two entries repeats "a",
    /// entry 2 is named.
    /// </summary>
    [Theory]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 1, \"entries\": [", "it is not a JSON document")]
    [InlineData("SQLite format 3\u0000", "it is not a JSON document")]
    [InlineData("[1, 2, 3]", "it is not a Brass Line save")]
    [InlineData("{\"format\": \"Other Game save\", \"version\": 1, \"entries\": []}", "it is not a Brass Line save")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 2, \"entries\": []}", "it was written by a newer version of the game (save format 2); this one reads format 1")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": \"1\", \"entries\": []}", "its version is missing or no version at all")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 1}", "it has no list of entries")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 1, \"entries\": [{\"int\": 3}]}", "entry 1 has no key")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 1, \"entries\": [{\"key\": \"a\", \"int\": 1}, {\"key\": \"a\", \"int\": 2}]}", "entry 2 repeats the key \"a\"")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 1, \"entries\": [{\"key\": \"a\", \"int\": 1, \"text\": \"1\"}]}", "entry 1 (\"a\") must hold one value")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 1, \"entries\": [{\"key\": \"a\", \"int\": \"7\"}]}", "entry 1 (\"a\") holds no int")]
    [InlineData("{\"format\": \"Brass Line save\", \"version\": 1, \"entries\": [{\"key\": \"a\", \"int\": 1.5}]}", "entry 1 (\"a\") holds no int")]
    public void A_file_that_is_no_save_document_of_this_game_is_named_for_what_is_wrong(string content, string why)
    {
        var path = _folder.File("bad.json");
        File.WriteAllText(path, content);

        var refused = Assert.Throws<InvalidDataException>(() => SaveDocument.Read(path));

        // Only the start is compared, which leaves the message free to go on with details.
        Assert.StartsWith(why, refused.Message);
    }
}
