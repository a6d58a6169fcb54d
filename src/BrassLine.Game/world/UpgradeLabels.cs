using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.World;

/// <summary>Finds and refreshes the labels of an upgrade pad, the same for the bullet machine and the nests.</summary>
public static class UpgradeLabels
{
    /// <summary>The level, max, price and fill labels under the pad at <paramref name="padPath"/>.</summary>
    public static (WorldLabel? TxtLv, WorldLabel? TxtMax, WorldLabel? TxtUpgradeCash, FillBar? ImgUpgradeFill) Find(GameObject go, string padPath) =>
        (Util.GetChildControl<WorldLabel>(go, padPath + "/txtle"),
            Util.GetChildControl<WorldLabel>(go, padPath + "/txtmax"),
            Util.GetChildControl<WorldLabel>(go, padPath + "/txtmoney"),
            Util.GetChildControl<FillBar>(go, padPath + "/fillbg/fill"));

    /// <summary>
    /// The level label when the level changed; at the top level only "MAX" with an empty fill, below it the
    /// fill and the price still missing.
    /// </summary>
    public static void Refresh(IUpgradeLabels labels, int lv, bool max, float fill, double missing)
    {
        if (lv != labels.curLv)
        {
            labels.curLv = lv;
            if (labels.txtLv is not null)
                labels.txtLv.Text = LevelText.Of(lv);
        }
        if (labels.txtMax is { } txtMax && txtMax.GameObject.ActiveSelf != max)
        {
            txtMax.GameObject.SetActive(max);
            labels.txtLv?.GameObject.SetActive(!max);
            labels.txtUpgradeCash?.GameObject.SetActive(!max);
            if (labels.imgUpgradeFill is not null)
                labels.imgUpgradeFill.fillAmount = 0f;
        }
        if (max)
            return;
        if (labels.imgUpgradeFill is not null)
            labels.imgUpgradeFill.fillAmount = fill;
        if (labels.txtUpgradeCash is not null)
            PriceTag.Show(labels.txtUpgradeCash, missing);
    }
}
