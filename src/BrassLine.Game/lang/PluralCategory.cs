namespace BrassLine.Game.Lang;

/// <summary>The forms a counted text takes, as the languages' plural rules name them; a table row "id[one]" holds one.</summary>
public enum PluralCategory
{
    One,
    Few,
    Many,
    Other,
}
