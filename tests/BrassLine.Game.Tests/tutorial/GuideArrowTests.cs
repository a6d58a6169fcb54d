using System.Numerics;
using BrassLine.Content.World;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Tutorial;

namespace BrassLine.Game.Tests.Tutorial;

public sealed class GuideArrowTests : WorldTestBase
{
    private Transform Arrow => Carrier.srTargetTip!.Transform;

    /// <summary>Nest stand-ins at the layout's places, each with its money root, as the nest line will stand.</summary>
    private void PlaceNests()
    {
        var nests = new GameObject("Nests", World.item.Transform);
        for (var i = 0; i < 7; i++)
        {
            var nest = new GameObject("nest " + i, nests.Transform);
            nest.Transform.LocalPosition = WorldLayout.Nest(i);
            // The offset keeps the money point apart from the nest's own origin, so a test can
            // tell an arrow aimed at the money from one aimed at the nest.
            new GameObject("MoneyRoot", nest.Transform).Transform.LocalPosition = new Vector3(1.5f, 0f, -1f);
        }
    }

    /// <summary>
    /// The step is saved before the world starts, because TutorialMgr takes its step from the save
    /// when it initialises. The refresh comes last, once the nests exist to be found.
    /// </summary>
    private void StartAt(TutorialType step)
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)step);
        StartWorld();
        PlaceNests();
        Carrier.RefreshTutorial();
    }

    private Vector3 Nest(int index) => World.GetNestTransform(index)!.Position;

    [Theory]
    [InlineData(TutorialType.UnlockNest, "Nests/nest 0", 0f)]
    [InlineData(TutorialType.PickUpEgg, "bullet line/line/bullet save area", 0f)]
    [InlineData(TutorialType.ColletMoney, "Nests/nest 0/MoneyRoot", 0f)]
    [InlineData(TutorialType.ToGYM, "ManagerArea", -4.5f)]
    [InlineData(TutorialType.NestLine, "Nests/nest 5", 0f)]
    public void Arrow_points_at_the_target_of_each_step(TutorialType step, string target, float shiftX)
    {
        StartAt(step);
        // Only the gym step is shifted: its arrow aims 4.5 units to the negative X side of the
        // ManagerArea origin.
        var point = PointOf(target) + new Vector3(shiftX, 0f, 0f);
        Assert.True(Arrow.GameObject.ActiveSelf);
        Assert.Equal(point, Carrier.targetTipPos);

        Step();
        var to = point - PlayerPos;
        // Atan2 takes X before Z, so 0 degrees looks along +Z and 90 along +X. A target straight
        // along -X gives -90, which the wrap below turns into 270 to match the Euler angle.
        var heading = MathF.Atan2(to.X, to.Z) * 180f / MathF.PI;
        Assert.Equal((heading + 360f) % 360f, Arrow.EulerAngles.Y, 1);
    }

    [Fact]
    public void Arrow_hides_when_the_tutorial_is_over()
    {
        StartAt(TutorialType.Stop);
        Assert.False(Arrow.GameObject.ActiveSelf);
    }

    [Fact]
    public void First_pick_up_leads_to_the_nest_and_the_first_drop_to_the_money()
    {
        StartAt(TutorialType.PickUpEgg);
        // Long enough for the machine to make exactly one bullet. A step of 1/64 is a power of
        // two, so the summed time carries no rounding error.
        Run(11.1f, 1 / 64f);
        Assert.Single(Machine.productList);
        WalkTo(Machine.saveTransform!.Position + new Vector3(4f, 0f, -0.71f));
        Assert.Equal(TutorialType.ToSale, TutorialMgr.Instance.curTutorialType);
        Assert.Equal(Nest(0), Carrier.targetTipPos);

        // A sale area with no free slot takes nothing and the step stays.
        Assert.Null(Carrier.ReduceProduct(true));
        Assert.Equal(TutorialType.ToSale, TutorialMgr.Instance.curTutorialType);
        var bullet = Carrier.ReduceProduct(false);
        Assert.NotNull(bullet);
        Assert.Equal(TutorialType.ColletMoney, TutorialMgr.Instance.curTutorialType);
        Assert.Equal(PointOf("Nests/nest 0/MoneyRoot"), Carrier.targetTipPos);
    }

    [Fact]
    public void In_the_sale_step_an_empty_carrier_leaves_the_arrow_where_it_was()
    {
        StartAt(TutorialType.PickUpEgg);
        // The jump skips the pick-up, so the step is ToSale with nothing in hand, and the refresh
        // has to keep the old target.
        TutorialMgr.Instance.ChangeTutorial(TutorialType.ToSale);
        Carrier.RefreshTutorial();
        Assert.Equal(PointOf("bullet line/line/bullet save area"), Carrier.targetTipPos);
    }

    [Fact]
    public void Stopping_on_the_unlocked_gym_in_its_step_ends_the_tutorial_and_hides_the_arrow()
    {
        StartAt(TutorialType.ColletMoney);
        CurrencyMgr.Instance.ProductCoin = 5;
        WalkTo(PointOf("ManagerArea"));
        Run(0.6f, 0.05f);
        Assert.True(World.managerAreaView!.managerInfo!.IsUnlock());
        // Standing on in the money step opens the window but keeps the step.
        WalkTo(PointOf("ManagerArea") + new Vector3(0f, 0f, 4f));
        // The step is changed while the player stands 4 units away, so it is the return to the
        // area that ends the tutorial.
        TutorialMgr.Instance.ChangeTutorial(TutorialType.ToGYM);
        Carrier.RefreshTutorial();
        Assert.True(Arrow.GameObject.ActiveSelf);

        WalkTo(PointOf("ManagerArea"));
        Run(0.1f, 0.05f);
        Assert.Equal(TutorialType.Stop, TutorialMgr.Instance.curTutorialType);
        Assert.False(Arrow.GameObject.ActiveSelf);
        Assert.True(Game.Ui.WindowMgr.Instance.IsOpen<Game.Staff.ManagerUpgradeWindow>());
    }
}
