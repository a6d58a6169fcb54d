/*
 * Checks what the HUD shows for the current goal. Each test starts a game on its own short goal
 * track with a prepared save, steps two frames so that the guide catches up, and reads the prompt,
 * the bar, the beacon's target or the toast. While the tutorial runs, the same prompt serves it
 * instead.
 */
using System.Numerics;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Lang;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Goals;

/// <summary>The goal under way on the HUD: its one line with the progress, its bar, the guidance at its station, and its payment.</summary>
public sealed class GoalGuideTests : GoalTestBase
{
    /// <summary>
    /// The two zeros are the seconds of income to pay out, so the reward comes down to the minimum
    /// amounts.
    /// </summary>
    private static readonly GoalRow SecondGun = new(GoalKind.BuyGun, 0, 2, 1, 0, 0, MinCash: 1140, MinCoins: 150);
    private static readonly GoalRow GunLv3 = new(GoalKind.GunLevel, 0, 1, 3, 0, 0, MinCash: 200);

    private static GuideView Guide => BattleWindow.Instance!.Transform.Find("Root/" + GuideView.GUIDE_PATH)!.GameObject.GetComponent<GuideView>()!;

    private static HudToast Toast => BattleWindow.Instance!.Transform.Find(HudToast.TOAST_PATH)!.GameObject.GetComponent<HudToast>()!;

    /// <summary>
    /// Height is left out, since a beacon may float above the pad it marks.
    /// </summary>
    private static float Ground(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));

    [Fact]
    public void A_goal_of_cash_shows_its_title_and_the_cash_toward_its_price_on_one_line_with_the_bar_and_the_beacon_at_its_pad()
    {
        StartOn([SecondGun], () =>
        {
            SaveNestLevels(1);
            CurrencyMgr.Instance.Cash = 2600;
        });
        Step(2);

        Assert.Equal("Buy GUN 2  2.6K / 4K", Guide.promptText!.Value);
        Assert.False(Guide.promptText.Wrap);
        Assert.True(Guide.bar!.ActiveSelf);
        // 2600 of the price of 4000 is 0.65.
        Assert.Equal(0.65f, Guide.barFill!.FillAmount, 3);
        Assert.False(Guide.IsHint);
        Assert.True(Ground(Guide.Target!.Value.Position, PointOf("Nests/nest 1")) < 3.2f);
    }

    [Fact]
    public void A_goal_of_levels_shows_its_title_alone_and_in_the_bar_the_cash_toward_the_next_level()
    {
        StartOn([GunLv3], () => SaveNestLevels(2));
        // The price is read from the loaded gun, so the cash is set after the start and not in the
        // save. Half the price fills half the bar.
        CurrencyMgr.Instance.Cash = Gun(1).GetUpgradeCost() / 2;
        Step(2);

        Assert.Equal("Raise GUN 1 to Lv 3", Guide.promptText!.Value);
        Assert.Equal(0.5f, Guide.barFill!.FillAmount, 3);
        Assert.True(Ground(Guide.Target!.Value.Position, Nest(0).nestUI!.upgradeTr!.Position) < 1.5f);
    }

    [Fact]
    public void A_paid_goal_says_so_on_the_toast_and_the_line_moves_on_to_the_next()
    {
        StartOn([GunLv3, SecondGun], () => SaveNestLevels(2));
        // StartOn installs a recorder as the goal effect, so the one that writes to the toast has
        // to be put in after it.
        Goals.Effect = new GoalPayEffect();
        Step(2);

        Gun(1).Upgrade();
        Step(2);

        // The 200 is the row's minimum cash, as its seconds of income are zero.
        Assert.Equal("Goal done!  +200", Toast.Showing);
        Assert.StartsWith("Buy GUN 2  ", Guide.promptText!.Value);
    }

    [Fact]
    public void The_tutorial_keeps_its_prompts_of_two_lines_and_no_bar()
    {
        // StartOn marks the tutorial as over before it runs this save action, so writing the key
        // here overrides that and starts the game inside the tutorial.
        StartOn([SecondGun], () => LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.UnlockNest));
        Step(2);

        Assert.Equal(Texts.Get(TutorialGuide.PROMPT_MOVE), Guide.promptText!.Value);
        Assert.True(Guide.promptText.Wrap);
        Assert.False(Guide.bar!.ActiveSelf);
    }
}
