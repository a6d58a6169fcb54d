using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Save;

namespace BrassLine.Game.World;

/// <summary>
/// One nest's pile of cash: each fired bullet becomes a bundle on the next slot of a fixed grid, rows of 7
/// along x, two rows along z, layers along y. The pile is kept under <see cref="PILE_KEY"/>, bundles that fly to the
/// player counted until they pay out: each payment writes the pile with the balances it raises, so a quit at any
/// moment finds every bundle once, on the pile or in the balances, and a restart lays the same bundles back.
/// </summary>
public sealed class MoneyCtrl(GameObject itemGO) : IKept
{
    /// <summary>The bundles of nest {1} of world {0}: runs of cash and product coins (see <see cref="Runs"/>).</summary>
    public const string PILE_KEY = "{0}_Nest_{1}_Pile";

    public const float MONEY_WIDTH = 0.6f;
    public const float MONEY_LENGTH = 1.3f;
    public const float MONEY_HIGHT = 0.2f;
    public const int WIDTH_COUNT = 7;
    public const int LENGTH_COUNT = 2;
    public const int HIGHT_COUNT = 10;
    public const int LAYER_COUNT = WIDTH_COUNT * LENGTH_COUNT;
    public const int MAX_COUNT = LAYER_COUNT * HIGHT_COUNT;

    public const string MONEY_TEMPLATE = "Money";

    /// <summary>Product coins of a bundle made without and with the income boost.</summary>
    public const int PLAIN_COINS = 5, BOOSTED_COINS = 10;

    private const float LAYER_TURN = 20f;
    private static readonly Vector3 CentreOffset = new(0f, 0f, 2f);

    private int curTargetCount;

    // The bundles of moneyList, and those sent to the player that have not paid out yet.
    private readonly List<MoneyShowProxy> lying = [];
    private readonly List<MoneyShowProxy> flying = [];
    private string? keptKey;

    /// <summary>The nest's "MoneyRoot": parent of the bundles.</summary>
    public GameObject ItemGO { get; } = itemGO;

    /// <summary>Value of the bullet about to become a bundle.</summary>
    public double curCoin { get; set; }

    /// <summary>Bundles on the pile, in placement order.</summary>
    public List<GameObject> moneyList { get; } = [];

    public NestView? nestView { get; set; }

    /// <summary>Heard after every bundle added and every clearing: what watches the pile rests until then.</summary>
    public event Action? CountChanged;

    /// <summary>Asks for one more bundle; each call makes exactly one.</summary>
    public void AddTargetCount()
    {
        var before = curTargetCount++;
        if (before == 0)
            CreateMoney();
        if (curTargetCount == 1)
            curTargetCount = 0;
    }

    /// <summary>Drops one bundle from the gun onto the next slot; a full pile loses the bullet's value.</summary>
    public void CreateMoney()
    {
        if (IsFull)
            return;
        var go = ObjectPool.Instance.Get(MONEY_TEMPLATE, ItemGO.Transform, false);
        if (go is null)
            return;
        var angle = LayerAngle(GetYCount());
        var bundle = go.GetOrAddComponent<MoneyShowProxy>();
        var gunPos = nestView?.gunTransform?.Position ?? ItemGO.Transform.Position;
        go.Transform.Position = gunPos;
        bundle.SetLocalData(GetNextMoneyPos(), gunPos, angle);
        var boost = NestMgr.Instance.boostOpen;
        Lay(bundle, curCoin * (boost ? NestMgr.boostMul : 1f), boost ? BOOSTED_COINS : PLAIN_COINS, gunPos);
        KeepMgr.Instance.Changed(this);
        CountChanged?.Invoke();
    }

    /// <summary>Binds the pile to its key and lays the bundles kept there back on their slots, without their drop.</summary>
    public void Restore(string key)
    {
        keptKey = key;
        if (!LocalSave.HasKey(key) || !Runs.TryParse(LocalSave.GetString(key, ""), out var runs))
            return;
        var gunPos = nestView?.gunTransform?.Position ?? ItemGO.Transform.Position;
        foreach (var (coin, product) in Runs.Items(runs))
        {
            if (IsFull || ObjectPool.Instance.Get(MONEY_TEMPLATE, ItemGO.Transform, false) is not { } go)
                break;
            var bundle = go.GetOrAddComponent<MoneyShowProxy>();
            bundle.PlaceAt(GetNextMoneyPos(), LayerAngle(GetYCount()));
            Lay(bundle, coin, product, gunPos);
        }
        CountChanged?.Invoke();
    }

    /// <summary>A bundle sent to the player has paid out: the pile is written with the payment's commit.</summary>
    public void PaidOut(MoneyShowProxy bundle)
    {
        if (flying.Remove(bundle))
            KeepMgr.Instance.WriteNow(this);
    }

    /// <summary>Writes the bundles on the pile and on their way to the player.</summary>
    public void Keep()
    {
        if (keptKey is null)
            return;
        LocalSave.SetString(keptKey, Runs.Format(flying.Concat(lying).Select(static b => (b.coin, b.curProduct))));
    }

    private void Lay(MoneyShowProxy bundle, double coin, int product, Vector3 gunPos)
    {
        bundle.coin = coin;
        bundle.curProduct = product;
        bundle.centVector3 = gunPos + CentreOffset;
        bundle.pile = this;
        moneyList.Add(bundle.GameObject);
        lying.Add(bundle);
    }

    /// <summary>The pile holds all it can: a further bullet's value is lost.</summary>
    public bool IsFull => moneyList.Count >= MAX_COUNT;

    /// <summary>The layer the next bundle lies in.</summary>
    public int GetYCount() => moneyList.Count / LAYER_COUNT;

    /// <summary>Local position of the next free slot under "MoneyRoot".</summary>
    public Vector3 GetNextMoneyPos() => SlotPosition(moneyList.Count);

    /// <summary>Forgets the bundles; they are already on their way to the player, and kept until they pay out.</summary>
    public void Clear()
    {
        moneyList.Clear();
        flying.AddRange(lying);
        lying.Clear();
        CountChanged?.Invoke();
    }

    /// <summary>Local position of slot <paramref name="n"/>.</summary>
    public static Vector3 SlotPosition(int n) => new(
        n % WIDTH_COUNT * MONEY_WIDTH,
        n / LAYER_COUNT * MONEY_HIGHT,
        n / WIDTH_COUNT % LENGTH_COUNT * MONEY_LENGTH);

    /// <summary>Layer 0 lies straight; odd layers turn one way and even layers from 2 on the other.</summary>
    public static Vector3 LayerAngle(int layer) =>
        layer == 0 ? Vector3.Zero : new Vector3(0f, layer % 2 == 1 ? -LAYER_TURN : LAYER_TURN, 0f);
}
