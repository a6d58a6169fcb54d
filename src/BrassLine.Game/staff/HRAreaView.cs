/*
 * Runs the pad where a world's workers are hired. Init binds the record of one world, and Refresh
 * then brings the decoration, panel, arrow and worker list in line with it. AreaCheck pays product
 * coins in while the record is locked and opens the worker window once it is unlocked. Recycle
 * also sends the listed workers back to the pool.
 */
using BrassLine.Engine.Navigation;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Staff;

/// <summary>The hiring area: bought with product coins, home of the workers it spawns as the hire level needs them.</summary>
public sealed class HRAreaView : StaffAreaView
{
    public int worldID { get; private set; }
    public HRInfo? hrInfo { get; private set; }
    public HRAreaUI? hrAreaUI { get; private set; }

    /// <summary>The spawned workers, in hiring order.</summary>
    public List<HRAIProxy> aiList { get; } = [];

    protected override BaseAreaData? Record => hrInfo;

    public void Init(int worldID)
    {
        Init();
        this.worldID = worldID;
        hrInfo = HRMgr.Instance.GetInfo(worldID);
        if (hrAreaUI is null)
        {
            hrAreaUI = new HRAreaUI(this);
            hrAreaUI.Init(GameObject);
            FindDecoration("HR");
        }
        if (hrInfo is null)
            return;
        // The price follows the hire level: at level 0 it is 2200 * 0.5 = 1100 product coins.
        totalCost = hrInfo.GetUnlockCost();
        CountPerAdd();
    }

    public void Refresh()
    {
        if (hrInfo is null)
            return;
        ShowModel(hrInfo.IsUnlock());
        hrAreaUI?.Refresh();
        if (hrInfo.GetData(HRUpgradeType.Hire) is { } hire)
        {
            var workers = (int)hire.GetValue(-1);
            // Hire level 3 asks for indices 0 to 2: GetAI spawns the missing workers, and those
            // already listed just take the new capacity and speed.
            for (var i = 0; i < workers; i++)
                GetAI(i)?.RefreshData();
        }
        RefreshArrow(hrInfo.canUpgradeCount);
    }

    /// <summary>The worker with this index, spawned at the area when the list is shorter.</summary>
    public HRAIProxy? GetAI(int index)
    {
        if (index < aiList.Count)
            return aiList[index];
        // One call adds at most one worker, at the end of the list, so indices must be asked for
        // in rising order.
        var go = ObjectPool.Instance.Get("Char", "hire", false);
        if (go is null)
            return null;
        var ai = go.GetOrAddComponent<HRAIProxy>();
        var agent = go.GetComponent<NavAgent>();
        if (agent is not null)
            agent.Enabled = false;
        go.Transform.Position = Transform.Position;
        if (agent is not null)
            agent.Enabled = true;
        ai.Init();
        ai.SetData(this, hrInfo);
        aiList.Add(ai);
        return ai;
    }

    public override void AreaCheck()
    {
        if (hrInfo is null)
            return;
        if (!hrInfo.IsUnlock())
        {
            AddCash();
            return;
        }
        StopTicking();
        curPlayer = null;
        WindowMgr.Instance.OpenWindow<HRUpgradeWindow>();
    }

    public override void Recycle()
    {
        base.Recycle();
        foreach (var ai in aiList)
            ai.Recycle();
        // The workers are back in the pool; a kept entry would let GetAI return one of them.
        aiList.Clear();
    }

    protected override void RefreshLockPanel() => hrAreaUI?.Refresh();
}
