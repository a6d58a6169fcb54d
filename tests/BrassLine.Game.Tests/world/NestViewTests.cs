/*
 * Drives a nest through its states on a started world: hidden, for sale, bought, upgraded and at
 * the top level. Levels saved before StartWorld decide the state a test begins in; from there it
 * calls the payment tick itself or enters the upgrade pad and steps the clock. Results are read
 * from the wallet, the labels and the active flags of child objects. The wallet and the local
 * store are shared by the whole game, so the order of saving, starting and paying matters.
 */
using BrassLine.Engine.Physics;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class NestViewTests : NestTestBase
{
    private static Engine.Scene.Transform PlayerBody => PlayerMgr.Instance.ItemView!.ItemGO.Transform;

    private static bool LockPadOn(NestView nest) => nest.GetComponent<BoxCollider>()!.Enabled;

    /// <summary>
    /// ActiveSelf is the object's own flag, so a true result says nothing about a hidden parent.
    /// </summary>
    private static bool Shown(NestView nest, string path) => nest.Transform.Find(path)!.GameObject.ActiveSelf;

    [Fact]
    public void First_nest_sells_for_400_in_ticks_of_40_and_then_offers_its_first_upgrade()
    {
        StartWorld();
        var nest = Nest(0);
        Assert.True(LockPadOn(nest));
        Assert.Equal((400.0, 40.0), (nest.totalCost, nest.perAddCash));
        Assert.False(Shown(nest, "txtmoney"));
        Assert.True(Shown(nest, "unlock area"));
        Assert.Equal("400", nest.nestUI!.txtCost!.Text);

        // The wallet starts at 400, so ten ticks of 40 empty it and buy the nest; the eleventh
        // shows that a further tick leaves the balance at 0.
        var balances = new List<double>();
        for (var i = 0; i < 11; i++)
        {
            nest.AreaCheck();
            balances.Add(Cash);
        }
        Assert.Equal([360, 320, 280, 240, 200, 160, 120, 80, 40, 0, 0], balances);

        Assert.Equal(1, nest.nestInfo!.Lv);
        Assert.False(LockPadOn(nest));
        Assert.True(nest.nestModel!.ActiveSelf);
        Assert.False(Shown(nest, "unlock area"));
        Assert.True(Shown(nest, "txtmoney"));
        Assert.Equal("= 6", nest.bulletValue!.Text);
        Assert.True(Shown(nest, "le up area"));
        Assert.Equal("Lv 1", nest.nestUI.txtLv!.Text);
        Assert.Equal("40", nest.nestUI.txtUpgradeCash!.Text);
        // The same two fields now describe the upgrade: 40 / 6 is 6.67, rounded to 7 a tick.
        Assert.Equal((40.0, 7.0), (nest.totalCost, nest.perAddCash));
    }

    [Fact]
    public void Second_nest_stays_hidden_and_switched_off_until_the_first_is_bought()
    {
        StartWorld();
        var second = Nest(1);
        Assert.False(LockPadOn(second));
        Assert.False(Shown(second, "unlock area"));
        Assert.False(second.nestModel!.ActiveSelf);

        // Pays the whole price straight into the record, so no wallet or pad is involved and only
        // the reaction of the second nest is tested.
        Nest(0).nestInfo!.AddCash(400);
        Assert.True(LockPadOn(second));
        Assert.True(Shown(second, "unlock area"));
        Assert.Equal("4K", second.nestUI!.txtCost!.Text);
        Assert.False(second.nestModel.ActiveSelf);
    }

    /// <summary>
    /// The pairs sit on both sides of the steps: the count is the level divided by five, rounded
    /// down, so 24 gives 4 and 25 gives 5.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(9, 1)]
    [InlineData(10, 2)]
    [InlineData(15, 3)]
    [InlineData(24, 4)]
    [InlineData(25, 5)]
    public void Gun_shows_one_more_part_every_five_levels(int level, int parts)
    {
        SaveNestLevels(level);
        StartWorld();
        var shown = Nest(0).stepModelList.Count(p => p.GameObject.ActiveSelf);
        Assert.Equal(parts, shown);
        // At the top level the big impact flash gives way to the money burst.
        var flash = Nest(0).fx_Gun.Single(fx => fx.Name == NestView.BIG_IMPACT_FX);
        Assert.Equal(level < 25, flash.GameObject.ActiveSelf);
    }

    [Fact]
    public void Levelling_up_through_the_pad_adds_gun_parts_as_the_level_passes_five_and_ten()
    {
        // Level 4 is one short of the first part, so the parts seen later come from upgrades
        // during play and not from loading.
        SaveNestLevels(4);
        StartWorld();
        var nest = Nest(0);
        CurrencyMgr.Instance.Cash = 1e6;
        Assert.Equal(0, nest.stepModelList.Count(p => p.GameObject.ActiveSelf));
        nest.UpgradeEvent(AreaTriggerType.In, PlayerBody);
        StepUntil(() => nest.nestInfo!.Lv == 5, 200);
        Assert.Equal(1, nest.stepModelList.Count(p => p.GameObject.ActiveSelf));
        StepUntil(() => nest.nestInfo!.Lv == 10, 600);
        Assert.Equal(2, nest.stepModelList.Count(p => p.GameObject.ActiveSelf));
    }

    [Fact]
    public void Top_level_pad_shows_only_its_max_label_and_takes_no_cash()
    {
        SaveNestLevels(25);
        StartWorld();
        var ui = Nest(0).nestUI!;
        Assert.True(ui.txtMax!.GameObject.ActiveSelf);
        Assert.False(ui.txtLv!.GameObject.ActiveSelf);
        Assert.False(ui.txtUpgradeCash!.GameObject.ActiveSelf);
        // The wallet still holds its starting 400, enough for a tick if the pad were to take one.
        Nest(0).UpgradeCheck();
        Assert.Equal(400, Cash);
    }

    [Fact]
    public void Upgrade_pad_pays_only_while_no_second_window_is_open_and_leaving_it_saves_every_nest()
    {
        SaveNestLevels(1, 1);
        StartWorld();
        var nest = Nest(0);
        nest.UpgradeEvent(AreaTriggerType.In, PlayerBody);
        Assert.True(nest.nestUI!.inUse);
        // Ticks come 0.1 s apart, so 0.15 s holds exactly one: 400 - 7 = 393.
        StepSeconds(0.15f);
        Assert.Equal(393, Cash);

        CoverHud();
        // Time enough for more ticks, so an unchanged balance shows that the window holds them
        // back while the player is still on the pad.
        StepSeconds(0.3f);
        Assert.Equal(393, Cash);

        // Emptying the store first proves that the values read below were written by leaving the
        // pad, including the 0 of the second nest, which took no payment.
        LocalSave.DeleteAll();
        nest.UpgradeEvent(AreaTriggerType.Out, PlayerBody);
        Assert.False(nest.nestUI.inUse);
        Assert.Equal("7", LocalSave.GetString("0_Nest_1_CurCash", ""));
        Assert.Equal("0", LocalSave.GetString("0_Nest_2_CurCash", ""));
    }
}
