/*
 * Follows a nest's record from locked to unlocked to upgraded, and through the save. The tests pay
 * in with AddCash and then check the level, the paid-in amount, the income totals in NestMgr, the
 * posted messages and the analytics lines. Anything to be read from the store must be there before
 * Init, which builds the records from it. The tests of saving look at the stored text or go
 * through UseSaveFile and Reopen.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Economy;

public sealed class NestRecordTests : EconomyTestBase
{
    /// <summary>
    /// The record is looked up anew on each call, so after Reopen and Init it comes from the new
    /// manager and not from the forgotten one.
    /// </summary>
    private static NestInfo Nest(int world, int index) => NestMgr.Instance.GetGroup(world)!.GetInfo(index)!;

    [Fact]
    public void Fresh_game_has_twenty_locked_nests_and_no_income()
    {
        NestMgr.Instance.Init();

        for (var world = 0; world <= 1; world++)
        {
            var group = NestMgr.Instance.GetGroup(world)!;
            Assert.Equal(Enumerable.Range(1, 10), group.Infos.Select(i => i.index));
            Assert.All(group.Infos, info => Assert.Equal((0, 0.0), (info.Lv, info.CurCash)));
            Assert.Null(group.GetInfo(11));
        }
        Assert.Null(NestMgr.Instance.GetGroup(2));
        Assert.Equal((0.0, 0f), (NestMgr.Instance.secondIncome, NestMgr.Instance.secondProductCoin));
        Assert.Equal(400, Nest(0, 1).GetUnlockCost());
    }

    [Fact]
    public void Nest_is_locked_until_the_previous_one_is_bought()
    {
        NestMgr.Instance.Init();

        Assert.False(Nest(0, 1).IsLock());
        Assert.True(Nest(0, 2).IsLock());
        Assert.True(Nest(0, 3).IsLock());

        Nest(0, 1).AddCash(400);

        Assert.False(Nest(0, 2).IsLock());
        Assert.True(Nest(0, 3).IsLock());
        // The chain of locks stays within a world: the first nest of world 1 is open although
        // world 0 has only its first nest bought.
        Assert.False(Nest(1, 1).IsLock());
    }

    [Fact]
    public void Paying_in_the_unlock_price_unlocks_and_raises_income()
    {
        NestMgr.Instance.Init();
        // Listening to both types lets the single-post check below also prove that an unlock does
        // not post an upgrade.
        var bus = new BusRecorder(SendType.NestUnlock, SendType.NestUpgrade);
        var nest = Nest(0, 1);

        nest.AddCash(399);
        Assert.False(nest.IsUnLock());
        Assert.Empty(bus.Posts);

        nest.AddCash(1);

        Assert.True(nest.IsUnLock());
        // Reaching the price raises the level and sets the paid-in amount back to zero.
        Assert.Equal((1, 0.0), (nest.Lv, nest.CurCash));
        Assert.True(Store.TryGetInt("0_Nest_1_Lv", out var stored) && stored == 1);
        Assert.Single(bus.Posts);
        Assert.Equal(SendType.NestUnlock, bus.Posts[0].Type);
        Assert.Empty(bus.Posts[0].Args);
        // A gain of 10 at speed 0.55 over 2 distance units is 2.75. The income uses the unrounded
        // 5.5, not the bullet price of 6.
        Assert.Equal(2.75, nest.secondIncome, 1e-6);
        Assert.Equal(2.5f, nest.secondProductCoin);
        Assert.Equal(2.75, NestMgr.Instance.secondIncome, 1e-6);
        Assert.Equal(2.5f, NestMgr.Instance.secondProductCoin);
        Assert.Contains("analytics production_0_0001", Log.Messages(LogLevel.Info));
    }

    [Fact]
    public void Totals_add_every_unlocked_nest_of_both_worlds()
    {
        Store.SetInt("0_Nest_1_Lv", 5);
        Store.SetInt("0_Nest_2_Lv", 1);
        Store.SetInt("1_Nest_1_Lv", 25);
        NestMgr.Instance.Init();

        // 38 at speed 1, 100 at speed 0.55, 1.78e11 at speed 4, each per 2 distance units
        var expected = 19 + 27.5 + 3.56e11;
        // The tolerance is relative because the sum is about 3.56e11, which allows some 356,000
        // either way. The 46.5 of world 0 would vanish in that, so its group is checked separately
        // below.
        Assert.Equal(expected, NestMgr.Instance.secondIncome, expected * 1e-6);
        // Each unlocked nest adds 2.5 whatever its level, so three give 7.5 and the fourth bought
        // below makes 10.
        Assert.Equal(7.5f, NestMgr.Instance.secondProductCoin);
        Assert.Equal(19 + 27.5, NestMgr.Instance.GetGroup(0)!.secondIncome, 1e-4);

        Nest(0, 3).AddCash(60_000);

        Assert.Equal(10f, NestMgr.Instance.secondProductCoin);
        Assert.True(NestMgr.Instance.secondIncome > expected);
    }

    [Fact]
    public void Upgrade_posts_the_index_and_steps_up_the_speed()
    {
        // Level 4 is the last of step 1, so a single upgrade crosses into step 2 and the time
        // falls from 3.636 to 2.
        Store.SetInt("0_Nest_3_Lv", 4);
        NestMgr.Instance.Init();
        var bus = new BusRecorder(SendType.NestUnlock, SendType.NestUpgrade);
        var nest = Nest(0, 3);
        Assert.Equal(3.636f, nest.productTime, 0.001f);

        nest.AddCash(nest.GetUpgradeCost());

        Assert.Equal(5, nest.Lv);
        Assert.Equal(0, nest.CurCash);
        Assert.Equal((2, 2f), (nest.stepLv, nest.productTime));
        Assert.Single(bus.Posts);
        Assert.Equal(SendType.NestUpgrade, bus.Posts[0].Type);
        // The upgrade message carries the nest's index, not its new level, while the unlock
        // message carries nothing.
        Assert.Equal([3], bus.Posts[0].Args);
        Assert.Equal(nest.secondIncome, NestMgr.Instance.secondIncome);
    }

    [Theory]
    [InlineData(0, 2, true)]
    [InlineData(1, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(0, 1, false)]
    public void Only_buying_nest_two_asks_for_a_rating(int world, int index, bool asks)
    {
        StartScene.CreateUiRoot();
        NestMgr.Instance.Init();
        NestMgr.Instance.RatePrompt = new RatePrompt();
        var nest = Nest(world, index);

        // Both the unlock and the first upgrade are paid, so for nests 1 and 3 neither may open
        // the window.
        nest.AddCash(nest.GetUnlockCost());
        nest.AddCash(nest.GetUpgradeCost());

        Assert.Equal(asks, WindowMgr.Instance.IsOpen<RateWindow>());
    }

    [Theory]
    [InlineData(0, 3, "analytics production_0_0003")]
    [InlineData(1, 10, "analytics production_1_0010")]
    public void Unlock_sends_the_production_event(int world, int index, string line)
    {
        NestMgr.Instance.Init();
        var nest = Nest(world, index);

        // AddCash does not ask whether the previous nest is bought, so nest 10 can be unlocked
        // here on its own.
        nest.AddCash(nest.GetUnlockCost());

        Assert.Equal([line], Log.Messages(LogLevel.Info).Where(m => m.StartsWith("analytics", StringComparison.Ordinal)));
    }

    [Fact]
    public void SaveData_writes_every_paid_in_amount_of_both_worlds()
    {
        NestMgr.Instance.Init();
        // Setting the amount directly skips AddCash, so no level or income changes and only the
        // saving is tested.
        Nest(0, 4).CurCash = 12.5;
        Nest(1, 10).CurCash = 7;

        NestMgr.Instance.SaveData();

        Assert.True(Store.TryGetString("0_Nest_4_CurCash", out var first));
        Assert.True(Store.TryGetString("1_Nest_10_CurCash", out var second));
        Assert.Equal(("12.5", "7"), (first, second));
        // A nest nobody paid into is written as well, as "0", rather than left out.
        Assert.True(Store.TryGetString("1_Nest_1_CurCash", out var untouched));
        Assert.Equal("0", untouched);
    }

    [Fact]
    public void Reopening_right_after_a_pay_in_tick_keeps_balance_and_paid_in_amount()
    {
        // The store has to be swapped before the managers start, so that they read from and write
        // to the save file.
        UseSaveFile();
        CurrencyMgr.Instance.Init();
        NestMgr.Instance.Init();

        // one pad tick: the record takes the step, then the balance pays it
        Nest(0, 1).AddCash(40);
        CurrencyMgr.Instance.AddCoin(-40);

        Reopen();
        CurrencyMgr.Instance.Init();
        NestMgr.Instance.Init();

        // The new save starts with 400, so the tick leaves 360 in the balance and 40 in the nest,
        // and no money is lost or doubled. SaveData is not called in between.
        Assert.Equal(360, CurrencyMgr.Instance.Cash);
        Assert.Equal(40, Nest(0, 1).CurCash);
        Assert.Equal(0, Nest(0, 1).Lv);
    }

    [Fact]
    public void Stored_levels_and_paid_in_amounts_come_back()
    {
        Store.SetInt("1_Nest_2_Lv", 7);
        Store.SetString("1_Nest_2_CurCash", "1234.25");
        // Text that is no number is read as 0 instead of stopping the load.
        Store.SetString("0_Nest_5_CurCash", "not a number");

        NestMgr.Instance.Init();

        Assert.Equal((7, 1234.25), (Nest(1, 2).Lv, Nest(1, 2).CurCash));
        Assert.Equal(0, Nest(0, 5).CurCash);
    }
}
