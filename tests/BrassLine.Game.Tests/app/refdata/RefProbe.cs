/*
 * Gives the loader tests a record whose fields cover the integer, float, boolean, string and enum
 * readers, keyed by its Id column.
 */
using BrassLine.Game.App.RefData;

namespace BrassLine.Game.Tests.App.RefData;

/// <summary>A record with one field of every cell kind, read from a table "probe".</summary>
public sealed class RefProbe : RefBase<RefProbe>
{
    public int Id { get; private set; }
    public float Rate { get; private set; }
    public bool Flag { get; private set; }
    public string Name { get; private set; } = string.Empty;
    public RewardType Kind { get; private set; }

    public override string GetFirstKeyName() => "Id";

    public override void LoadByLine(Dictionary<string, string> row, int line)
    {
        // The getters below take only a column name, so the base must receive the row and its line
        // number before any of them runs.
        base.LoadByLine(row, line);
        Id = GetInt("Id");
        Rate = GetFloat("Rate");
        Flag = GetBool("Flag");
        Name = GetString("Name");
        Kind = GetEnum<RewardType>("Kind");
    }
}
