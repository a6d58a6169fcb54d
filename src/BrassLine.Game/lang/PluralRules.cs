namespace BrassLine.Game.Lang;

/// <summary>Which form of a counted text a number takes in each language, by the common plural rules of its language.</summary>
public static class PluralRules
{
    /// <summary>English, German, Spanish: one for exactly 1.</summary>
    public static PluralCategory OneForOne(double n) => n == 1 ? PluralCategory.One : PluralCategory.Other;

    /// <summary>French and Brazilian Portuguese: one for 0 and 1 and anything between.</summary>
    public static PluralCategory OneForZeroAndOne(double n) => n is >= 0 and < 2 ? PluralCategory.One : PluralCategory.Other;

    /// <summary>Russian: one for 1, 21, 31 ...; few for 2-4, 22-24 ...; many for the other whole numbers; other for fractions.</summary>
    public static PluralCategory Russian(double n)
    {
        if (n != Math.Floor(n) || double.IsInfinity(n))
            return PluralCategory.Other;
        var whole = Math.Abs(n);
        var ten = whole % 10;
        var hundred = whole % 100;
        if (ten == 1 && hundred != 11)
            return PluralCategory.One;
        if (ten is >= 2 and <= 4 && hundred is not (>= 12 and <= 14))
            return PluralCategory.Few;
        return PluralCategory.Many;
    }

    /// <summary>Chinese and Japanese: one form for every number.</summary>
    public static PluralCategory NoPlural(double n) => PluralCategory.Other;
}
