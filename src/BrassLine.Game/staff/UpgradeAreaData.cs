using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Staff;

/// <summary>A pad bought with product coins that, once open, sells one upgrade line per stat.</summary>
public abstract class UpgradeAreaData<TType, TData> : BaseAreaData
    where TType : struct, Enum
    where TData : BaseUpgradeData
{
    protected readonly Dictionary<TType, TData> dataDic = [];

    /// <summary>How many stats can be bought right now.</summary>
    public int canUpgradeCount { get; private set; }

    /// <summary>The stats in table order.</summary>
    public IEnumerable<TData> Datas => dataDic.Values;

    /// <summary>The lowest price among the stats that can be bought right now, or none.</summary>
    public double? CheapestBuyableCost()
    {
        double? cheapest = null;
        foreach (var data in dataDic.Values)
        {
            if (IsBuyable(data) && (cheapest is not { } c || data.curCost < c))
                cheapest = data.curCost;
        }
        return cheapest;
    }

    /// <summary>Posted when <see cref="canUpgradeCount"/> changes.</summary>
    protected abstract MsgKey CanUpgradeMessage { get; }

    public TData? GetData(TType type) => dataDic.GetValueOrDefault(type);

    public void CheckCanUpgrade()
    {
        var count = 0;
        foreach (var data in dataDic.Values)
        {
            if (IsBuyable(data))
                count++;
        }
        if (count == canUpgradeCount)
            return;
        canUpgradeCount = count;
        CanUpgradeMessage.Post();
    }

    protected virtual bool IsBuyable(TData data) => data.CanUpgrade() && !data.IsMax();
}
