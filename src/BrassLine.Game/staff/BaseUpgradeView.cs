using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Staff;

/// <summary>
/// One row of an upgrade window: the stat's name, icon and level, a bar with five stars, and either the
/// price on the upgrade button or a "MAX" / "LOCK" plate.
/// </summary>
public abstract class BaseUpgradeView
{
    public const string ATLAS = "UI";
    public const string STAR_ON = "star01";
    public const string STAR_OFF = "star02";
    public const int STAR_COUNT = 5;


    private const string CAN_COLOR = "#F3922D";
    private const string CAN_SHADOW_COLOR = "#843D2A";
    private const string CANNOT_COLOR = "#9A9A9A";
    private const string CANNOT_SHADOW_COLOR = "#6F6F6F";

    public GameObject? go { get; private set; }
    public Text? txtTitle { get; private set; }
    public Text? txtLv { get; private set; }
    public Transform? maxTr { get; private set; }
    public Text? txtMax { get; private set; }
    public Image? imgIcon { get; private set; }
    public Button? btnUpgrade { get; private set; }
    public Text? txtCost { get; private set; }

    /// <summary>The currency icon the layout gives the price; a free price shows none.</summary>
    protected Sprite? costIcon { get; private set; }
    public Shadow? shadowBtn { get; private set; }
    public Image? imgStepFill { get; private set; }
    public Transform? stepTransfom { get; private set; }

    /// <summary>The colour state the button shows now; a new row shows the affordable colours.</summary>
    public bool canUpgrade { get; private set; } = true;

    public void Init(GameObject row)
    {
        go = row;
        txtTitle = Util.GetChildControl<Text>(row, "TitleBG/txtTitle");
        txtLv = Util.GetChildControl<Text>(row, "group/txtlevel");
        maxTr = row.Transform.Find("group/btnMax");
        txtMax = Util.GetChildControl<Text>(row, "group/btnMax/txtMax");
        imgIcon = Util.GetChildControl<Image>(row, "group/BG/imgBG");
        btnUpgrade = Util.GetChildControl<Button>(row, "group/btnUpgrade");
        txtCost = Util.GetChildControl<Text>(row, "group/btnUpgrade/txtCost");
        costIcon = txtCost?.Icon;
        shadowBtn = Util.GetChildControl<Shadow>(row, "group/btnUpgrade");
        imgStepFill = Util.GetChildControl<Image>(row, "group/fillBG/imgStepFill");
        stepTransfom = row.Transform.Find("group/star");
        maxTr?.GameObject.SetActive(false);
        btnUpgrade?.GameObject.SetActive(true);
        btnUpgrade?.OnClick.AddListener(OnUpgradeClick);
    }

    public virtual void OnUpgradeClick()
    {
    }

    public virtual void Refresh()
    {
    }

    /// <summary>Repaints the button for the current balance.</summary>
    public abstract void RefreshBtn();

    /// <summary>Orange when the stat can be bought, grey when not; only a change repaints.</summary>
    public void CheckBtn(bool canUpgrade)
    {
        if (canUpgrade == this.canUpgrade)
            return;
        this.canUpgrade = canUpgrade;
        var tool = ToolMgr.Instance;
        if (btnUpgrade?.TargetGraphic is { } face)
            face.Color = tool.HexToColor(canUpgrade ? CAN_COLOR : CANNOT_COLOR);
        if (shadowBtn is not null)
            shadowBtn.EffectColor = tool.HexToColor(canUpgrade ? CAN_SHADOW_COLOR : CANNOT_SHADOW_COLOR);
    }

    /// <summary>Fills the bar to lv / maxLv and lights one star per fifth of the way.</summary>
    public void ShowStep(int lv, int maxLv)
    {
        if (imgStepFill is not null)
            imgStepFill.FillAmount = maxLv == 0 ? 0f : (float)lv / maxLv;
        if (stepTransfom is null)
            return;
        var count = Math.Min(STAR_COUNT, stepTransfom.ChildCount);
        for (var i = 0; i < count; i++)
            SwapStar(i, STAR_ON, STAR_OFF);
        var perStar = maxLv / STAR_COUNT;
        var lit = perStar == 0 ? 0 : lv / perStar;
        for (var i = 0; i < Math.Min(lit, count); i++)
            SwapStar(i, STAR_OFF, STAR_ON);
    }

    public void Clear() => go?.SetActive(false);

    private void SwapStar(int index, string from, string to)
    {
        if (stepTransfom!.GetChild(index).GameObject.GetComponent<Image>() is { Sprite.Name: var name } star && name == from)
            Util.SetSprite(star, to, ATLAS, false);
    }
}
