/*
 * Plays the purchase of the two staff areas, the gym and the hiring area, and checks balances,
 * labels, models and saved values. The buying tests start a world, set ProductCoin, walk the
 * player onto the area's point and let time pass in steps of PayDt, because coins go in bit by bit
 * while the player stands there. The hiring test goes on to the area's window, the free first hire
 * and the worker it spawns. The arrow test needs no walking, as the arrow reacts to the balance.
 */
using System.Numerics;
using BrassLine.Engine.Navigation;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Staff;

public sealed class StaffAreaTests : WorldTestBase
{
    /// <summary>
    /// Two of these steps make the 0.1 s in which the gym takes one coin, so a payment can be
    /// counted by the time that has run.
    /// </summary>
    private const float PayDt = 0.05f;

    private ManagerAreaView Gym => World.managerAreaView!;
    private HRAreaView Hiring => World.hrAreaView!;

    [Fact]
    public void Gym_unlocks_after_five_ticks_of_one_coin()
    {
        StartWorld();
        var unlocks = new List<object[]>();
        Send.RegisterMsg(SendType.ManagerAreaUnlock, unlocks.Add);
        // With 12 coins and a price of 5, the player can pay in full and 7 coins must be left
        // over.
        CurrencyMgr.Instance.ProductCoin = 12;
        Assert.False(Gym.model!.GameObject.ActiveSelf);
        Assert.True(Gym.managerAreaUI!.lockTr!.GameObject.ActiveSelf);
        Assert.Equal("5", Gym.managerAreaUI.txtCost!.Text);

        WalkTo(PointOf("ManagerArea"), PayDt);
        var balances = new List<double>();
        // Six rounds for a price of five: the balance runs 11, 10, 9, 8, 7, and the second 7
        // proves that paying stops once the gym is bought.
        for (var i = 0; i < 6; i++)
        {
            Run(0.1f, PayDt);
            balances.Add(CurrencyMgr.Instance.ProductCoin);
        }
        Assert.Equal([11, 10, 9, 8, 7, 7], balances);
        Assert.True(Gym.managerInfo!.IsUnlock());
        // Assert.Single also fails if the unlock message was sent twice.
        Assert.Equal(0, Assert.Single(unlocks)[0]);
        Assert.True(Gym.model.GameObject.ActiveSelf);
        Assert.False(Gym.managerAreaUI.lockTr.GameObject.ActiveSelf);
        Assert.Equal(1, LocalSave.GetInt("0_Manager_Area_Lv", 0));
    }

    [Fact]
    public void Gym_takes_what_the_player_has_and_shows_what_is_missing()
    {
        // Three coins against a price of 5: the balance ends at 0, the label shows 5 - 3 = 2 and
        // the fill is 3 / 5 = 0.6, while the gym stays locked.
        StartWorld();
        CurrencyMgr.Instance.ProductCoin = 3;
        WalkTo(PointOf("ManagerArea"), PayDt);
        Run(1f, PayDt);
        Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
        Assert.False(Gym.managerInfo!.IsUnlock());
        Assert.Equal("2", Gym.managerAreaUI!.txtCost!.Text);
        Assert.Equal(0.6f, Gym.managerAreaUI.imgFill!.fillAmount, 5);

        // Leaving keeps what was paid, also across a restart.
        WalkTo(PointOf("ManagerArea") + new Vector3(0f, 0f, 4f), PayDt);
        Assert.Equal("3", LocalSave.GetString("0_Manager_Area_CurCash", ""));
    }

    [Fact]
    public void Hiring_area_pays_in_tenths_and_its_first_hire_spawns_a_worker_there()
    {
        // The steps and asserts are queued here and play in order in scene.Run(), so the call must
        // stay last. Locals such as hire and worker are filled by one step and read by later ones.
        var scene = NewScene();
        HRData hire = null!;
        HRAIProxy worker = null!;
        scene.AddStep("start with 500 coins", () =>
        {
            StartWorld();
            CurrencyMgr.Instance.ProductCoin = 500;
        });
        scene.AddAssert("the hiring area costs 1100, paid 110 at a time", () =>
        {
            Assert.Equal(1100, Hiring.totalCost);
            Assert.Equal(110, Hiring.perAddCash);
        });
        scene.AddStep("walk onto the hiring area and stand there for 0.6 s", () =>
        {
            WalkTo(PointOf("HRArea"), PayDt);
            Run(0.6f, PayDt);
        });
        // 500 coins cover four payments of 110, which is 440, and the remaining 60 go in as a
        // smaller one. That leaves 1100 - 500 = 600 to pay.
        scene.AddAssert("every coin went in and 600 are left to pay", () =>
        {
            Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
            Assert.Equal("600", Hiring.hrAreaUI!.txtCost!.Text);
        });
        // Exactly the missing sum: five payments of 110 make 550 and a last one takes the 50 that
        // are left.
        scene.AddStep("get 600 coins and stand on for 0.6 s", () =>
        {
            CurrencyMgr.Instance.ProductCoin = 600;
            Run(0.6f, PayDt);
        });
        scene.AddAssert("the area is bought and shows its model, with nobody hired yet", () =>
        {
            Assert.True(Hiring.hrInfo!.IsUnlock());
            Assert.True(Hiring.model!.GameObject.ActiveSelf);
            Assert.Empty(Hiring.aiList);
        });
        // Standing on the bought area opens its window once per visit.
        scene.AddStep("stand on for 0.5 s", () => Run(0.5f, PayDt));
        scene.AddAssert("its window opened", () => Assert.True(WindowMgr.Instance.IsOpen<HRUpgradeWindow>()));
        scene.AddStep("close the window and stand on for 0.5 s", () =>
        {
            WindowMgr.Instance.CloseWindow<HRUpgradeWindow>();
            Run(0.5f, PayDt);
        });
        // The player has not left the area since the window opened, so this is still the same
        // visit and must not open it again.
        scene.AddAssert("it stays closed", () => Assert.False(WindowMgr.Instance.IsOpen<HRUpgradeWindow>()));
        scene.AddStep("hire the first worker, who is free", () =>
        {
            hire = Hiring.hrInfo!.GetData(HRUpgradeType.Hire)!;
            Assert.Equal(0, hire.curCost);
            hire.Upgrade(false);
        });
        scene.AddAssert("a worker stands on the area, ready to walk, and the next hire costs 1850", () =>
        {
            worker = Assert.Single(Hiring.aiList);
            Assert.Equal("hire(Clone)", worker.Name);
            Assert.Equal("AI", worker.GameObject.Tag);
            Assert.True(Vector3.Distance(PointOf("HRArea"), worker.Transform.Position) < 1e-4f);
            Assert.Equal(1, worker.capacity);
            Assert.Same(Hiring, worker.hrArea);
            Assert.True(worker.GetComponent<NavAgent>()!.Enabled);
            Assert.Equal(1850, hire.curCost);
        });
        // One hire is already standing there, so a refresh must not spawn a second worker for the
        // same hiring level.
        scene.AddStep("refresh the area", () => Hiring.Refresh());
        scene.AddAssert("nobody more is hired", () => Assert.Single(Hiring.aiList));
        scene.Run();
    }

    [Fact]
    public void Arrow_bobs_in_its_own_colour_only_while_something_can_be_bought()
    {
        StartWorld();
        Assert.False(Gym.animArrow!.Enabled);
        Assert.Equal("Arrow2(Clone)", Gym.mrArrow!.Material!.Name);
        // 100 coins are more than the gym's price of 5, so the change of balance alone has to
        // start the arrow and swap Arrow2 for the base material.
        CurrencyMgr.Instance.ProductCoin = 100;
        Assert.True(Gym.animArrow.Enabled);
        Assert.Same(Gym.baseMaterial, Gym.mrArrow.Material);
    }
}
