namespace BrassLine.Game.Lang;

/// <summary>The ids of the texts that put a unit to a number: "{0}/s", "Lv {0}", "{0} min" ...</summary>
public static class Units
{
    public const string PER_SECOND = "unit.per_second";
    public const string LEVEL = "unit.level";
    public const string MINUTES = "unit.minutes";

    /// <summary>"{0}" hours and "{1}" minutes, the minutes in two digits.</summary>
    public const string HOURS_MINUTES = "unit.hours_minutes";
}
