using BrassLine.Game.App;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>The hiring areas of every world of the world table.</summary>
public sealed class HRMgr : Singleton<HRMgr>
{
    private readonly SortedDictionary<int, HRInfo> infoDic = [];

    /// <summary>Runs after the currencies are read: the records check what the balance affords.</summary>
    public void Init()
    {
        foreach (var world in WorldTable.Loaded.Rows)
        {
            if (!infoDic.ContainsKey(world.Id))
                infoDic.Add(world.Id, new HRInfo(world.Id));
        }
        Send.RegisterMsg(SendType.ProductCoinChange, ProductCoinChange);
    }

    public void Clear() => Send.UnregisterMsg(SendType.ProductCoinChange, ProductCoinChange);

    public HRInfo? GetInfo(int id) => infoDic.GetValueOrDefault(id);

    private void ProductCoinChange(object[] args)
    {
        foreach (var info in infoDic.Values)
            info.CheckCanUpgrade();
    }
}
