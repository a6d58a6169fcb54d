using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.World;

/// <summary>The labels of a nest: the lock panel while it is to be bought, then the upgrade pad's level, price and fill.</summary>
public sealed class NestUI : BaseAreaUI
{
    public const string UpgradePath = "le up area";

    public readonly NestView nestView;
    public Transform? upgradeTr;
    public WorldLabel? txtLv;
    public WorldLabel? txtMax;
    public WorldLabel? txtUpgradeCash;
    public FillBar? imgUpgradeFill;

    /// <summary>The player stands on the upgrade pad.</summary>
    public bool inUse;
    public int curLv;

    public NestUI(NestView view, GameObject nest)
    {
        nestView = view;
        Init(nest);
        upgradeTr = nest.Transform.Find(UpgradePath);
        txtLv = Util.GetChildControl<WorldLabel>(nest, UpgradePath + "/txtle");
        txtMax = Util.GetChildControl<WorldLabel>(nest, UpgradePath + "/txtmax");
        txtUpgradeCash = Util.GetChildControl<WorldLabel>(nest, UpgradePath + "/txtmoney");
        imgUpgradeFill = Util.GetChildControl<FillBar>(nest, UpgradePath + "/fillbg/fill");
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
        if (nestView.nestInfo is not { } info)
            return;
        if (info.Lv != curLv)
        {
            curLv = info.Lv;
            if (txtLv is not null)
                txtLv.Text = "Lv" + curLv;
        }
        var max = info.Lv > NestView.MaxLevel - 1;
        if (txtMax is not null && txtMax.GameObject.ActiveSelf != max)
        {
            txtMax.GameObject.SetActive(max);
            txtLv?.GameObject.SetActive(!max);
            txtUpgradeCash?.GameObject.SetActive(!max);
            if (imgUpgradeFill is not null)
                imgUpgradeFill.fillAmount = 0f;
        }
        if (max)
            return;
        if (imgUpgradeFill is not null)
            imgUpgradeFill.fillAmount = info.GetProgress();
        if (txtUpgradeCash is not null)
            txtUpgradeCash.Text = AcNumMgr.ACNum(info.GetUpgradeCost() - info.CurCash, false, 3);
    }
}
