using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Goals;

/// <summary>
/// How far a goal is, read from the game's own records: what there is and what is needed. A purchase shows the
/// money toward its price, but is met only once it is bought (<paramref name="Bought"/>). A goal of levels is met
/// by the level, and its bar shows the money toward the next level's price (<paramref name="Toward"/>): how soon
/// the next step can be paid for says more than the levels already had.
/// </summary>
public readonly record struct GoalProgress(double Have, double Need, bool? Bought = null, float? Toward = null)
{
    public bool IsMet => Bought ?? Have >= Need;

    /// <summary>The share of the bar, 0 to 1.</summary>
    public float Share => IsMet ? 1f : Toward ?? (Need <= 0 ? 1f : (float)Math.Clamp(Have / Need, 0, 1));

    /// <summary>
    /// The goal's progress now. <paramref name="counted"/> is what the goal's counter (cash collected, bullets fired)
    /// has risen by since the goal was set; <paramref name="need"/> the amount a collect goal fixed then.
    /// </summary>
    public static GoalProgress Of(GoalRow row, double counted, double need) => row.Kind switch
    {
        GoalKind.BuyGun => Nest(row) is { } nest
            ? nest.IsUnlock() ? Done : new(CurrencyMgr.Instance.Cash + nest.CurCash, nest.GetUnlockCost(), false)
            : Missing,
        GoalKind.GunLevel => Nest(row) is { } gun
            ? new(gun.Lv, row.Amount, Toward: Afford(CurrencyMgr.Instance.Cash + gun.CurCash, gun.GetUpgradeCost()))
            : new(0, row.Amount),
        GoalKind.MachineLevel => Machine(row) is { } machine
            ? new(machine.Lv, row.Amount, Toward: Afford(CurrencyMgr.Instance.Cash + machine.CurCash, machine.GetUpgradeCost()))
            : new(LocalSave.GetInt(BulletMachineUI.MACHINE_LV_KEY + row.World, 1), row.Amount),
        GoalKind.OpenGym => Area(ManagerMgr.Instance.GetInfo(), CurrencyMgr.Instance.ProductCoin),
        GoalKind.GymLevel => Stat(ManagerMgr.Instance.GetInfo()?.GetData((ManagerUpgradeType)row.Target), row.Amount),
        GoalKind.OpenHiring => Area(HRMgr.Instance.GetInfo(row.World), CurrencyMgr.Instance.ProductCoin),
        GoalKind.Hire => Stat(HRMgr.Instance.GetInfo(row.World)?.GetData(HRUpgradeType.Hire), row.Amount),
        GoalKind.Collect => new(counted, need),
        GoalKind.Deliver => new(counted, row.Amount),
        GoalKind.Income => new(NestMgr.Instance.secondIncome, row.Amount),
        GoalKind.OpenWorld => Gate(row.Target),
        _ => Missing,
    };

    // A goal of a record the game lacks can never be met; the track moves past it only with a new table.
    private static readonly GoalProgress Missing = new(0, 1, false);

    private static readonly GoalProgress Done = new(1, 1, true);

    private static NestInfo? Nest(GoalRow row) => NestMgr.Instance.GetGroup(row.World)?.GetInfo(row.Target);

    private static BulletMachineUI? Machine(GoalRow row) =>
        SceneMgr.Instance.worlds.Find(w => w.worldID == row.World)?.bulletMachineView?.bulletMachineUi;

    /// <summary>A stat bought with product coins in one tap: its level, and the coins toward its next one.</summary>
    private static GoalProgress Stat(BaseUpgradeData? data, double amount) =>
        data is null ? new(0, amount) : new(data.Lv, amount, Toward: Afford(CurrencyMgr.Instance.ProductCoin, data.curCost));

    private static float Afford(double have, double price) => price <= 0 ? 1f : (float)Math.Clamp(have / price, 0, 1);

    /// <summary>An area bought once: the coins there are against its price until it is open.</summary>
    private static GoalProgress Area(BaseAreaData? area, double coins) => area switch
    {
        null => Missing,
        { } open when open.IsUnlock() => Done,
        { } shut => new(coins + shut.CurCash, shut.GetUnlockCost(), false),
    };

    /// <summary>The way into a world: open once the world is reached or its gate paid off, else the cash toward its price.</summary>
    private static GoalProgress Gate(int world)
    {
        var table = WorldTable.Loaded;
        if (LocalSave.GetInt(SceneMgr.CUR_WORLD_KEY, table.FirstID) >= world)
            return Done;
        foreach (var row in table.Rows)
        {
            if (row.GateTo == world && row.PaidGate is { } gate)
            {
                var paid = StoredNumber.Parse(LocalSave.GetString(gate.Key, "0"));
                return paid > gate.Price - 1 ? Done : new(CurrencyMgr.Instance.Cash + paid, gate.Price, false);
            }
        }
        return Missing;
    }
}
