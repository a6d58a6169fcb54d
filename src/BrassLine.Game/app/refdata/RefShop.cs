/*
 * Holds one row of the shop table, filled through D2TableMgr, which parses the ItemId cell
 * separately as the cache key.
 */
namespace BrassLine.Game.App.RefData;

/// <summary>One shop item and how it is unlocked.</summary>
public sealed class RefShop : RefBase<RefShop>
{
    public int ItemId { get; private set; }
    public UnLockType UnLockType { get; private set; }
    public int Param { get; private set; }
    public string Desc { get; private set; } = string.Empty;

    public override string GetFirstKeyName() => "ItemId";

    public override void LoadByLine(Dictionary<string, string> row, int line)
    {
        base.LoadByLine(row, line);
        ItemId = GetInt("ItemId");
        UnLockType = GetEnum<UnLockType>("UnLockType");
        // An empty cell gives 0 silently; -5 gives 0 with a warning.
        Param = GetInt("Param", 0, int.MaxValue, 0);
        Desc = GetString("Desc");
    }
}
