/*
 * Pins how the game settles on a language. Resolve takes the command line's language, the stored
 * code and the system locale in that order, FromLocale turns a locale name into a language, and
 * SystemLocale picks which environment variable supplies that name. The last test fixes the list
 * of languages and its order, on which other tests rely.
 */
using BrassLine.Game.Lang;

namespace BrassLine.Game.Tests.Lang;

/// <summary>The command line, then the player's stored choice, then the system's locale, then English.</summary>
public sealed class LanguageChoiceTests
{
    /// <summary>
    /// An empty or unknown stored code counts as no choice: "klingon" with "ja_JP.UTF-8" gives ja,
    /// and with "C" falls through to en. Codes match in any case, so "ZH-cn" finds zh-CN.
    /// </summary>
    [Theory]
    [InlineData("de", "fr", "ru_RU.UTF-8", "de")]
    [InlineData(null, "fr", "ru_RU.UTF-8", "fr")]
    [InlineData(null, null, "ru_RU.UTF-8", "ru")]
    [InlineData(null, "", "ja_JP.UTF-8", "ja")]
    [InlineData(null, "klingon", "ja_JP.UTF-8", "ja")]
    [InlineData(null, "klingon", "C", "en")]
    [InlineData(null, null, null, "en")]
    [InlineData(null, "ZH-cn", null, "zh-CN")]
    public void The_language_is_the_first_one_given_that_the_game_knows(string? given, string? stored, string? locale, string expected) =>
        Assert.Equal(expected, LanguageChoice.Resolve(Language.Find(given), stored, locale).Code);

    /// <summary>
    /// Encoding, modifier and region don't stop a match, so pt_PT reads as pt-BR. An unknown locale
    /// gives null, not English, which leaves the fallback to Resolve.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de")]
    [InlineData("de_AT", "de")]
    [InlineData("fr_CA.utf8@euro", "fr")]
    [InlineData("es-MX", "es")]
    [InlineData("pt_PT", "pt-BR")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("zh_TW.UTF-8", "zh-CN")]
    [InlineData("zh-Hans-CN", "zh-CN")]
    [InlineData("ja", "ja")]
    [InlineData("en_GB.UTF-8", "en")]
    [InlineData("nl_NL.UTF-8", null)]
    [InlineData("C.UTF-8", null)]
    [InlineData("POSIX", null)]
    [InlineData("", null)]
    public void A_system_locale_reads_as_the_closest_language_the_game_has(string locale, string? expected) =>
        Assert.Equal(expected, Language.FromLocale(locale)?.Code);

    /// <summary>
    /// An empty variable counts as unset, as in the third row.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "fr_FR.UTF-8", "ru_RU.UTF-8", "de_DE.UTF-8")]
    [InlineData(null, "fr_FR.UTF-8", "ru_RU.UTF-8", "fr_FR.UTF-8")]
    [InlineData("", "", "ru_RU.UTF-8", "ru_RU.UTF-8")]
    [InlineData(null, null, null, null)]
    public void The_locale_of_messages_is_lc_all_then_lc_messages_then_lang_or_the_users_ui_language(string? all, string? messages, string? lang, string? expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };
        // Passing the lookup in keeps the process's own environment out of the test.
        var locale = LanguageChoice.SystemLocale(name => environment.GetValueOrDefault(name));

        // Windows and macOS say the user's language themselves; .NET's culture of the UI reads it.
        Assert.Equal(OperatingSystem.IsWindows() || OperatingSystem.IsMacOS() ? System.Globalization.CultureInfo.CurrentUICulture.Name : expected, locale);
    }

    [Fact]
    public void Every_language_has_a_distinct_code_and_english_comes_first()
    {
        // TextTablesTests skips the first language to get those other than English.
        Assert.Equal(["en", "de", "fr", "es", "pt-BR", "ru", "zh-CN", "ja"], Language.All.Select(static l => l.Code));
        Assert.Same(Language.English, Language.All[0]);
        Assert.Equal("en, de, fr, es, pt-BR, ru, zh-CN, ja", Language.Codes);
    }
}
