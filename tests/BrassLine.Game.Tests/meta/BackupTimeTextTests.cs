/*
 * Checks the sentence that dates a backup against two references. In English, BackupTimeText must
 * give exactly what BackupTime gives for the same pair of times, so neither wording can drift
 * alone. In the other languages the expected sentence is written out in the row. Each test picks
 * the language before it asks, and passes in both times, so the day of the test run plays no part.
 */
using System.Globalization;
using BrassLine.Content.Lang;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Storage;

namespace BrassLine.Game.Tests.Meta;

/// <summary>When a backup was made, in the game's language; in English word for word what the store says in its log.</summary>
public sealed class BackupTimeTextTests : IDisposable
{
    private readonly EngineContext _context = new(seed: 1, new MemoryKeyValueStore());

    /// <summary>
    /// The second row is only 15 hours 5 minutes apart but crosses midnight; the last is two days
    /// apart but crosses a year.
    /// </summary>
    public static TheoryData<string, string, bool> Times => new()
    {
        { "2025-03-14 14:30", "2025-03-14 18:00", false },
        { "2025-03-13 09:05", "2025-03-14 00:10", false },
        { "2025-03-03 17:00:42", "2025-03-14 12:00", true },
        { "2024-12-31 23:59", "2025-01-02 12:00", false },
    };

    [Theory]
    [MemberData(nameof(Times))]
    public void English_says_what_the_store_says(string made, string now, bool seconds)
    {
        TextTables.Use(Language.English);

        Assert.Equal(BackupTime.Describe(At(made), At(now), seconds), BackupTimeText.Describe(At(made), At(now), seconds));
    }

    /// <summary>
    /// The year is said only when it differs from that of now, as in the Spanish row.
    /// </summary>
    [Theory]
    [InlineData("de", "2025-03-14 14:30", "2025-03-14 18:00", "heute um 14:30")]
    [InlineData("de", "2025-03-03 17:00", "2025-03-14 12:00", "am 3. März um 17:00")]
    [InlineData("fr", "2025-08-03 17:00", "2025-08-14 12:00", "le 3 août à 17:00")]
    [InlineData("es", "2024-12-31 23:59", "2025-01-02 12:00", "el 31 de diciembre de 2024 a las 23:59")]
    [InlineData("ru", "2025-01-05 09:05", "2025-03-14 12:00", "5 января в 9:05")]
    [InlineData("zh-CN", "2025-03-13 09:05", "2025-03-14 00:10", "昨天 9:05")]
    [InlineData("ja", "2025-03-03 17:00", "2025-03-14 12:00", "3月3日 17:00")]
    public void Another_language_says_it_with_its_own_words_and_month_names(string code, string made, string now, string said)
    {
        TextTables.Use(Language.Find(code)!);

        Assert.Equal(said, BackupTimeText.Describe(At(made), At(now)));
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Parsed with the invariant culture, so the machine's regional settings cannot change the
    /// times.
    /// </summary>
    private static DateTime At(string text) => DateTime.Parse(text, CultureInfo.InvariantCulture);
}
