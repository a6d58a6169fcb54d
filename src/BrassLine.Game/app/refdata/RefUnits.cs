namespace BrassLine.Game.App.RefData;

/// <summary>A big-number unit: key 0 holds the suffix for thousands, key 1 for millions, and so on.</summary>
public sealed class RefUnits : RefBase<RefUnits>
{
    public int UnitsID { get; private set; }
    public string Part { get; private set; } = string.Empty;

    public override string GetFirstKeyName() => "UnitsID";

    public override void LoadByLine(Dictionary<string, string> row, int line)
    {
        base.LoadByLine(row, line);
        UnitsID = GetInt("UnitsID");
        Part = GetString("Part");
    }
}
