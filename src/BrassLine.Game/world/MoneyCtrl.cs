using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;

namespace BrassLine.Game.World;

/// <summary>
/// One nest's pile of cash: each fired bullet becomes a bundle on the next slot of a fixed grid, rows of 7
/// along x, two rows along z, layers along y.
/// </summary>
public sealed class MoneyCtrl(GameObject itemGO)
{
    public const float MONEY_WIDTH = 0.6f;
    public const float MONEY_LENGTH = 1.3f;
    public const float MONEY_HIGHT = 0.2f;
    public const int WIDTH_COUNT = 7;
    public const int LENGTH_COUNT = 2;
    public const int HIGHT_COUNT = 10;
    public const int LAYER_COUNT = WIDTH_COUNT * LENGTH_COUNT;
    public const int MAX_COUNT = LAYER_COUNT * HIGHT_COUNT;

    public const string MONEY_TEMPLATE = "Money";

    private const float LAYER_TURN = 20f;
    private static readonly Vector3 CentreOffset = new(0f, 0f, 2f);

    private int curTargetCount;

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
        bundle.coin = curCoin * (boost ? NestMgr.boostMul : 1f);
        bundle.curProduct = boost ? 10 : 5;
        bundle.centVector3 = gunPos + CentreOffset;
        moneyList.Add(go);
        CountChanged?.Invoke();
    }

    /// <summary>The pile holds all it can: a further bullet's value is lost.</summary>
    public bool IsFull => moneyList.Count >= MAX_COUNT;

    /// <summary>The layer the next bundle lies in.</summary>
    public int GetYCount() => moneyList.Count / LAYER_COUNT;

    /// <summary>Local position of the next free slot under "MoneyRoot".</summary>
    public Vector3 GetNextMoneyPos() => SlotPosition(moneyList.Count);

    /// <summary>Forgets the bundles; they are already on their way to the player.</summary>
    public void Clear()
    {
        moneyList.Clear();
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
