/*
 * Starts worlds from saved nest levels and drives them with messages and direct calls, checking
 * how shots, money collection, worker placement and the pad to the next world behave. Levels and
 * pad payments must be saved before StartWorld so that the game begins with them. Shoot,
 * CollectMoney and OpenAutoCollect are sent as messages, while UpgradeCheck and GetCanUseNest are
 * called on the world view itself. Results are read from the piles, the pad's objects, the
 * balances and the local save.
 */
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class SceneMgrTests : NestTestBase
{
    /// <summary>Game times at which the nest's muzzle flash burst out, within <paramref name="seconds"/>.</summary>
    private List<double> Flashes(NestView nest, float seconds)
    {
        // A burst shows as a rise in the particle count. The count is refreshed every frame, also
        // when particles die, so that the next burst is measured against the current number.
        var flash = nest.fx_Gun.Single(fx => fx.Name == NestView.BIG_IMPACT_FX);
        var times = new List<double>();
        var count = flash.ParticleCount;
        for (var i = 0; i < (int)(seconds / Frame); i++)
        {
            Step();
            if (flash.ParticleCount > count)
                times.Add(Context.Clock.Time);
            count = flash.ParticleCount;
        }
        return times;
    }

    [Theory]
    [InlineData(2, 3)]
    [InlineData(3, 3)]
    [InlineData(4, 1)]
    [InlineData(8, 3)]
    [InlineData(9, 1)]
    public void A_fired_bullet_makes_one_bundle_and_three_shots_a_tenth_apart_at_nests_two_three_and_eight(int index, int shots)
    {
        // The rows count nests from 1, while Nest takes an index from 0; nine saved levels make
        // every nest in the rows available.
        SaveNestLevels(1, 1, 1, 1, 1, 1, 1, 1, 1);
        StartWorld();
        var nest = Nest(index - 1);
        var bullet = NewBullet(nest.Transform.Position);
        bullet.Init(6, 5);
        Send.SendMsg(SendType.Shoot, nest.nestModel!, bullet);

        var flashes = Flashes(nest, 0.5f);
        Assert.Equal(shots, flashes.Count);
        for (var i = 1; i < flashes.Count; i++)
            Assert.Equal(0.1, flashes[i] - flashes[i - 1], 0.02);
        // One bullet pays once, however many flashes it caused.
        Assert.Single(nest.moneyCtrl!.moneyList);
    }

    [Fact]
    public void Collections_within_two_seconds_of_the_last_are_dropped()
    {
        SaveNestLevels(1, 1);
        StartWorld();
        LandBundles(Nest(0), 6);
        LandBundles(Nest(1), 6);

        // This first collection starts the two seconds. The one at 1.9 s is dropped and leaves its
        // bundle lying; the one at about 2.05 s works, so a dropped attempt does not start the
        // wait anew.
        Send.SendMsg(SendType.CollectMoney, Nest(0).GameObject);
        Assert.Empty(Nest(0).moneyCtrl!.moneyList);
        StepSeconds(1.9f);
        Send.SendMsg(SendType.CollectMoney, Nest(1).GameObject);
        Assert.Single(Nest(1).moneyCtrl!.moneyList);
        StepSeconds(0.15f);
        Send.SendMsg(SendType.CollectMoney, Nest(1).GameObject);
        Assert.Empty(Nest(1).moneyCtrl!.moneyList);
    }

    [Fact]
    public void Workers_go_to_an_unlocked_nest_nobody_serves_else_to_any_unlocked_one()
    {
        SaveNestLevels(1, 1, 1);
        StartWorld();
        Assert.Equal(3, World.nestViews.Count(n => n.nestInfo!.IsUnlock()));
        Nest(0).aiList.Add(new GameObject("worker").AddComponent<HRAIProxy>());
        Nest(1).aiList.Add(new GameObject("worker").AddComponent<HRAIProxy>());
        // Asked repeatedly, because a single right answer could be chance; the third nest is the
        // only one without a worker.
        for (var i = 0; i < 20; i++)
            Assert.Same(Nest(2), World.GetCanUseNest());

        Nest(2).aiList.Add(new GameObject("worker").AddComponent<HRAIProxy>());
        // With one worker at each nest none is preferred, and 60 picks make it very unlikely that
        // one of the three is missed.
        var picked = Enumerable.Range(0, 60).Select(_ => World.GetCanUseNest()).Distinct().ToList();
        Assert.Equal(3, picked.Count);
        Assert.All(picked, n => Assert.True(n!.nestInfo!.IsUnlock()));
    }

    /// <summary>
    /// The price is 8e12, so a tenth is 8e11. The rows hit each limit in turn: only 1e11 is
    /// missing, the player has only 5e11, the tenth caps the payment, and an empty wallet pays
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(7.9e12, 1e13, 1e11)]
    [InlineData(0, 5e11, 5e11)]
    [InlineData(0, 2e12, 8e11)]
    [InlineData(0, 0, 0)]
    public void World_pad_takes_what_the_player_has_at_most_a_tenth_of_its_price_and_never_more_than_is_missing(
        double paid, double cash, double taken)
    {
        // Nothing is saved for a zero payment, so the check for the key below can tell whether
        // UpgradeCheck wrote one.
        if (paid > 0)
            LocalSave.SetString(WorldView.NEXT_KEY, StoredNumber.Format(paid));
        StartWorld();
        CurrencyMgr.Instance.Cash = cash;
        World.UpgradeCheck();

        Assert.Equal(cash - taken, Cash);
        Assert.Equal(paid + taken, World.CurCash);
        Assert.Equal(taken > 0 || paid > 0, LocalSave.HasKey(WorldView.NEXT_KEY));
        // Only the first row gets there: 7.9e12 and 1e11 make the full 8e12. The pad then gets its
        // tag and hides the fill and the missing amount.
        var paidOff = paid + taken >= WorldView.next_value;
        Assert.Equal(paidOff ? Tags.NEXT : GameObject.Untagged, World.nextTransform!.GameObject.Tag);
        Assert.Equal(!paidOff, World.imgUpgradeFill!.GameObject.ActiveSelf);
        Assert.Equal(!paidOff, World.txtUpgradeCash!.GameObject.ActiveSelf);
    }

    [Fact]
    public void World_pad_shows_what_is_missing_takes_nothing_under_a_window_and_comes_back_paid_off()
    {
        LocalSave.SetString(WorldView.NEXT_KEY, StoredNumber.Format(2e12));
        StartWorld();
        // Of 8T, 2T are paid: 6T are missing and the fill stands at 2 / 8 = 0.25.
        Assert.Equal("6T", World.txtUpgradeCash!.Text);
        Assert.Equal(0.25f, World.imgUpgradeFill!.fillAmount);
        CurrencyMgr.Instance.Cash = 1e13;
        // The player could pay now, so the unchanged cash is due to the covered HUD alone.
        CoverHud();
        World.UpgradeCheck();
        Assert.Equal(1e13, Cash);

        var caption = World.imgUpgradeFill.Transform.Parent!.Find("Text (TMP)")!;
        Assert.NotEqual(0f, caption.LocalPosition.X);
        LocalSave.SetString(WorldView.NEXT_KEY, StoredNumber.Format(WorldView.next_value));
        // A second view is built on another scene object, so its paid-off state can only come from
        // the saved value.
        var again = new WorldView(ObjectPool.Instance.Get("scene", false)!, 0);
        Assert.Equal(Tags.NEXT, again.nextTransform!.GameObject.Tag);
        // With the amount hidden the caption moves to the middle, where it was off-centre before.
        Assert.Equal(0f, again.imgUpgradeFill!.Transform.Parent!.Find("Text (TMP)")!.LocalPosition.X);
    }

    [Fact]
    public void Started_game_lets_the_economy_empty_the_piles_and_ask_for_a_rating()
    {
        SaveNestLevels(1);
        StartWorld();
        var pile = Nest(0).moneyCtrl!;
        LandBundles(Nest(0), 6, 3);
        Send.SendMsg(SendType.OpenAutoCollect);
        // No frame is stepped in between: the message itself must empty all three bundles from the
        // pile.
        Assert.Empty(pile.moneyList);

        // Cash is added to the second nest, for which no level was saved, and the rating window
        // must be open as soon as the call returns.
        Nest(1).nestInfo!.AddCash(4000);
        Assert.True(WindowMgr.Instance.IsOpen<RateWindow>());
    }
}
