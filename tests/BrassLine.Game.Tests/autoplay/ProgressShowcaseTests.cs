/*
 * Plays the named showcase scenes to their end and checks the picture each one leaves on the
 * battle window, the pages and the settings. Every test goes through Play, which sets up simulated
 * ads, builds the start scene, starts the showcase by name and steps frames until it reports that
 * it has finished. Only then do the tests read the singletons the scene has changed, such as
 * WindowMgr.Instance and BattleWindow.Instance, so Play has to come first.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Achievements;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Stats;
using BrassLine.Game.Tests.Publisher;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Autoplay;

/// <summary>The scenes of the player's progress play out on their new saves to the pictures they are named for, and earn nothing on the way.</summary>
public sealed class ProgressShowcaseTests : PublisherTestBase
{
    private ScriptedPlayer Play(string scene)
    {
        SetUpAds(AdMode.Simulated);
        StartScene.Create();
        // The keys as the desktop feeds them.
        new GameObject("keys").AddComponent<KeyboardSteering>();
        var showcase = HudShowcase.Start(scene)!;
        // The limit is 60 * 40 = 2,400 frames, which is forty seconds at 60 frames a second.
        StepUntil(() => showcase.IsFinished, maxFrames: 60 * 40);
        // One more second runs before the checks, so a warning or error logged just after the
        // scene's end fails the test too.
        StepSeconds(1f);
        Assert.Null(showcase.Failure);
        Assert.Empty(Log.Messages(LogLevel.Warning));
        Assert.Empty(Log.Messages(LogLevel.Error));
        return showcase;
    }

    private static GuideView Guide => BattleWindow.Instance!.Transform.Find("Root/" + GuideView.GUIDE_PATH)!.GameObject.GetComponent<GuideView>()!;

    [Fact]
    public void The_goals_scene_shows_the_second_gun_under_way_with_the_cash_toward_it()
    {
        Play("goals");

        Assert.Equal("Buy GUN 2  2.6K / 4K", Guide.promptText!.Value);
        // The bar shows the paid share of the price: 2.6K of 4K is 0.65, compared to two decimals.
        Assert.Equal(0.65f, Guide.barFill!.FillAmount, 2);
    }

    [Theory]
    [InlineData("achievements", nameof(AchievementsWindow))]
    [InlineData("statistics", nameof(StatisticsWindow))]
    [InlineData("help", nameof(HelpWindow))]
    public void Each_page_scene_ends_with_its_page_open_over_the_pause_menu(string scene, string page)
    {
        Play(scene);

        // The comparison is ordered: the battle window was opened first and the page last.
        Assert.Equal([nameof(BattleWindow), nameof(PauseWindow), page], WindowMgr.Instance.openList);
        Assert.DoesNotContain(Log.Messages(LogLevel.Info), static m => m.StartsWith("Achievement earned", StringComparison.Ordinal));
    }

    [Fact]
    public void The_achievements_scene_lists_those_earned_in_the_week_before_by_their_days()
    {
        Play("achievements");

        var shown = AchievementsWindow.Instance!.Shown.ToList();
        Assert.Equal(7, AchievementMgr.Instance.EarnedCount);
        Assert.Equal(("Pocket Money", "6 days ago", true), shown[0]);
    }

    [Fact]
    public void The_feedback_scene_pays_the_first_goal_lights_the_tray_it_stands_on_and_says_the_sound_is_off()
    {
        Play("feedback");

        Assert.Contains(Log.Messages(LogLevel.Info), static m => m.StartsWith("Goal 1 done: Raise GUN 1 to Lv 2", StringComparison.Ordinal));
        var tray = SceneMgr.Instance.curView!.nestViews[0].saleAreaView!.GetComponent<WorkLight>()!;
        Assert.True(tray.IsLit);
        Assert.True(SettingMgr.Instance.muteAll);
        Assert.Equal(Texts.Get(FeedbackTexts.SOUND_OFF), BattleWindow.Instance!.Transform.Find(HudToast.TOAST_PATH)!.GameObject.GetComponent<HudToast>()!.Showing);
        Assert.Equal(TutorialType.Stop, TutorialMgr.Instance.curTutorialType);
    }
}
