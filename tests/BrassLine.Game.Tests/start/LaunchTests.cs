/*
 * Starts the whole game through StartScene and checks what is ready at which moment, mainly by the
 * log. The first test compares the complete list of info messages, so a new, missing or moved
 * message in the start-up breaks it. The second slows down the tables and checks that no manager
 * is initialised before they are loaded.
 */
using System.Globalization;
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Assets;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Meta;
using BrassLine.Game.Start;

namespace BrassLine.Game.Tests.Start;

public sealed class LaunchTests : GameTestBase
{
    /// <summary>
    /// Written out by hand as the expected sequence; a manager that is added or moved has to be
    /// changed here too.
    /// </summary>
    private static readonly string[] InitOrder =
    [
        "ADRewardMgr", "CurrencyMgr", "HRMgr", "ManagerMgr", "NestMgr", "SceneMgr", "ObjectPool", "BattleMgr",
        "GradeMgr", "ScoreMgr", "ShopMgr", "TaskMgr", "SignInMgr", "SettingMgr", "TutorialMgr", "PlayerMgr",
        "CameraMgr", "SpinMgr", "OfflineMgr", "StatsMgr", "GoalMgr", "AchievementMgr", "KeepMgr",
    ];

    [Fact]
    public void Start_up_prepares_the_process_loads_the_tables_initialises_every_manager_once_in_order_and_enters_the_battle()
    {
        // German formatting would write 1.5 as 1,5. Setting it before the launch proves that the
        // start-up replaces the culture instead of happening to find a suitable one.
        CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
        var launch = StartScene.Create();

        Assert.Equal(["Brass Line Launch", " KivoFrameWork Version:0.1.9"], Log.Messages(LogLevel.Info));
        Assert.Equal("1.5", 1.5.ToString(CultureInfo.CurrentCulture));
        Assert.Equal("en-US", CultureInfo.DefaultThreadCurrentUICulture?.Name);
        Assert.NotNull(launch.GetComponent<CoDelegator>());
        Assert.NotNull(launch.GetComponent<SoundMgr>());
        Assert.True(launch.GameObject.KeepAcrossLoads);
        // Creating the scene alone does not change the state; Loading begins with the first frame.
        Assert.Equal(GameState.None, GameStateMgr.Instance.curState);

        Step();
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
        var frames = StepUntil(() => launch.LogicReady);

        Assert.Equal(5, frames);
        Assert.Equal((GameState.Battle, GameState.Loading), (GameStateMgr.Instance.curState, GameStateMgr.Instance.preState));
        Assert.Equal(BattleState.Game, BattleMgr.Instance.state);
        string[] expected =
        [
            "Brass Line Launch", " KivoFrameWork Version:0.1.9", "RefDataMgr Init Start!!!",
            "LoadTable:<hr> end !!! cnt:3", "LoadTable:<manager> end !!! cnt:2", "LoadTable:<spin> end !!! cnt:8",
            "LoadTable:<shop> end !!! cnt:4", "LoadTable:<units> end !!! cnt:108", "RefDataMgr Init End!!!",
            .. InitOrder.Select(name => name + " Init"),
            // The battle start measures the time away; a fresh game has none.
            "OffTime :0",
        ];
        Assert.Equal(expected, Log.Messages(LogLevel.Info));
        Assert.NotNull(ObjectPool.Instance.PoolTrans);

        // Ten more frames must add no info message, so nothing is initialised a second time.
        Step(10);
        Assert.Equal(expected.Length, Log.Messages(LogLevel.Info).Count());
    }

    [Fact]
    public void Slow_tables_keep_the_game_loading_until_every_manager_is_initialised()
    {
        // Has to be set before the launch. With five tables at 1 s each, loading takes about 5 s:
        // at 4.5 s it is still running, and the 120 frames allowed below, 2 s, reach past its end.
        RefDataMgr.Instance.loadDelay = 1f;
        var launch = StartScene.Create();

        StepSeconds(4.5f);
        Assert.False(launch.LogicReady);
        Assert.True(Launch.IsStartingUp);
        Assert.Equal(GameState.Loading, GameStateMgr.Instance.curState);
        // ADRewardMgr is the first to be initialised, so without its message none of the others
        // has started.
        Assert.DoesNotContain("ADRewardMgr Init", Log.Messages(LogLevel.Info));

        StepUntil(() => launch.LogicReady, maxFrames: 120);
        Assert.False(Launch.IsStartingUp);
        Assert.Equal(GameState.Battle, GameStateMgr.Instance.curState);
    }
}
