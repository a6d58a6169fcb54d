using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Lang;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Staff;

/// <summary>
/// A row showing one upgrade record: its level, its price or a plate when it is blocked, the button's colour
/// and the stars; a tap buys the record at once or, without the coins, shows the tip.
/// </summary>
public abstract class UpgradeView<TData> : BaseUpgradeView where TData : BaseUpgradeData
{
    /// <summary>The tip of a tap on a stat the player cannot pay for.</summary>
    public const string NOT_MUCH_COIN = "tip.not_much_coin";

    public TData? data { get; private set; }

    public void SetData(TData data)
    {
        this.data = data;
        Util.SetText(txtTitle, Title(data));
        Util.SetSprite(imgIcon, Icon(data), ATLAS, false);
        go?.SetActive(true);
    }

    public override void Refresh()
    {
        if (data is null)
            return;
        Util.SetText(txtLv, LevelText.Of(data.Lv));
        ShowBlocked(IsBlocked(data), PlateText(data));
        if (!data.IsMax())
        {
            var free = FreeAtZero && data.curCost == 0;
            Util.SetText(txtCost, free ? Texts.Get("staff.free") : AcNumMgr.ACNum(data.curCost, false, 3));
            if (txtCost is not null)
                txtCost.Icon = free ? null : costIcon;
        }
        RefreshBtn();
        ShowStep(data.Lv, data.maxLv);
    }

    public override void RefreshBtn() => CheckBtn(data is not null && data.CanUpgrade() && !data.IsMax());

    public override void OnUpgradeClick()
    {
        // A blocked row shows no button; the check keeps a stray tap from buying past the maximum.
        if (data is null || IsBlocked(data))
            return;
        if (data.CanUpgrade())
        {
            // With whatever the new level's messages write.
            using (LocalSave.Batch())
                data.Upgrade(false);
        }
        else
            MsgTipWindow.ShowTip(Texts.Get(NOT_MUCH_COIN), null);
    }

    protected abstract string Title(TData data);

    /// <summary>The sprite of the stat's icon in the atlas "UI".</summary>
    protected abstract string Icon(TData data);

    /// <summary>Whether the plate stands instead of the button.</summary>
    protected virtual bool IsBlocked(TData data) => data.IsMax();

    /// <summary>The plate's text when the plate comes up; none keeps the text it has.</summary>
    protected virtual string? PlateText(TData data) => null;

    /// <summary>Whether a price of 0 reads "Free".</summary>
    protected virtual bool FreeAtZero => false;

    /// <summary>Shows the plate or the button, changing them (and the plate's text) only when the state changes.</summary>
    private void ShowBlocked(bool blocked, string? plateText)
    {
        if (btnUpgrade is null || btnUpgrade.GameObject.ActiveSelf != blocked)
            return;
        btnUpgrade.GameObject.SetActive(!blocked);
        maxTr?.GameObject.SetActive(blocked);
        if (plateText is not null)
            Util.SetText(txtMax, plateText);
    }
}
