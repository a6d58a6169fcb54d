using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;

namespace BrassLine.Game.World;

/// <summary>
/// A gun station: its lock pad (this object's own volume), the gun that grows parts with its level, the target
/// it fires at, its sale area, its money pile and its upgrade pad. Binds one nest record to the scene.
/// </summary>
public sealed class NestView : BaseAreaView
{
    public const string MODEL_PATH = "group";
    public const string GUN_PATH = "group/Gun";
    public const string TARGET_PATH = "group/SM_Prop_Target_03";
    public const string SALE_AREA_PATH = "group/bullet save area";
    public const string UPGRADE_PATH = "le up area";
    public const string MONEY_ROOT_PATH = "MoneyRoot";
    public const string PILE_FULL_PATH = "pile full";
    public const string BULLET_VALUE_PATH = "txtmoney/txtmoney";
    public const string GUN_FX_NODE = "Proxy";
    public const string BIG_IMPACT_FX = "Bullet_GoldFire_Big_Impact";
    public const string MONEY_FX = "FX_money";
    public const string SHAKE_TRIGGER = "Shaking";

    /// <summary>The highest level: the upgrade pad pays in only below it.</summary>
    public const int MAX_LEVEL = 25;

    public const int GUN_PART_COUNT = 5;

    // Levels per gun part.
    private const int LEVELS_PER_PART = 5;
    private const int UPGRADE_TICKS = 6;
    private const float MONEY_FX_SHIFT = 0.00514f;

    public SaleAreaView? saleAreaView { get; private set; }
    public List<Transform> stepModelList { get; } = [];
    public GameObject? nestModel { get; private set; }
    public Transform? gunTransform { get; private set; }
    public Transform? targetTransform { get; private set; }
    public Animator? targetAnim { get; private set; }
    public ParticleEmitter? Fx_target { get; private set; }
    public List<ParticleEmitter> fx_Gun { get; } = [];
    public AreaTriggerProxy? putProxy { get; private set; }
    public AreaTriggerProxy? upgradeProxy { get; private set; }
    public NestInfo? nestInfo { get; private set; }
    public NestUI? nestUI { get; private set; }
    public int curLv { get; private set; }
    public MoneyCtrl? moneyCtrl { get; private set; }
    public GameObject? moneyRootGO { get; private set; }
    public WorldLabel? bulletValue { get; private set; }
    public PileFullSign? pileFullSign { get; private set; }

    /// <summary>Workers sent to this nest.</summary>
    public List<Staff.HRAIProxy> aiList { get; } = [];

    public override void Init()
    {
        base.Init();
        if (nestModel is null)
            Bind();
        if (stepModelList.Count == 0 && gunTransform is { ChildCount: > 0 } gun)
        {
            var parts = gun.GetChild(0);
            for (var i = 0; i < GUN_PART_COUNT && i < parts.ChildCount; i++)
                stepModelList.Add(parts.GetChild(i));
        }
    }

    /// <summary>Binds the record; a locked nest is bought in about ten ticks. The tray and the pile come back as kept.</summary>
    public void SetData(NestInfo info)
    {
        nestInfo = info;
        if (saleAreaView is not null)
            saleAreaView.nestInfo = info;
        totalCost = info.GetUnlockCost();
        ShowBulletValue();
        CountPerAdd();
        Refresh(true);
        saleAreaView?.Restore(KeptKey(SaleAreaView.TRAY_KEY, info));
        if (moneyCtrl is not null)
        {
            moneyCtrl.nestView = this;
            moneyCtrl.Restore(KeptKey(MoneyCtrl.PILE_KEY, info));
        }
    }

    private static string KeptKey(string pattern, NestInfo info) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, pattern, info.worldID, info.index);

    /// <summary>Brings the scene up to the record: pads, visibility, upgrade price and gun parts, labels.</summary>
    public void Refresh(bool init)
    {
        if (nestInfo is null)
            return;
        var unlocked = nestInfo.IsUnLock();
        triggerProxy?.ShowArea(!unlocked && !nestInfo.IsLock());
        if (nestModel is not null && nestModel.ActiveSelf != unlocked)
        {
            nestModel.SetActive(unlocked);
            bulletValue?.Transform.Parent?.GameObject.SetActive(unlocked);
        }
        if (curLv != nestInfo.Lv)
        {
            curLv = nestInfo.Lv;
            totalCost = nestInfo.GetUpgradeCost();
            perAddCash = Math.Round(totalCost / UPGRADE_TICKS, MidpointRounding.ToEven);
            ShowStepModel();
        }
        ShowBulletValue();
        RefreshLabels();
    }

    /// <summary>A tick of the lock pad.</summary>
    public override void AreaCheck() => AddCash(Transform.Position, false);

    /// <summary>Pays one tick's share of cash into the record, which unlocks or levels up at its price.</summary>
    public void AddCash(Vector3 position, bool isUpgrade)
    {
        if (nestInfo is null || (nestInfo.IsUnLock() && !isUpgrade))
            return;
        PayIn.Tick(nestInfo, totalCost, perAddCash, CurrencyType.Cash, position, RefreshLabels);
    }

    /// <summary>The upgrade pad: pays in only while the player stands still; leaving it saves the paid-in amounts.</summary>
    public void UpgradeEvent(AreaTriggerType type, Transform node)
    {
        if (!node.GameObject.CompareTag(Tags.PLAYER))
            return;
        if (type == AreaTriggerType.Out)
        {
            curPlayer?.AreaCheck(null, TICK_TIME, true, false);
            curPlayer = null;
            BattleMgr.Instance.SaveData();
        }
        else
        {
            curPlayer = node.GameObject.GetComponent<PlayerMoveProxy>();
            if (PayIn.SteppedOn(upgradeProxy, node))
                curPlayer?.AreaCheck(UpgradeCheck, TICK_TIME, true, true);
        }
        if (nestInfo is not null && nestInfo.IsUnLock() && nestUI is not null)
            nestUI.inUse = type == AreaTriggerType.In;
    }

    /// <summary>A tick of the upgrade pad; nothing while a window covers the HUD or at the top level.</summary>
    public void UpgradeCheck()
    {
        if (nestInfo is null || WindowMgr.Instance.IsPopupOpen || nestInfo.Lv >= MAX_LEVEL)
            return;
        AddCash(nestUI?.upgradeTr?.Position ?? Transform.Position, true);
    }

    /// <summary>One gun part per five levels; at the top level the big impact flash gives way to the money burst.</summary>
    public void ShowStepModel()
    {
        if (nestInfo is null)
            return;
        var lv = nestInfo.Lv;
        if (lv < LEVELS_PER_PART)
        {
            foreach (var part in stepModelList)
                part.GameObject.SetActive(false);
        }
        if (lv >= MAX_LEVEL && lv < MAX_LEVEL + LEVELS_PER_PART && nestInfo.index != 10)
        {
            foreach (var fx in fx_Gun)
            {
                if (fx.Name == BIG_IMPACT_FX)
                    ObjectPool.Instance.Recycle(fx.GameObject, false);
                else if (fx.Name == MONEY_FX)
                    fx.Transform.Position += new Vector3(0f, 0f, MONEY_FX_SHIFT);
            }
        }
        var shown = Math.Min(lv / LEVELS_PER_PART, stepModelList.Count);
        for (var i = 0; i < shown; i++)
            stepModelList[i].GameObject.SetActive(true);
    }

    public void Fire()
    {
        foreach (var fx in fx_Gun)
            fx.Play();
        SoundMgr.PlayShot(nestInfo?.Lv ?? 1);
    }

    /// <summary>The hit: the target shakes (unless the player turned screen shake off) and flashes.</summary>
    public void TargetShake()
    {
        if (SettingMgr.Instance.vibrationOn)
            targetAnim?.SetTrigger(SHAKE_TRIGGER);
        Fx_target?.Play();
        SoundMgr.Play(SoundNames.HIT);
    }

    /// <summary>The fired bullet's price becomes the next bundle of the pile.</summary>
    public void CreatMoney(ProductView product)
    {
        if (moneyCtrl is null)
            return;
        moneyCtrl.curCoin = product.price;
        moneyCtrl.AddTargetCount();
    }

    /// <summary>Every bundle under "MoneyRoot" flies to the player; the pile starts again at slot 0.</summary>
    public void CollectMoney()
    {
        if (moneyRootGO is null || moneyCtrl is null)
            return;
        foreach (var child in moneyRootGO.Transform.Children)
            child.GameObject.GetComponent<MoneyShowProxy>()?.SetFlyToPlayer();
        moneyCtrl.Clear();
    }

    private void Bind()
    {
        nestModel = Transform.Find(MODEL_PATH)?.GameObject;
        gunTransform = Transform.Find(GUN_PATH);
        if (gunTransform is { ChildCount: > 0 } gun && TransformHelper.FindChildByRecursion(gun.GetChild(0), GUN_FX_NODE) is { } proxy)
        {
            foreach (var child in proxy.Children)
            {
                if (child.GameObject.GetComponent<ParticleEmitter>() is { } fx)
                    fx_Gun.Add(fx);
            }
        }
        targetTransform = Transform.Find(TARGET_PATH);
        targetAnim = targetTransform?.GameObject.GetComponentInChildren<Animator>(true);
        Fx_target = targetTransform?.GameObject.GetComponentInChildren<ParticleEmitter>(true);
        var saleArea = Transform.Find(SALE_AREA_PATH);
        if (saleArea is not null)
        {
            saleAreaView = saleArea.GameObject.GetOrAddComponent<SaleAreaView>();
            saleAreaView.Init();
        }
        nestModel?.SetActive(false);
        nestUI = new NestUI(this, GameObject);
        putProxy = saleArea?.GameObject.GetComponent<AreaTriggerProxy>();
        upgradeProxy = Transform.Find(UPGRADE_PATH)?.GameObject.GetComponent<AreaTriggerProxy>();
        upgradeProxy?.Init(UpgradeEvent);
        moneyRootGO = Transform.Find(MONEY_ROOT_PATH)?.GameObject;
        if (moneyRootGO is not null)
        {
            moneyCtrl = new MoneyCtrl(moneyRootGO);
            if (saleAreaView is not null)
                saleAreaView.moneyRoot = moneyRootGO.Transform;
        }
        pileFullSign = Transform.Find(PILE_FULL_PATH)?.GameObject.GetComponent<PileFullSign>();
        if (pileFullSign is not null)
            pileFullSign.pile = moneyCtrl;
        bulletValue = Transform.Find(BULLET_VALUE_PATH)?.GameObject.GetComponent<WorldLabel>();
        bulletValue?.Transform.Parent?.GameObject.SetActive(false);
    }

    private void RefreshLabels() => nestUI?.Refresh(false);

    private void ShowBulletValue()
    {
        if (bulletValue is not null && nestInfo is not null)
            bulletValue.Text = "= " + AcNumMgr.ACNum(nestInfo.GetCash(), false, 3);
    }
}
