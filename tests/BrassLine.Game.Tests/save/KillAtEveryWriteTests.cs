/*
 * Runs a change in a game on a DyingStore, which notes for each write the last whole commit before
 * it, then restarts the game from those saves and compares the wealth each restart shows. The
 * commit before the change's first write gives the state before, the finished save the state
 * after, and each kill between is held against the two. Measure does the adding up and also
 * asserts that no pad is fully paid without having moved on. The game is reached through shared
 * static instances, so a session is disposed before the next one starts.
 */
using BrassLine.Content;
using BrassLine.Content.Goals;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Effects;
using BrassLine.Game.Start;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;
using Xunit.Abstractions;

namespace BrassLine.Game.Tests.Save;

/// <summary>
/// Each change of several values, killed at every one of its writes and started again from what was saved: the
/// wealth adds up (cash held + paid in + the prices of what is owned stays what was earned, for cash and for
/// coins alike), no pad is stuck, and the start-up check has nothing to mend.
/// </summary>
public sealed class KillAtEveryWriteTests(ITestOutputHelper output)
{
    private const float Frame = 1 / 60f;
    /// <summary>
    /// Sessions all start at this same second, so a restart finds no new time away and no fresh
    /// offline earnings disturb the comparison.
    /// </summary>
    private const long Now = 1_700_000_000;

    /// <summary>A change: the save it starts from, what it does in a started game, and whether it earns.</summary>
    public sealed record Change(string Name, (string Key, object Value)[] Save, Action Act, bool Earns = false)
    {
        /// <summary>
        /// Names the theory's case by its name alone; a record's generated text would list the save
        /// and the delegate too.
        /// </summary>
        public override string ToString() => Name;
    }

    /// <summary>
    /// The index counts from 0 while the save's keys count from 1: Nest(4) is the nest of
    /// 0_Nest_5_Lv.
    /// </summary>
    private static NestView Nest(int index) => SceneMgr.Instance.curView!.nestViews[index];

    private static void Repeat(int times, Action act)
    {
        for (var i = 0; i < times; i++)
            act();
    }

    /// <summary>
    /// The acts look up views and managers only when they run, because this list is built before
    /// the game they act on has started.
    /// </summary>
    public static TheoryData<Change> Changes => new()
    {
        new("nest 1 bought in ten ticks, moving the tutorial on", [], () => Repeat(10, () => Nest(0).AreaCheck())),
        // Every goal done: the goal of raising the gun would pay a reward of its own, in a commit of its own.
        new("nest 1 upgraded twice", [("0_Nest_1_Lv", 1), ("Gold", "500"), ("TutorialID", 6), ("GoalIndex", GoalRows.Track.Rows.Count)],
            () => Repeat(20, () => Nest(0).UpgradeCheck())),
        new("the fifth nest bought, moving the tutorial to the nest line",
            [("0_Nest_1_Lv", 3), ("0_Nest_2_Lv", 1), ("0_Nest_3_Lv", 1), ("0_Nest_4_Lv", 1), ("Gold", "1e7"), ("TutorialID", 6)],
            () => Repeat(10, () => Nest(4).AreaCheck())),
        new("the bullet machine upgraded", [("0_Nest_1_Lv", 1), ("Gold", "300"), ("TutorialID", 6)],
            () => Repeat(12, () => SceneMgr.Instance.curView!.bulletMachineView!.UpgradeCheck())),
        new("the hiring area bought, the first worker hired and their speed raised",
            [("0_Nest_1_Lv", 1), ("ProductCoin", "1200"), ("TutorialID", 6)], () =>
            {
                // Several purchases in one act put kills between them as well: a save with the
                // area bought but no speed raised is neither before nor after, and passes only
                // because its cash and coins still add up.
                Repeat(10, () => SceneMgr.Instance.curView!.hrAreaView!.AreaCheck());
                var hiring = HRMgr.Instance.GetInfo(0)!;
                hiring.GetData(HRUpgradeType.Hire)!.Upgrade(false);
                hiring.GetData(HRUpgradeType.Speed)!.Upgrade(false);
            }),
        new("the gym bought, its window ending the tutorial, a capacity level bought",
            [("0_Nest_1_Lv", 1), ("ProductCoin", "40"), ("TutorialID", (int)TutorialType.ToGYM)], () =>
            {
                Repeat(6, () => SceneMgr.Instance.curView!.managerAreaView!.AreaCheck());
                ManagerMgr.Instance.GetInfo()!.GetData(ManagerUpgradeType.Capacity)!.Upgrade(false);
            }),
        new("the offline earnings of five minutes away claimed",
            [("0_Nest_1_Lv", 1), ("TutorialID", 6), ("OfflineDate", (Now - 300).ToString(System.Globalization.CultureInfo.InvariantCulture))],
            () => OfflineWindow.Instance!.OnCloseClick(), Earns: true),
        new("the break reward of eight nests taken",
            [.. Enumerable.Range(1, 8).Select(static n => ($"0_Nest_{n}_Lv", (object)1)), ("TutorialID", 6)], () =>
            {
                // The reward is taken by calling the window's own success handler, so the case
                // needs no ad button or ad.
                WindowMgr.Instance.OpenWindow<RestWindow>();
                RestWindow.Instance!.SuccessAD();
            }, Earns: true),
        new("the second world entered through the paid gate", [("0_Nest_1_Lv", 1), ("next", "8e12"), ("TutorialID", 6)],
            () => Send.SendMsg(SendType.NextWorld)),
        new("a kept pile of 30 bundles collected, each paying out as it reaches the player",
            [("0_Nest_1_Lv", 3), ("0_Nest_1_Pile", "20x13/5;10x26/10"), ("TutorialID", 6)], () =>
            {
                // The pile holds 20 x 13 + 10 x 26 = 520 cash and 20 x 5 + 10 x 10 = 200 coins.
                // Measure counts them while they lie there, so collecting them moves wealth and
                // earns none. The frames that follow let the bundles arrive, and their writes
                // belong to the change.
                Nest(0).CollectMoney();
                Run(3f);
            }),
        new("a kept tray of 5 bullets fired, each becoming a bundle of the pile",
            [("0_Nest_1_Lv", 1), ("0_Nest_1_Tray", "5x6/5"), ("TutorialID", 6)], () => Run(8f)),
    };

    /// <summary>Frames of the running game for <paramref name="seconds"/>.</summary>
    private static void Run(float seconds)
    {
        // An act is handed no session, so the frames go to the current context; this works only
        // while a session is open.
        for (var t = 0f; t < seconds; t += Frame)
            EngineContext.Current.Step(Frame);
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_kill_at_any_write_of_a_change_leaves_a_whole_save(Change change)
    {
        var start = new MemoryKeyValueStore();
        foreach (var (key, value) in change.Save)
        {
            // Values must be boxed ints or strings. Another type, such as a double, fails the cast
            // below, which is why large amounts are given as text like "1e7".
            if (value is int whole)
                start.SetInt(key, whole);
            else
                start.SetString(key, (string)value);
        }
        // Wrapped only after the seeding, so the seed is the first committed state and not a
        // numbered write.
        var store = new DyingStore(start);
        int first, last;
        using (Start(store, out _))
        {
            // Start-up may write too, so the change's writes begin after those already counted.
            // The last is read before the session closes; anything written on closing is not
            // killed at but is still part of the finished save.
            first = store.Writes + 1;
            change.Act();
            last = store.Writes;
        }
        // Without a write the loop below would check nothing, and there would be no commit to look
        // up for the first one.
        Assert.True(last >= first, "the change wrote nothing");

        // Each restart gets its own copy of a save, so what one restarted game writes cannot reach
        // the next.
        var before = Restart(store.KilledAt(first));
        var after = Restart(store.Now);
        if (change.Earns)
            Assert.True(after.Cash > before.Cash, "the reward paid no cash");
        else
            Assert.Equal((before.Cash, before.Coins), (after.Cash, after.Coins));
        // For a change that earns nothing the totals are equal by now, so the difference has to
        // show in the progress text; otherwise the act did nothing visible.
        Assert.NotEqual(before, after);
        for (var write = first; write <= last; write++)
        {
            // A change that only spends may take several commits, so a kill may leave it half done
            // as long as the totals match those before. One that earns must be wholly absent or
            // wholly there.
            var killed = Restart(store.KilledAt(write));
            // Every currency of a reward arrives together, or none of them does.
            Assert.True(killed == before || killed == after || (!change.Earns && (killed.Cash, killed.Coins) == (before.Cash, before.Coins)),
                $"killed at write {write}: {killed}, not {before} nor {after}");
        }
        output.WriteLine($"{change.Name}: {last - first + 1} writes killed at, each restart whole");
    }

    [Fact]
    public void An_offer_not_yet_claimed_when_the_game_is_killed_is_shown_again_with_the_same_amounts()
    {
        var start = new MemoryKeyValueStore();
        start.SetInt("0_Nest_1_Lv", 1);
        start.SetString(OfflineMgr.OFFLINE_DATE_KEY, (Now - 300).ToString(System.Globalization.CultureInfo.InvariantCulture));
        var store = new DyingStore(start);
        using (Start(store, out _))
            Assert.Equal((825d, 375), (OfflineWindow.Instance!.rewardCash, OfflineWindow.Instance.rewardCoin));

        // Started again at once: no new time away, the kept offer comes back.
        using (Start(store.Now, out var log))
        {
            Assert.True(WindowMgr.Instance.IsOpen<OfflineWindow>());
            Assert.Equal((825d, 375), (OfflineWindow.Instance!.rewardCash, OfflineWindow.Instance.rewardCoin));
            OfflineWindow.Instance.OnCloseClick();
            // The seed sets no Gold or ProductCoin, so 400 is the cash held apart from the offer.
            // The expected 1225 cash and 375 coins show the offer paid once over the two sessions.
            Assert.Equal((400 + 825d, 375d), (CurrencyMgr.Instance.Cash, CurrencyMgr.Instance.ProductCoin));
            Assert.Empty(log.Messages(LogLevel.Warning));
        }
    }

    /// <summary>What a started game shows of its wealth and its pads.</summary>
    private sealed record Wealth(double Cash, double Coins, string Progress);

    /// <summary>
    /// The wealth is read while the session is still open, and the session is gone before the
    /// caller starts another.
    /// </summary>
    private Wealth Restart(IKeyValueStore saved)
    {
        using var session = Start(saved, out var log);
        Assert.Empty(log.Messages(LogLevel.Warning));
        Assert.Empty(log.Messages(LogLevel.Error));
        return Measure();
    }

    /// <summary>
    /// Cash and coins held, lying on the piles and in the trays, paid in and spent on what is owned, and every level and
    /// step, in a started game.
    /// </summary>
    private static Wealth Measure()
    {
        // The sums are later compared exactly, without a tolerance.
        double cash = CurrencyMgr.Instance.Cash, coins = CurrencyMgr.Instance.ProductCoin;
        var progress = new List<string>();
        // Goes through all the worlds, not just the one shown, so that what was spent in the first
        // still counts after entering the second.
        foreach (var world in SceneMgr.Instance.worlds)
        {
            foreach (var nest in world.nestViews)
            {
                var bundles = nest.moneyCtrl!.moneyList.Select(static b => b.GetComponent<MoneyShowProxy>()!).ToList();
                var tray = nest.saleAreaView!.productList;
                // Money not yet collected counts as held. Five bullets of 6 cash and 5 coins are
                // 30 and 25 in the tray, and must be the same once they are bundles.
                cash += bundles.Sum(static b => b.coin) + tray.Sum(static b => b.price);
                coins += bundles.Sum(static b => b.curProduct) + tray.Sum(static b => b.productCoin);
                if (bundles.Count + tray.Count > 0)
                    progress.Add($"pile {world.worldID}.{nest.nestInfo!.index} {bundles.Count}, tray {tray.Count}");
            }
            foreach (var info in world.nestViews.Select(static n => n.nestInfo!))
            {
                // The price of the next step: the unlock cost while locked, then the upgrade cost
                // times the level. Paid in full without a new level, the pad would be stuck; at
                // the top level nothing may be left on it.
                var price = info.IsUnlock() ? NestMgr.GetUpgradeCost(info.worldID, info.index) * info.Lv : NestMgr.GetUnlockCost(info.worldID, info.index);
                Assert.True(info.Lv >= NestInfo.MAX_LV ? info.CurCash == 0 : info.CurCash < price, $"nest {info.index} stuck at {info.CurCash} of {price}");
                // Unlocking pays for level 1, so the loop adds only the later steps: a nest at
                // level 3 counts its unlock cost plus 1 and 2 times its upgrade cost.
                cash += info.CurCash + (info.IsUnlock() ? NestMgr.GetUnlockCost(info.worldID, info.index) : 0);
                for (var lv = 1; lv < info.Lv; lv++)
                    cash += NestMgr.GetUpgradeCost(info.worldID, info.index) * lv;
                progress.Add($"nest {info.worldID}.{info.index} {info.Lv}+{info.CurCash}");
            }
            if (world.bulletMachineView?.bulletMachineUi is { } machine)
            {
                Assert.True(machine.CurCash < machine.GetUpgradeCost(), "the machine's pad is stuck");
                cash += machine.CurCash;
                // The machine has no unlock price to add; level 1 counts as free.
                for (var lv = 1; lv < machine.Lv; lv++)
                    cash += BulletMachineUI.UpgradeCost(lv, machine.costFactor);
                progress.Add($"machine {world.worldID} {machine.Lv}+{machine.CurCash}");
            }
            if (world.HasPaidGate)
                cash += world.CurCash;
        }
        foreach (var hiring in new[] { HRMgr.Instance.GetInfo(0)!, HRMgr.Instance.GetInfo(1)! })
        {
            // The area's own price is the hire cost at 0. The loop below skips that entry for
            // hires, so it is counted once: at hire level 2 the sum is the cost at 0 for the area
            // and at 1 for the second worker.
            coins += hiring.CurCash + (hiring.IsUnlock() ? HRData.CostAt(HRUpgradeType.Hire, 0) : 0);
            Assert.True(hiring.IsUnlock() ? hiring.CurCash == 0 : hiring.CurCash < hiring.GetUnlockCost(), "the hiring area is stuck");
            foreach (HRUpgradeType type in Enum.GetValues<HRUpgradeType>())
            {
                var data = hiring.GetData(type)!;
                // The first hire is free.
                for (var m = type == HRUpgradeType.Hire ? 1 : 0; m < data.Lv; m++)
                    coins += HRData.CostAt(type, m);
                progress.Add($"hire {hiring.worldID} {type} {data.Lv}");
            }
        }
        var gym = ManagerMgr.Instance.GetInfo()!;
        Assert.True(gym.IsUnlock() ? gym.CurCash == 0 : gym.CurCash < ManagerInfo.UNLOCK_COST, "the gym is stuck");
        coins += gym.CurCash + (gym.IsUnlock() ? ManagerInfo.UNLOCK_COST : 0);
        foreach (ManagerUpgradeType type in Enum.GetValues<ManagerUpgradeType>())
        {
            var data = gym.GetData(type)!;
            // Here level 0 has a price too, apart from the unlock cost, so a level of 1 adds the
            // cost at 0.
            for (var m = 0; m < data.Lv; m++)
                coins += ManagerData.CostAt(type, m);
            progress.Add($"gym {type} {data.Lv}");
        }
        // Entering another world leaves the totals alone, so the world shown is needed to tell
        // before from after.
        progress.Add($"tutorial {TutorialMgr.Instance.TutorialID}, world {SceneMgr.Instance.curView!.worldID}");
        return new Wealth(cash, coins, string.Join(", ", progress));
    }

    /// <summary>A new game process on <paramref name="store"/>, started up to its battle, its log in <paramref name="log"/>.</summary>
    private static GameSession Start(IKeyValueStore store, out LogCapture log)
    {
        // The caller owns the session and must dispose it. The log is disposed with it, so read it
        // before then.
        var session = new GameSession(store, Now);
        log = session.Log;
        return session;
    }
}
