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

    /// <summary>The stats that can be bought right now, those <see cref="canUpgradeCount"/> counts.</summary>
    public IEnumerable<TData> Buyable => dataDic.Values.Where(IsBuyable);

    /// <summary>Posted when <see cref="canUpgradeCount"/> changes.</summary>
    protected abstract MsgKey CanUpgradeMessage { get; }

    public TData? GetData(TType type) => dataDic.GetValueOrDefault(type);

    public void CheckCanUpgrade()
    {
        var count = dataDic.Values.Count(IsBuyable);
        if (count == canUpgradeCount)
            return;
        canUpgradeCount = count;
        CanUpgradeMessage.Post();
    }

    protected virtual bool IsBuyable(TData data) => data.CanUpgrade() && !data.IsMax();
}
