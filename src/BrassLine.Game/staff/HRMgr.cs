using BrassLine.Game.App;

namespace BrassLine.Game.Staff;

/// <summary>The hiring areas of both worlds.</summary>
public sealed class HRMgr : Singleton<HRMgr>, IManager
{
    private readonly SortedDictionary<int, HRInfo> infoDic = [];

    /// <summary>Runs after the currencies are read: the records check what the balance affords.</summary>
    public void Init()
    {
        for (var worldID = 0; worldID <= 1; worldID++)
        {
            if (!infoDic.ContainsKey(worldID))
                infoDic.Add(worldID, new HRInfo(worldID));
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
