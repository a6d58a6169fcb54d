/*
 * Follows the bullet machine from production through the belt ride and stacking to paid upgrades.
 * Production is timed by Run with a fixed frame time: a 3 s pause, then one bullet per createTime,
 * each counted in curNum when its ride starts and added to productList when it lands 6 s later.
 * The upgrade tests walk the player onto the pad and follow the cash balance. Saved values such as
 * the level or tutorial step must be written before StartWorld, which builds the machine from
 * them.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class BulletMachineTests : WorldTestBase
{
    // Binary-exact frame time, so 3 s and 2 s are whole frame counts.
    private const float Dt = 1 / 64f;

    [Fact]
    public void Fresh_machine_prices_times_and_stacks_its_bullets()
    {
        StartWorld();
        Assert.Equal(1, Machine.curLv);
        Assert.Equal(50, Machine.totalCost);
        Assert.Equal(8, Machine.perAddCash);
        Assert.Equal(2f, Machine.createTime);
        // The four stages add up to the whole ride: 1.2 + 2.4 + 1.2 + 1.2 = 6 s.
        Assert.Equal((6f, 1.2f, 2.4f, 1.2f, 1.2f), (Machine.allTime, Machine.scaleTime, Machine.move1Time, Machine.animTime, Machine.move2Time));
        Assert.Equal(1, LocalSave.GetInt("Machine_LV0", 0));

        // Paused for 3 s, then one bullet after each 2 s.
        Run(4.99f, Dt);
        Assert.Equal(0, Machine.curNum);
        Run(0.02f, Dt);
        Assert.Equal(1, Machine.curNum);
        Run(2f, Dt);
        Assert.Equal(2, Machine.curNum);
        // Both bullets are still riding: curNum runs ahead of the stack by whatever is on the
        // belt.
        Assert.Empty(Machine.productList);

        // The first ride ends 6 s after it began.
        Run(3.95f, Dt);
        Assert.Empty(Machine.productList);
        Run(0.05f, Dt);
        Assert.Single(Machine.productList);

        // At 27.01 s the rides begun at 5, 7, 9 and so on up to 21 s have ended, which makes nine.
        Run(2f * 8, Dt);
        var origin = PointOf("bullet line/line/bullet save area/bullet born point");
        Assert.Equal(9, Machine.productList.Count);
        for (var n = 0; n < 9; n++)
        {
            var bullet = Machine.productList[n].Transform;
            Assert.True(Vector3.Distance(WorldView.GetNextBulletPos(n, origin), bullet.Position) < 1e-4f);
            Assert.Same(Machine.saveTransform, bullet.Parent);
            Assert.Equal(270f, bullet.EulerAngles.X, 3);
            Assert.True(bullet.GetChild(0).GetChild(0).GameObject.ActiveSelf);
        }
        // The ninth lies 0.7 above the first.
        Assert.Equal(Machine.productList[0].Transform.Position + new Vector3(0f, 0.7f, 0f), Machine.productList[8].Transform.Position);
    }

    [Theory]
    [InlineData(2.625f, 7.453f)] // inside the pause the machine is built with: the pause starts again
    [InlineData(4f, 7.822f)] // while producing: 3 s of pause, then the second level's 1.822 s less the 1 s already counted
    public void Every_level_change_pauses_production_for_three_whole_seconds(float levelAt, float firstBulletAt)
    {
        StartWorld();
        Run(levelAt, Dt);
        Assert.Equal(0, Machine.curNum);
        // Called directly, so no cash or walking disturbs the timing of the level change.
        Machine.bulletMachineUi!.Upgrade();
        Assert.Equal(2, Machine.curLv);

        // Brackets the expected moment by 0.02 s on either side. In the first case 2.625 + 3 +
        // 1.822 = 7.447 s, and the next frame boundary at 1/64 s is 477 / 64 = 7.453 s.
        Run(firstBulletAt - levelAt - 0.02f, Dt);
        Assert.Equal(0, Machine.curNum);
        Run(0.04f, Dt);
        Assert.Equal(1, Machine.curNum);
    }

    [Fact]
    public void Riding_bullet_grows_at_the_belt_start_and_shows_its_cartridge_at_the_press()
    {
        StartWorld();
        Run(5f, Dt);
        // Single holds at 5 s because the second bullet starts at 7 s. The reference is kept for
        // the later checks, when two are riding.
        var rider = ObjectPool.Instance.PoolTrans!.Children.Single(c => c.Name == "bullet(Clone)");
        var cartridge = rider.GetChild(0).GetChild(0).GameObject;
        Assert.False(cartridge.ActiveSelf);
        Assert.True(Vector3.Distance(Machine.starTransform!.Position, rider.Position) < 1e-4f);
        Run(1.2f, Dt);
        Assert.Equal(Vector3.One, rider.LocalScale);
        Assert.False(cartridge.ActiveSelf);
        // 1.2 s of growing and 2.4 s of travel bring the bullet to the press 3.6 s after its
        // start.
        Run(2.4f, Dt);
        Assert.True(cartridge.ActiveSelf);
        Assert.True(Vector3.Distance(Machine.midTransform!.Position, rider.Position) < 1e-4f);
        Assert.Equal("Press", Machine.anim!.GetCurrentStateName());
    }

    [Fact]
    public void Full_machine_shows_max_and_makes_the_next_bullet_the_frame_after_one_is_taken()
    {
        StartWorld();
        var max = Machine.maxMarker!;
        Assert.False(max.ActiveSelf);
        // The fortieth bullet starts at 3 + 80 = 83 s and lands 6 s later, so at 89 s the stack
        // itself is full.
        Run(3f + 2f * 40 + 6f, Dt);
        Assert.Equal(40, Machine.curNum);
        Assert.Equal(40, Machine.productList.Count);
        // Two more production intervals pass and the count must not go beyond 40.
        Run(4f, Dt);
        Assert.Equal(40, Machine.curNum);
        Assert.True(max.ActiveSelf);

        // Despite its name, this call hands a bullet from the machine to the carrier, which frees
        // one place.
        Machine.AddProduct(Carrier);
        Assert.Equal(39, Machine.curNum);
        Context.Step(Dt);
        Assert.Equal(40, Machine.curNum);
        // The replacement is counted but still riding, so a curNum of 40 alone does not bring the
        // marker up.
        Assert.False(max.ActiveSelf);
    }

    [Fact]
    public void A_bullet_the_pool_cannot_give_is_not_counted()
    {
        StartWorld();
        var template = Context.Resources.Load<object>("Prefab/bullet")!;
        Context.Resources.Register("Prefab/bullet", "not a template");
        // The pool's own entry has to go as well, or it could go on copying the template it
        // already holds instead of loading the broken one.
        ObjectPool.Instance.GODic.Remove("bullet");
        // Bullets fall due at 5, 7 and 9 s, and each attempt fails without raising curNum.
        Run(3f + 2f * 3, Dt);
        Assert.Equal(0, Machine.curNum);
        Assert.Contains((LogLevel.Error, "Failed Load_Prefab from Prefab/bullet"), Log.Lines);

        Context.Resources.Register("Prefab/bullet", template);
        // One interval gives one bullet: the failed attempts are not made up for.
        Run(2f, Dt);
        Assert.Equal(1, Machine.curNum);
    }

    [Fact]
    public void Standing_still_on_the_upgrade_pad_pays_every_tenth_of_a_second_and_levels_the_machine()
    {
        const float payDt = 0.05f;
        var scene = NewScene();
        var balances = new List<double>();

        // The machine's pad shows only from the tutorial's nest-line step on.
        scene.AddStep("start past the tutorial", () =>
        {
            LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.Stop);
            StartWorld();
        });
        scene.AddStep("walk onto the machine's upgrade pad", () => WalkTo(PointOf("bullet line/line/le up area"), payDt));
        scene.AddAssert("nothing is paid on the way", () => Assert.Equal(400, CurrencyMgr.Instance.Cash));
        scene.AddStep("stand still for 0.7 s", () =>
        {
            for (var i = 0; i < 7; i++)
            {
                Run(0.1f, payDt);
                balances.Add(CurrencyMgr.Instance.Cash);
            }
        });
        scene.AddAssert("each tenth paid 8 until the level was bought, which is saved", () =>
        {
            // Six payments of 8 make 48 of the 50, so the seventh takes just the remaining 2 and
            // the balance ends at 350, not 344.
            Assert.Equal([392, 384, 376, 368, 360, 352, 350], balances);
            Assert.Equal(2, Machine.curLv);
            Assert.Equal(2, LocalSave.GetInt("Machine_LV0", 0));
        });
        scene.AddAssert("level 2 costs 250, paid 42 at a time, and makes a bullet every 1.822 s", () =>
        {
            Assert.Equal(250, Machine.totalCost);
            Assert.Equal(42, Machine.perAddCash);
            Assert.Equal(1.822f, Machine.createTime, 3);
            Assert.True(Machine.inUpgrade);
            Assert.Equal("Lv 2", Machine.bulletMachineUi!.txtLv!.Text);
        });
        // The paid-in amount is kept as it grows, and the label shows what is missing.
        scene.AddStep("stand still for another tenth", () => Run(0.1f, payDt));
        scene.AddAssert("the paid-in 42 are saved and the label shows the 208 missing", () =>
        {
            // One payment of 42 towards level 2: 350 - 42 = 308 in cash and 250 - 42 = 208 still
            // missing.
            Assert.Equal(308, CurrencyMgr.Instance.Cash);
            Assert.Equal("42", LocalSave.GetString("Machine_Cash0", ""));
            Assert.Equal("208", Machine.bulletMachineUi!.txtUpgradeCash!.Text);
        });
        scene.Run();
    }

    [Fact]
    public void Upgrade_pad_pays_nothing_while_a_pop_up_covers_the_HUD()
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.Stop);
        StartWorld();
        const float payDt = 0.05f;
        WalkTo(PointOf("bullet line/line/le up area"), payDt);
        Run(0.1f, payDt);
        Assert.Equal(392, CurrencyMgr.Instance.Cash);

        CoverHud();
        // Long enough for five payments, so an unchanged balance shows that the pop-up holds them
        // back.
        Run(0.5f, payDt);
        Assert.Equal(392, CurrencyMgr.Instance.Cash);

        // Both windows have to close before the HUD is uncovered and paying resumes.
        WindowMgr.Instance.CloseWindow<RateWindow>();
        WindowMgr.Instance.CloseWindow<LoadingWindow>();
        Run(0.1f, payDt);
        Assert.Equal(384, CurrencyMgr.Instance.Cash);
    }

    [Fact]
    public void Running_across_the_upgrade_pad_pays_nothing_and_leaving_stops_paying()
    {
        StartWorld();
        var pad = PointOf("bullet line/line/le up area");
        WalkTo(pad + new Vector3(0f, 0f, -4f));
        WalkTo(pad + new Vector3(0f, 0f, 4f), keepRunning: true);
        Run(1f, Frame);
        Assert.Equal(400, CurrencyMgr.Instance.Cash);
        // Leaving must also drop the pending action and the pad's in-use mark, not merely stop the
        // cash from changing.
        Assert.Null(Carrier.areaTimeCheck.action);
        Assert.False(Machine.bulletMachineUi!.inUse);
    }

    [Fact]
    public void Top_level_shows_max_and_takes_no_cash()
    {
        LocalSave.SetInt("Machine_LV0", 10);
        StartWorld();
        var ui = Machine.bulletMachineUi!;
        Assert.True(ui.txtMax!.GameObject.ActiveSelf);
        Assert.False(ui.txtLv!.GameObject.ActiveSelf);
        Assert.False(ui.txtUpgradeCash!.GameObject.ActiveSelf);
        Assert.Equal(0f, ui.imgUpgradeFill!.fillAmount);
        WalkTo(PointOf("bullet line/line/le up area"));
        Run(1f, Frame);
        Assert.Equal(400, CurrencyMgr.Instance.Cash);
    }
}
