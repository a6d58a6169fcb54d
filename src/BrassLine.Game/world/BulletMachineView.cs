using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Save;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;

namespace BrassLine.Game.World;

/// <summary>
/// The bullet machine: makes a bullet every <see cref="createTime"/> seconds, rides it along the belt onto a
/// stack of at most <see cref="productMaxNum"/>, hands bullets to carriers on its pick-up pad and takes cash on
/// its upgrade pad. Production pauses for <see cref="upgradeTime"/> after it is built and after every level. A full
/// stack waiting for room does no per-frame work until a bullet is taken or a level is bought. Its stock (riding and
/// stacked) is kept under <see cref="STOCK_KEY"/>; a restart stacks it again.
/// </summary>
public sealed class BulletMachineView : BaseAreaView, IKept
{
    /// <summary>Bullets made and not yet taken, followed by the world id.</summary>
    public const string STOCK_KEY = "Machine_Stock";

    /// <summary>Most bullets the machine holds, counting those on the belt.</summary>
    public const int MAX_STOCK = 40;

    private const string BULLET_NAME = "bullet";
    private const float MODEL_CLIP_LENGTH = 2.333f;
    private const float PICK_UP_TICK_AI = 0.1f;

    public AreaTriggerProxy? collectProxy { get; private set; }
    public AreaTriggerProxy? upgradeProxy { get; private set; }

    /// <summary>Bullets on the stack in stacking order; the last is on top.</summary>
    public List<ProductView> productList { get; } = [];

    public bool complete { get; private set; }
    public float allTime { get; private set; } = 3f;
    public float createTime { get; private set; } = 2f;
    public float animTime { get; private set; } = 1f;
    public float move1Time { get; private set; } = 1f;
    public float move2Time { get; private set; } = 1f;
    public float scaleTime { get; private set; } = 1f;

    /// <summary>Level the price and timing were last computed for.</summary>
    public int curLv { get; private set; }

    public Animator? anim { get; private set; }
    public Animator? conveyor_belt_anim { get; private set; }
    public Transform? bornTransform { get; private set; }
    public Transform? starTransform { get; private set; }
    public Transform? midTransform { get; private set; }
    public Transform? endTransform { get; private set; }
    public Transform? saveTransform { get; private set; }
    public int productMaxNum { get; } = MAX_STOCK;
    public GameObject? maxMarker { get; private set; }

    /// <summary>Bullets made and not yet taken, riding or stacked.</summary>
    public int curNum { get; private set; }

    public bool inUpgrade { get; private set; }
    public float upgradeTime { get; } = 3f;
    public BulletMachineUI? bulletMachineUi { get; private set; }
    public PlayerMoveProxy? collectPlayer { get; private set; }
    public float timer { get; private set; }
    public float upgradeTimer { get; private set; }

    /// <summary>Builds the machine of world <paramref name="world"/>; the pads' relays come with the content.</summary>
    public void Init(int world)
    {
        complete = true;
        bulletMachineUi = new BulletMachineUI(GameObject, world);
        anim = Util.GetChildControl<Animator>(GameObject, "line/models/model");
        conveyor_belt_anim = Util.GetChildControl<Animator>(GameObject, "line/conveyor_belt");
        bornTransform = Transform.Find("line/bullet save area/bullet born point");
        starTransform = bornTransform?.Find("bullet start");
        midTransform = bornTransform?.Find("bullet mid");
        endTransform = bornTransform?.Find("bullet end");
        saveTransform = bornTransform?.Find("bullet");
        maxMarker = Transform.Find("line/bullet save area/Max")?.GameObject;
        maxMarker?.SetActive(false);
        upgradeProxy = Util.GetChildControl<AreaTriggerProxy>(GameObject, BulletMachineUI.UPGRADE_PATH);
        upgradeProxy?.Init(UpgradeEvent);
        collectProxy = Util.GetChildControl<AreaTriggerProxy>(GameObject, "line/bullet save area");
        collectProxy?.Init(CollectEvent);
        totalCost = bulletMachineUi.GetUpgradeCost();
        CountPerAdd();
        Refresh(true);
        RefreshTime();
        Restore(STOCK_KEY + world);
    }

    /// <summary>Writes the bullets made and not yet taken.</summary>
    public void Keep() => LocalSave.SetInt(STOCK_KEY + bulletMachineUi!.worldID, curNum);

    /// <summary>The kept stock, stacked at once: bullets that were riding land with the others.</summary>
    private void Restore(string key)
    {
        var kept = Math.Min(LocalSave.GetInt(key, 0), productMaxNum);
        for (var i = 0; i < kept && Stack() is not null; i++)
            curNum++;
    }

    /// <summary>After a level change: new price, per-tick share (a sixth), timing and pause.</summary>
    public void Refresh(bool init)
    {
        _ = init;
        if (bulletMachineUi is null)
            return;
        if (curLv != bulletMachineUi.Lv)
        {
            curLv = bulletMachineUi.Lv;
            totalCost = bulletMachineUi.GetUpgradeCost();
            perAddCash = Math.Round(totalCost / 6, MidpointRounding.ToEven);
        }
        RefreshTime();
        bulletMachineUi.RefreshUpgrade();
    }

    /// <summary>Timing for <see cref="curLv"/>; also starts the pause, afresh even when one is running.</summary>
    public void RefreshTime()
    {
        inUpgrade = true;
        UpdatesEnabled = true;
        upgradeTimer = 0f;
        createTime = 2f - 1.6f * (curLv - 1) / 9f;
        var band = curLv switch
        {
            >= 1 and <= 3 => (6f, 1.25f),
            4 or 5 => (3f, 2.5f),
            6 or 7 => (2.4f, 3f),
            >= 8 and <= 10 => (1.5f, 4f),
            _ => ((float, float)?)null,
        };
        if (band is var (ride, beltSpeed))
        {
            allTime = ride;
            if (conveyor_belt_anim is not null)
                conveyor_belt_anim.Speed = beltSpeed;
        }
        animTime = 4f * allTime / 20f;
        move1Time = 8f * allTime / 20f;
        move2Time = 4f * allTime / 20f;
        scaleTime = 4f * allTime / 20f;
        SetAnimTime(animTime);
    }

    /// <summary>Fits the model's clip into the wait at the machine.</summary>
    public void SetAnimTime(float time)
    {
        if (anim is not null)
            anim.Speed = MODEL_CLIP_LENGTH / time;
    }

    public bool isHaveBullet() => productList.Count > 0;

    public void CollectEvent(AreaTriggerType type, Transform node)
    {
        var body = node.GameObject;
        if (body.CompareTag(Tags.PLAYER))
        {
            var player = body.GetComponent<PlayerMoveProxy>();
            if (type == AreaTriggerType.In)
            {
                collectPlayer = player;
                collectPlayer?.CollectCheck(CollectCheck);
            }
            else
            {
                player?.CollectCheck(null);
                collectPlayer = null;
            }
        }
        else if (body.CompareTag(Tags.AI) && body.GetComponent<HRAIProxy>() is { } worker)
        {
            if (type == AreaTriggerType.In)
            {
                if (ReferenceEquals(worker.targetArea, this))
                    worker.AreaCheck(CollectCheckAI, PICK_UP_TICK_AI);
            }
            else
            {
                worker.AreaCheck(null, PICK_UP_TICK_AI);
            }
        }
    }

    public void CollectCheck() => AddProduct(collectPlayer);

    public void CollectCheckAI(HRAIProxy worker) => AddProduct(worker);

    /// <summary>Hands the top of the stack to a carrier that has room.</summary>
    public void AddProduct(BaseMoveProxy? carrier)
    {
        if (carrier is null || carrier.IsFull() || productList.Count == 0)
            return;
        var bullet = productList[^1];
        productList.RemoveAt(productList.Count - 1);
        curNum--;
        KeepMgr.Instance.Changed(this);
        UpdatesEnabled = true;
        bullet.Reset();
        carrier.AddProduct(bullet);
    }

    public void UpgradeEvent(AreaTriggerType type, Transform node)
    {
        if (!node.GameObject.CompareTag(Tags.PLAYER))
            return;
        if (type == AreaTriggerType.In)
        {
            curPlayer = node.GameObject.GetComponent<PlayerMoveProxy>();
            if (PayIn.SteppedOn(upgradeProxy, node))
                curPlayer?.AreaCheck(UpgradeCheck, TICK_TIME, true, true);
        }
        else
        {
            curPlayer?.AreaCheck(null, TICK_TIME, true, false);
            curPlayer = null;
        }
        if (bulletMachineUi is not null)
            bulletMachineUi.inUse = type == AreaTriggerType.In;
    }

    /// <summary>Pays in while no pop-up covers the HUD (the HUD alone is one window) and a level is left to buy.</summary>
    public void UpgradeCheck()
    {
        if (bulletMachineUi is null || bulletMachineUi.IsMax || WindowMgr.Instance.IsPopupOpen)
            return;
        AddCash(bulletMachineUi.upgradeTr?.Position ?? Transform.Position, true);
    }

    public void AddCash(Vector3 position, bool isUpgrade)
    {
        if (!isUpgrade || bulletMachineUi is null)
            return;
        PayIn.Tick(bulletMachineUi, totalCost, perAddCash, CurrencyType.Cash, position, bulletMachineUi.RefreshUpgrade);
    }

    protected override void Update()
    {
        if (complete && !inUpgrade)
        {
            timer += Time.DeltaTime;
            if (timer >= createTime)
            {
                if (curNum >= productMaxNum)
                {
                    // The timer stays up, so the next bullet comes the first frame after one is taken; until then
                    // only a taken bullet or a new level (whose bullets come no slower) can change anything here.
                    maxMarker?.SetActive(true);
                    UpdatesEnabled = false;
                    return;
                }
                maxMarker?.SetActive(false);
                timer = 0f;
                CreateBullet();
            }
        }
        if (inUpgrade)
        {
            upgradeTimer += Time.DeltaTime;
            if (upgradeTimer >= upgradeTime)
            {
                inUpgrade = false;
                upgradeTimer = 0f;
            }
        }
    }

    /// <summary>One bullet's ride: grow at the belt start, ride to the machine, wait, ride on, land on the stack.</summary>
    public void CreateBullet()
    {
        if (starTransform is null || midTransform is null || endTransform is null)
            return;
        var rider = ObjectPool.Instance.Get(BULLET_NAME, false);
        if (rider is null)
            return;
        // Counted only once it exists: a bullet the pool could not give would hold a stack slot for ever.
        curNum++;
        KeepMgr.Instance.Changed(this);
        var model = InnerModel(rider);
        model?.SetActive(false);
        var t = rider.Transform;
        t.Position = starTransform.Position;
        t.LocalScale = Vector3.Zero;
        t.Rotation = Quaternion.Identity;
        new Sequence()
            .Append(t.ScaleTo(Vector3.One, scaleTime).SetEase(Ease.Linear))
            .Append(t.MoveTo(midTransform.Position, move1Time).SetEase(Ease.Linear).OnComplete(() =>
            {
                anim?.SetTrigger("BulletBorn");
                model?.SetActive(true);
            }))
            .AppendInterval(animTime)
            .Append(t.MoveTo(endTransform.Position, move2Time).SetEase(Ease.Linear).OnComplete(() => Land(rider)));
    }

    /// <summary>The riding bullet goes back to the pool and a fresh one takes the next stack slot.</summary>
    private void Land(GameObject rider)
    {
        ObjectPool.Instance.Recycle(rider, true);
        Stack();
    }

    /// <summary>A bullet on the next stack slot; none when the pool or the stack's nodes fail.</summary>
    private ProductView? Stack()
    {
        if (saveTransform is null || bornTransform is null)
            return null;
        var stacked = ObjectPool.Instance.Get(BULLET_NAME, saveTransform, false);
        if (stacked is null)
            return null;
        stacked.Transform.Position = WorldView.GetNextBulletPos(productList.Count, bornTransform.Position);
        stacked.Transform.EulerAngles = new Vector3(-90f, 0f, 0f);
        InnerModel(stacked)?.SetActive(true);
        var product = stacked.GetComponent<ProductView>();
        if (product is not null)
            productList.Add(product);
        return product;
    }

    private static GameObject? InnerModel(GameObject bullet) =>
        bullet.Transform.ChildCount > 0 && bullet.Transform.GetChild(0).ChildCount > 0
            ? bullet.Transform.GetChild(0).GetChild(0).GameObject
            : null;
}
