/*
 * Shows one prize on the wheel. The constructor looks up the child widgets once; SetData then
 * turns, fills and shows the segment, and Clear hides it.
 */
using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>One segment widget of the wheel: turned to its angle, with the prize's icon and amount.</summary>
public sealed class SpinView
{
    public const string ATLAS = "UI";

    public SpinView(GameObject go)
    {
        this.go = go;
        imgIcon = Util.GetChildControl<Image>(go, "Image");
        txtCount = Util.GetChildControl<Text>(go, "Text");
    }

    public GameObject go { get; }
    public Image? imgIcon { get; }
    public Text? txtCount { get; }
    public SpinInfo? spinInfo { get; private set; }
    public float angle { get; private set; }

    public void SetData(SpinInfo info, float angle)
    {
        spinInfo = info;
        // The window's spin subtracts this angle to bring the segment under the pointer: with 8
        // records, i = 2 sits at -90, so the wheel turns 90 further.
        this.angle = angle;
        go.Transform.LocalEulerAngles = new Vector3(0f, 0f, angle);
        // Taken at the current income; the payout computes it again, so the two amounts can
        // differ.
        var value = info.GetRewardValue();
        // An item matches no case and keeps the icon and text already there.
        switch (info.rewardType)
        {
            case RewardType.ProductCoin:
                Util.SetSprite(imgIcon, CurrencyMgr.PRODUCT_COIN_ICON, ATLAS, false);
                Util.SetText(txtCount, value.ToString(CultureInfo.InvariantCulture));
                break;
            case RewardType.Coin:
                Util.SetSprite(imgIcon, CurrencyMgr.CASH_ICON, ATLAS, false);
                Util.SetText(txtCount, AcNumMgr.ACNum(value, false, 3));
                break;
        }
        go.SetActive(true);
    }

    /// <summary>
    /// Only hides the object; spinInfo and angle keep their last values.
    /// </summary>
    public void Clear() => go.SetActive(false);
}
