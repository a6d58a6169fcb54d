using BrassLine.Game.App;

namespace BrassLine.Game.Staff;

/// <summary>The player upgrades bought at the manager area, shared by both worlds.</summary>
public sealed class ManagerMgr : Singleton<ManagerMgr>, IManager
{
    private ManagerInfo? info;

    /// <summary>Runs after the currencies are read: the record checks what the balance affords.</summary>
    public void Init()
    {
        info ??= new ManagerInfo();
        Send.RegisterMsg(SendType.ProductCoinChange, ProductCoinChange);
    }

    public void Clear() => Send.UnregisterMsg(SendType.ProductCoinChange, ProductCoinChange);

    /// <summary>The one record; none before <see cref="Init"/>.</summary>
    public ManagerInfo? GetInfo() => info;

    private void ProductCoinChange(object[] args) => info?.CheckCanUpgrade();
}
