using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.World;

/// <summary>The labels of a nest: the lock panel while it is to be bought, then the upgrade pad's level, price and fill.</summary>
public sealed class NestUI : BaseAreaUI, IUpgradeLabels
{
    public const string UPGRADE_PATH = "le up area";

    public readonly NestView nestView;
    public Transform? upgradeTr { get; private set; }

    public WorldLabel? txtLv { get; }

    public WorldLabel? txtMax { get; }

    public WorldLabel? txtUpgradeCash { get; }

    public FillBar? imgUpgradeFill { get; }

    /// <summary>The player stands on the upgrade pad.</summary>
    public bool inUse { get; internal set; }

    public int curLv { get; set; }

    public NestUI(NestView view, GameObject nest)
    {
        nestView = view;
        Init(nest);
        upgradeTr = nest.Transform.Find(UPGRADE_PATH);
        (txtLv, txtMax, txtUpgradeCash, imgUpgradeFill) = UpgradeLabels.Find(nest, UPGRADE_PATH);
        upgradeTr?.GameObject.SetActive(false);
        txtMax?.GameObject.SetActive(false);
    }

    public void Refresh(bool init)
    {
        if (nestView.nestInfo is not { } info)
            return;
        var unlocked = info.IsUnLock();
        RefreshLock(unlocked, info.CurCash, info.GetUnlockCost(), info.IsLock());
        RefreshUpgrade();
        if (upgradeTr is not null && upgradeTr.GameObject.ActiveSelf != unlocked)
            upgradeTr.GameObject.SetActive(unlocked);
    }

    /// <summary>Level, fill and missing cash of the next level; only "MAX" at the top level.</summary>
    public void RefreshUpgrade()
    {
        if (nestView.nestInfo is { } info)
            UpgradeLabels.Refresh(this, info.Lv, info.Lv > NestView.MAX_LEVEL - 1, info.GetProgress(), info.GetUpgradeCost() - info.CurCash);
    }
}
