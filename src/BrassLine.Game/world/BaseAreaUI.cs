using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.World;

/// <summary>The lock panel of a pad still to be bought: a fill of what is paid and the price still missing.</summary>
public class BaseAreaUI
{
    public GameObject? go { get; private set; }
    public Transform? lockTr { get; private set; }
    public FillBar? imgFill { get; private set; }
    public WorldLabel? txtCost { get; private set; }

    /// <summary>Binds the panel under <paramref name="go"/> once, and hides it until the first refresh.</summary>
    public virtual void Init(GameObject go)
    {
        this.go = go;
        if (lockTr is null)
        {
            lockTr = go.Transform.Find("unlock area");
            imgFill = Util.GetChildControl<FillBar>(go, "unlock area/fillbg/fill");
            txtCost = Util.GetChildControl<WorldLabel>(go, "unlock area/txtmoney");
        }
        lockTr?.GameObject.SetActive(false);
    }

    /// <summary>A visible panel of a locked pad stays visible; an unlocked pad or one that cannot be bought yet shows none.</summary>
    public virtual void RefreshLock(bool isUnlock, double curCash, double targetCash, bool cantUnlock)
    {
        if (lockTr is not null && lockTr.GameObject.ActiveSelf == isUnlock)
            lockTr.GameObject.SetActive(!isUnlock && !cantUnlock);
        if (isUnlock)
            return;
        if (imgFill is not null)
            imgFill.fillAmount = (float)(curCash / targetCash);
        if (txtCost is not null)
            PriceTag.Show(txtCost, targetCash - curCash);
    }
}
