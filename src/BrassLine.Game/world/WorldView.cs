using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;

namespace BrassLine.Game.World;

/// <summary>
/// One world: finds its stations in the world's root, pairs the nest views with the world's nest records in
/// order, and runs its gate, as its row of the world table says: a pad that buys the way into the next world (the
/// first world's), or a free one (the second's leads back).
/// </summary>
public sealed class WorldView : IPayInRecord
{
    public const string BULLET_LINE_PATH = "bullet line";
    public const string NEXT_PATH = "next";
    public const string NESTS_PATH = "Nests";
    public const string HR_AREA_PATH = "HRArea";
    public const string MANAGER_AREA_PATH = "ManagerArea";
    public const string NEXT_KEY = "next";

    /// <summary>Price of the way from the first world into the second.</summary>
    public const double next_value = 8e12;

    // Bullet stack: rows of four, two rows per layer.
    private const float STACK_COLUMN_GAP = 0.9f;
    private const float STACK_LAYER_GAP = 0.7f;
    private const float STACK_ROW_GAP = -1.3f;

    public readonly GameObject item;
    public readonly int worldID;

    /// <summary>The world's row of the world table; none for a world the table does not list.</summary>
    public readonly WorldRow? row;
    public readonly Transform? bulletLine;
    public BulletMachineView? bulletMachineView { get; private set; }
    public HRAreaView? hrAreaView { get; private set; }
    public ManagerAreaView? managerAreaView { get; private set; }
    public readonly List<NestView> nestViews = [];
    public readonly Transform? nextTransform;
    public WorldLabel? txtUpgradeCash { get; private set; }
    public FillBar? imgUpgradeFill { get; private set; }
    public PlayerMoveProxy? curPlayer { get; private set; }
    public double totalCost { get; private set; }
    public double perAddCash { get; private set; }

    private double m_curCash;
    private List<WorkLight>? lights;

    /// <summary>Every pad's and tray's light in this world, shown or not (a list, so a frame's walk over it allocates nothing).</summary>
    public List<WorkLight> workLights => lights ??= item.GetComponentsInChildren<WorkLight>(includeInactive: true);

    public WorldView(GameObject root, int worldID)
    {
        item = root;
        this.worldID = worldID;
        row = WorldTable.Loaded.Get(worldID);
        bulletLine = root.Transform.Find(BULLET_LINE_PATH);
        nextTransform = root.Transform.Find(NEXT_PATH);
        BuildNests();
        if (root.Transform.Find(HR_AREA_PATH) is { } hr)
        {
            hrAreaView = hr.GameObject.GetOrAddComponent<HRAreaView>();
            hrAreaView.Init(worldID);
        }
        if (root.Transform.Find(MANAGER_AREA_PATH) is { } manager)
        {
            managerAreaView = manager.GameObject.GetOrAddComponent<ManagerAreaView>();
            managerAreaView.Init();
        }
        if (bulletLine is not null)
        {
            bulletMachineView = bulletLine.GameObject.GetOrAddComponent<BulletMachineView>();
            bulletMachineView.Init(worldID);
        }
        if (row?.PaidGate is { } gate)
            InitNextPad(gate);
        else if (nextTransform is not null)
            // The way back is free: the pad is a gate from the start.
            nextTransform.GameObject.Tag = Tags.NEXT;
    }

    /// <summary>Whether the gate is bought by paying into its pad.</summary>
    public bool HasPaidGate => row?.PaidGate is not null;

    /// <summary>Cash paid into the world-upgrade pad; saved at once.</summary>
    public double CurCash
    {
        get => m_curCash;
        set
        {
            m_curCash = value;
            if (row?.PaidGate is { } gate)
                LocalSave.SetString(gate.Key, StoredNumber.Format(value));
        }
    }

    public void RefreshNest()
    {
        foreach (var nest in nestViews)
            nest.Refresh(false);
    }

    public void RefreshNest(int nestID)
    {
        foreach (var nest in nestViews)
        {
            if (nest.nestInfo?.index == nestID)
            {
                nest.Refresh(false);
                return;
            }
        }
    }

    public NestView? GetNestView(GameObject? model)
    {
        if (model is null)
            return null;
        foreach (var nest in nestViews)
        {
            if (ReferenceEquals(nest.nestModel, model))
                return nest;
        }
        return null;
    }

    /// <summary>The object of nest <paramref name="index"/> of this world, in the order of "Nests".</summary>
    public Transform? GetNestTransform(int index) =>
        index >= 0 && index < nestViews.Count ? nestViews[index].Transform : null;

    /// <summary>Where a worker goes: an unlocked nest nobody serves, else any unlocked nest, else none.</summary>
    public NestView? GetCanUseNest()
    {
        var open = nestViews.FindAll(static n => n.nestInfo?.IsUnlock() ?? false);
        var free = open.FindAll(static n => n.aiList.Count == 0);
        var random = Engine.Runtime.EngineContext.Current.Random;
        if (free.Count > 0)
            return free[random.Range(0, free.Count)];
        return open.Count > 0 ? open[random.Range(0, open.Count)] : null;
    }

    /// <summary>Slot of bullet <paramref name="num"/> of a stack: rows of four along x, a second row behind, layers up.</summary>
    public static Vector3 GetNextBulletPos(int num, Vector3 origin)
    {
        var column = num % 4;
        var layer = num / 8;
        var backRow = num % 8 > 3;
        return origin + new Vector3(STACK_COLUMN_GAP * column, STACK_LAYER_GAP * layer, backRow ? STACK_ROW_GAP : 0f);
    }

    public void AddCash(Vector3 position) => PayIn.Tick(this, totalCost, perAddCash, CurrencyType.Cash, position, RefreshNestUI);

    void IPayInRecord.AddCash(double value) => CurCash = m_curCash + value;

    public void UpgradeEvent(AreaTriggerType type, Transform body)
    {
        if (!body.GameObject.CompareTag(Tags.PLAYER))
            return;
        if (type == AreaTriggerType.In)
        {
            curPlayer = body.GameObject.GetComponent<PlayerMoveProxy>();
            if (PayIn.SteppedOn(nextTransform?.GameObject.GetComponent<AreaTriggerProxy>(), body))
                curPlayer?.AreaCheck(UpgradeCheck, BaseAreaView.TICK_TIME, true, true);
            return;
        }
        curPlayer?.AreaCheck(null, BaseAreaView.TICK_TIME, true, false);
        curPlayer = null;
    }

    /// <summary>A tick of the pad; nothing while a window covers the HUD.</summary>
    public void UpgradeCheck()
    {
        if (!WindowMgr.Instance.IsPopupOpen && nextTransform is not null)
            AddCash(nextTransform.Position);
    }

    /// <summary>The pad's fill and missing amount; once paid off, the pad becomes the gate to the next world.</summary>
    public void RefreshNestUI()
    {
        var fill = (float)(m_curCash / totalCost);
        if (imgUpgradeFill is not null)
            imgUpgradeFill.fillAmount = fill;
        if (txtUpgradeCash is not null)
            PriceTag.Show(txtUpgradeCash, totalCost - m_curCash);
        var text = AcNumMgr.ACNum(totalCost - m_curCash, false, 3);
        if (fill != 1f || text != "0" || nextTransform is null)
            return;
        imgUpgradeFill?.GameObject.SetActive(false);
        txtUpgradeCash?.GameObject.SetActive(false);
        if (imgUpgradeFill?.Transform.Parent?.Find("Text (TMP)") is { } caption)
            Util.SetPosX(caption, 0f);
        nextTransform.GameObject.Tag = Tags.NEXT;
    }

    private void BuildNests()
    {
        if (item.Transform.Find(NESTS_PATH) is { } nests)
        {
            foreach (var child in nests.Children)
            {
                var nest = child.GameObject.GetOrAddComponent<NestView>();
                nest.Init();
                nestViews.Add(nest);
            }
        }
        if (NestMgr.Instance.GetGroup(worldID) is not { } group)
            return;
        var i = 0;
        foreach (var info in group.Infos)
        {
            if (i >= nestViews.Count)
                break;
            nestViews[i++].SetData(info);
        }
    }

    private void InitNextPad(WorldGate gate)
    {
        m_curCash = StoredNumber.Parse(LocalSave.GetString(gate.Key, "0"));
        if (nextTransform is null)
            return;
        nextTransform.GameObject.GetOrAddComponent<AreaTriggerProxy>().Init(UpgradeEvent);
        totalCost = gate.Price;
        perAddCash = gate.Step;
        txtUpgradeCash = nextTransform.Find("txtmoney")?.GameObject.GetComponent<WorldLabel>();
        imgUpgradeFill = nextTransform.Find("imgoutline/fill")?.GameObject.GetComponent<FillBar>();
        RefreshNestUI();
    }
}
