using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Save;

namespace BrassLine.Game.World;

/// <summary>
/// The drop pad in front of a nest: carriers hand over bullets into its slots, each priced at the nest's bullet
/// price, and one second after the last drop the nest fires them, one per second, last dropped first. It does
/// per-frame work only while its firing timer runs: an empty pad rests until a bullet is dropped. Its tray is kept
/// under <see cref="TRAY_KEY"/>, a bullet counted until its shot makes its bundle, so a restart finds it in the tray or
/// on the pile; kept bullets come back in their slots with their prices and fire as dropped ones do.
/// </summary>
public sealed class SaleAreaView : BaseAreaView, IKept
{
    /// <summary>The bullets in the tray of nest {1} of world {0}: runs of prices and product coins (see <see cref="Runs"/>).</summary>
    public const string TRAY_KEY = "{0}_Nest_{1}_Tray";

    public const string POINTS_CHILD = "ProductPoints";
    public const string MAX_CHILD = "Max";
    public const string GUN_NODE = "Gun";
    public const string SHOOT_TRIGGER = "Shoot";
    public const string EARN_TEMPLATE = "Particle/FxEarn";
    public const string BULLET_TEMPLATE = "bullet";
    public const string CASH_ICON = "Coin05";
    public const string PRODUCT_ICON = "productcoin";

    /// <summary>Slots of a tray, as the content makes it: the most bullets it keeps.</summary>
    public const int TRAY_SLOTS = 16;

    /// <summary>Product coins a fired bullet pays.</summary>
    public const int PRODUCT_COIN_PER_BULLET = 5;

    // A bullet lying in a slot: on its side, at the size the area's scale expects.
    private static readonly Vector3 SlotAngles = new(0f, 0f, -90f);
    private const float SLOT_SCALE = 34.87127f;
    private const float DROP_LIFT = 2f;
    private const float DROP_TIME = 0.1f;
    private const float MIN_DROP_INTERVAL = 0.02f;
    private const float MAX_DROP_INTERVAL = 0.1f;

    private static readonly Vector3 CashLabelOffset = new(-1.5f, 4.5f, -0.65f);
    private static readonly Vector3 CoinLabelOffset = new(-1.5f, 3f, -0.5f);
    private static readonly Vector3 LabelAngles = new(0f, 90f, 0f);

    public List<Transform> productPointList { get; } = [];
    public List<ProductView> productList { get; } = [];
    public Transform? boxProductParent { get; private set; }
    public Transform? productMaxTr { get; private set; }
    public Transform? moneyRoot { get; internal set; }
    public Animator? shootAnim { get; private set; }
    public int maxCount { get; } = TRAY_SLOTS;
    public float shootTime { get; } = 1f;
    public float boostMul { get; private set; } = 1f;
    public NestInfo? nestInfo { get; internal set; }
    public BaseTimeCheck shootTimeCheck { get; } = new(0.1f);

    // Bullets shrinking away: out of the slots, not yet a bundle.
    private readonly List<ProductView> shrinking = [];
    private string? keptKey;

    public override void Init()
    {
        base.Init();
        shootAnim = Transform.Parent?.Find(GUN_NODE)?.GameObject.GetComponent<Animator>();
        boxProductParent = Transform.Find(POINTS_CHILD);
        productMaxTr = Transform.Find(MAX_CHILD);
        RefreshProductMax();
        if (productPointList.Count == 0 && boxProductParent is not null)
        {
            foreach (var point in boxProductParent.Children)
                productPointList.Add(point);
        }
        CheckMul();
        UpdatesEnabled = shootTimeCheck.action is not null;
    }

    /// <summary>The player drops while walking through; a worker only at the nest it was sent to.</summary>
    public override void TriggerEvent(AreaTriggerType type, Transform node)
    {
        var go = node.GameObject;
        if (go.CompareTag(Tags.PLAYER))
        {
            if (type == AreaTriggerType.In)
            {
                curPlayer = go.GetComponent<PlayerMoveProxy>();
                curPlayer?.AreaCheck(AreaCheck, DropInterval(curPlayer.productList.Count), false, false);
                return;
            }
            curPlayer?.AreaCheck(null, TICK_TIME, true, false);
            curPlayer = null;
            return;
        }
        if (go.CompareTag(Tags.AI))
            WorkerEvent(type, go.GetComponent<Staff.HRAIProxy>());
    }

    /// <summary>One drop tick for the player.</summary>
    public override void AreaCheck()
    {
        if (curPlayer is null)
            return;
        var bullet = curPlayer.ReduceProduct(IsFull());
        if (bullet is not null)
            SoundMgr.Play(SoundNames.DROP);
        AddProduct(curPlayer, bullet);
        if (curPlayer.IsEmpty())
            PlayerMgr.Instance.ItemView?.SetCarry(false);
    }

    /// <summary>One drop tick for a worker.</summary>
    public void AreaCheckAI(Staff.HRAIProxy worker) => AddProduct(worker, worker.ReduceProduct(IsFull()));

    /// <summary>Prices the bullet and flies it into the next free slot; every drop restarts the wait before firing.</summary>
    public void AddProduct(BaseMoveProxy carrier, ProductView? product)
    {
        if (product is null || IsFull())
            return;
        product.Init(nestInfo?.GetCash() ?? 0, PRODUCT_COIN_PER_BULLET);
        product.Transform.SetParent(Transform, worldPositionStays: true);
        var target = productPointList[productList.Count].Position;
        productList.Add(product);
        if (IsFull())
            RefreshProductMax();
        var tf = product.Transform;
        product.MovePath([tf.Position + new Vector3(0f, DROP_LIFT, 0f), target], DROP_TIME, () => Seat(tf, target));
        ShootCheck(ConsumeBullet, false);
        KeepMgr.Instance.Changed(this);
    }

    /// <summary>Binds the tray to its key and puts the bullets kept there back in their slots; they fire a second later.</summary>
    public void Restore(string key)
    {
        keptKey = key;
        if (!LocalSave.HasKey(key) || !Runs.TryParse(LocalSave.GetString(key, ""), out var runs))
            return;
        foreach (var (price, coins) in Runs.Items(runs))
        {
            if (IsFull() || ObjectPool.Instance.Get(BULLET_TEMPLATE, Transform, false)?.GetComponent<ProductView>() is not { } bullet)
                break;
            bullet.Init(price, coins);
            var target = productPointList[productList.Count].Position;
            productList.Add(bullet);
            Seat(bullet.Transform, target);
        }
        RefreshProductMax();
        if (productList.Count > 0)
            ShootCheck(ConsumeBullet, false);
    }

    /// <summary>Writes the bullets in the slots and those shrinking to their shot.</summary>
    public void Keep()
    {
        if (keptKey is not null)
            LocalSave.SetString(keptKey, Runs.Format(productList.Concat(shrinking).Select(static b => (b.price, b.productCoin))));
    }

    /// <summary>Gives the firing timer its action (restarting its clock) and the shot interval.</summary>
    public void ShootCheck(Action? action, bool ignoreSpeed)
    {
        shootTimeCheck.SetAction(action);
        shootTimeCheck.SetTime(shootTime, ignoreSpeed);
        UpdatesEnabled = action is not null;
    }

    /// <summary>Fires the bullet put down last; an empty area stops the timer.</summary>
    public void ConsumeBullet()
    {
        if (productList.Count > 0)
            ReduceProduct(productList[^1]);
        else
            ShootCheck(null, false);
    }

    /// <summary>The bullet shrinks away over one shot interval; then the nest fires it.</summary>
    public void ReduceProduct(ProductView? product)
    {
        if (product is null || productList.Count == 0)
            return;
        productList.Remove(product);
        shrinking.Add(product);
        product.Transform.ScaleTo(0f, shootTime).SetEase(Ease.Linear).OnComplete(() =>
        {
            // The bullet leaves the tray as its bundle joins the pile, in the same write.
            shrinking.Remove(product);
            KeepMgr.Instance.Changed(this);
            product.Recycle();
            WorldMsg.Shoot.Post(Transform.Parent!.GameObject, product);
            shootAnim?.SetTrigger(SHOOT_TRIGGER);
            RefreshProductMax();
        });
    }

    /// <summary>The full marker shows while at least <see cref="maxCount"/> bullets lie here.</summary>
    public void RefreshProductMax()
    {
        if (productMaxTr is null)
            return;
        var full = productList.Count >= maxCount;
        if (productMaxTr.GameObject.ActiveSelf != full)
            productMaxTr.GameObject.SetActive(full);
    }

    public void CheckMul() => boostMul = NestMgr.Instance.boostOpen ? NestMgr.boostMul : 1f;

    public bool IsEmpty() => productList.Count == 0;

    /// <summary>Floats the pile's cash and product coins over the area as the player collects it.</summary>
    public void CountGain()
    {
        double cash = 0;
        var pieces = 0;
        if (moneyRoot is not null)
        {
            foreach (var child in moneyRoot.Children)
            {
                pieces++;
                if (child.GameObject.GetComponent<MoneyShowProxy>() is { } bundle)
                    cash += bundle.coin;
            }
        }
        ShowEarn(CashLabelOffset, cash, CASH_ICON);
        ShowEarn(CoinLabelOffset, pieces * PRODUCT_COIN_PER_BULLET, PRODUCT_ICON);
    }

    protected override void Update() => shootTimeCheck.m_Update(1);

    private bool IsFull() => productList.Count >= productPointList.Count;

    /// <summary>A bullet lying in its slot: on its side, at the size the area's scale expects.</summary>
    private static void Seat(Transform bullet, Vector3 slot)
    {
        bullet.Position = slot;
        bullet.LocalEulerAngles = SlotAngles;
        bullet.LocalScale = new Vector3(SLOT_SCALE);
    }

    private void ShowEarn(Vector3 offset, double amount, string icon)
    {
        var go = ObjectPool.Instance.Get(EARN_TEMPLATE, false);
        if (go is null)
            return;
        go.Transform.Position = Transform.Position + offset;
        go.Transform.LocalEulerAngles = LabelAngles;
        var label = go.GetOrAddComponent<FxEarnProxy>();
        label.Init();
        label.Use(amount, icon, boostMul);
    }

    private void WorkerEvent(AreaTriggerType type, Staff.HRAIProxy? worker)
    {
        if (worker is null)
            return;
        if (type == AreaTriggerType.Out)
        {
            worker.AreaCheck(null, TICK_TIME);
            return;
        }
        // A worker heading for the machine, or sent to another nest, walks through without dropping.
        if (worker.targetArea is null || !ReferenceEquals(worker.targetArea, GameObject.GetComponentInParent<NestView>()))
            return;
        worker.AreaCheck(AreaCheckAI, DropInterval(worker.productList.Count));
    }

    private static float DropInterval(int carried) =>
        carried == 0 ? MAX_DROP_INTERVAL : Math.Clamp(1f / carried, MIN_DROP_INTERVAL, MAX_DROP_INTERVAL);
}
