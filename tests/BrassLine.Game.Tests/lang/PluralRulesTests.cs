/*
 * Checks which plural category Language.Plural gives a number, with the language found by its
 * code. The rows sit at the edges of each rule, where neighbouring numbers or fractions change
 * form.
 */
using BrassLine.Game.Lang;

namespace BrassLine.Game.Tests.Lang;

public sealed class PluralRulesTests
{
    /// <summary>
    /// Russian goes by the last digits: 21 and 101 take One like 1, but 11 and 111 take Many; 24
    /// takes Few, but 12 and 14 Many. Fractions differ too: 1.5 is One in French and Other in
    /// English.
    /// </summary>
    [Theory]
    [InlineData("en", 1, PluralCategory.One)]
    [InlineData("en", 0, PluralCategory.Other)]
    [InlineData("en", 2, PluralCategory.Other)]
    [InlineData("en", 1.5, PluralCategory.Other)]
    [InlineData("de", 1, PluralCategory.One)]
    [InlineData("es", 11, PluralCategory.Other)]
    [InlineData("fr", 0, PluralCategory.One)]
    [InlineData("fr", 1.5, PluralCategory.One)]
    [InlineData("fr", 2, PluralCategory.Other)]
    [InlineData("pt-BR", 0, PluralCategory.One)]
    [InlineData("pt-BR", 100, PluralCategory.Other)]
    [InlineData("ru", 1, PluralCategory.One)]
    [InlineData("ru", 21, PluralCategory.One)]
    [InlineData("ru", 101, PluralCategory.One)]
    [InlineData("ru", 11, PluralCategory.Many)]
    [InlineData("ru", 2, PluralCategory.Few)]
    [InlineData("ru", 24, PluralCategory.Few)]
    [InlineData("ru", 12, PluralCategory.Many)]
    [InlineData("ru", 14, PluralCategory.Many)]
    [InlineData("ru", 5, PluralCategory.Many)]
    [InlineData("ru", 0, PluralCategory.Many)]
    [InlineData("ru", 111, PluralCategory.Many)]
    [InlineData("ru", 2.5, PluralCategory.Other)]
    [InlineData("zh-CN", 1, PluralCategory.Other)]
    [InlineData("ja", 2, PluralCategory.Other)]
    public void A_number_takes_the_form_its_language_gives_it(string code, double n, PluralCategory expected) =>
        Assert.Equal(expected, Language.Find(code)!.Plural(n));
}
