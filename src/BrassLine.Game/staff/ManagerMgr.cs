using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Staff;

/// <summary>The player upgrades bought at the manager area, shared by both worlds.</summary>
public sealed class ManagerMgr : Singleton<ManagerMgr>, IManager
{
    private ManagerInfo? info;

    private MsgTable Messages => new()
    {
        { EconomyMsg.ProductCoinChange, ProductCoinChange },
    };

    /// <summary>Runs after the currencies are read: the record checks what the balance affords.</summary>
    public void Init()
    {
        info ??= new ManagerInfo();
        Messages.Register();
    }

    public void Clear() => Messages.Unregister();

    /// <summary>The one record; none before <see cref="Init"/>.</summary>
    public ManagerInfo? GetInfo() => info;

    private void ProductCoinChange() => info?.CheckCanUpgrade();
}
