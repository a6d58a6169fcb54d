using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>The hiring areas of every world of the world table.</summary>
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
        foreach (var world in WorldTable.Loaded.Rows)
        {
            if (!infoDic.ContainsKey(world.Id))
                infoDic.Add(world.Id, new HRInfo(world.Id));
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
