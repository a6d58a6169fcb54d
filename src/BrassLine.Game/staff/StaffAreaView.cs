using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>
/// What the hiring and manager areas share: a pad bought with product coins, a decoration shown once it is
/// bought, and an arrow over it that bobs in its own colour while an upgrade can be bought and stands still in
/// the "Arrow2" colour otherwise.
/// </summary>
public abstract class StaffAreaView : BaseAreaView
{
    public bool canUpgrade { get; private set; }
    public Animator? animArrow { get; private set; }
    public MeshRenderer? mrArrow { get; private set; }
    public Material? baseMaterial { get; private set; }
    public Material? lockMaterial { get; private set; }

    /// <summary>The area's decoration, shown only when unlocked.</summary>
    public Transform? model { get; private set; }

    /// <summary>The area's record.</summary>
    protected abstract BaseAreaData? Record { get; }

    /// <summary>Finds the decoration and its arrow and hides the decoration until the area is bought.</summary>
    protected void FindDecoration(string modelPath)
    {
        var buoy = Transform.Find(modelPath + "/buoy");
        animArrow = buoy?.GameObject.GetComponent<Animator>();
        mrArrow = buoy?.GameObject.GetComponentInChildren<MeshRenderer>(includeInactive: true);
        baseMaterial = mrArrow?.Material;
        lockMaterial = ObjectPool.Instance.GetObj<Material>("Materials", "Arrow2");
        model = Transform.Find(modelPath);
        model?.GameObject.SetActive(false);
    }

    /// <summary>Leaving the pad also stores what was paid in.</summary>
    public override void TriggerEvent(AreaTriggerType type, Transform node)
    {
        base.TriggerEvent(type, node);
        if (type == AreaTriggerType.Out && node.GameObject.CompareTag(Tags.PLAYER))
            Record?.SaveData();
    }

    /// <summary>One payment step of product coins into the locked area.</summary>
    public void AddCash()
    {
        var record = Record;
        if (record is null || record.IsUnlock())
            return;
        PayIn.Tick(record, totalCost, perAddCash, CurrencyType.ProductCoin, Transform.Position, RefreshLockPanel);
    }

    protected abstract void RefreshLockPanel();

    protected void ShowModel(bool unlocked)
    {
        if (model is not null && model.GameObject.ActiveSelf != unlocked)
            model.GameObject.SetActive(unlocked);
    }

    protected void RefreshArrow(int canUpgradeCount)
    {
        canUpgrade = canUpgradeCount > 0;
        if (animArrow is null || animArrow.Enabled == canUpgrade)
            return;
        animArrow.Rebind();
        animArrow.Enabled = canUpgrade;
        if (mrArrow is not null)
            mrArrow.Material = canUpgrade ? baseMaterial : lockMaterial;
    }

    /// <summary>Stops the player's ticking on an unlocked pad, so its window opens once per visit.</summary>
    protected void StopTicking() => curPlayer?.AreaCheck(null, TICK_TIME, true, false);
}
