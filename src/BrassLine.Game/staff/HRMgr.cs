using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Staff;

/// <summary>The hiring areas of both worlds.</summary>
public sealed class HRMgr : Singleton<HRMgr>, IManager
{
    private readonly SortedDictionary<int, HRInfo> infoDic = [];

    private MsgTable Messages => new()
    {
        { EconomyMsg.ProductCoinChange, ProductCoinChange },
    };

    /// <summary>Runs after the currencies are read: the records check what the balance affords.</summary>
    public void Init()
    {
        for (var worldID = 0; worldID <= 1; worldID++)
        {
            if (!infoDic.ContainsKey(worldID))
                infoDic.Add(worldID, new HRInfo(worldID));
        }
        Messages.Register();
    }

    public void Clear() => Messages.Unregister();

    public HRInfo? GetInfo(int id) => infoDic.GetValueOrDefault(id);

    private void ProductCoinChange()
    {
        foreach (var info in infoDic.Values)
            info.CheckCanUpgrade();
    }
}
