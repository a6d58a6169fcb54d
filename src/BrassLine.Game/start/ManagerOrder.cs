using BrassLine.Engine.Runtime;
using BrassLine.Game.Achievements;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Save;
using BrassLine.Game.Staff;
using BrassLine.Game.Stats;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Start;

/// <summary>
/// Every manager of the game and the order of its life cycle, in one table.
/// <list type="bullet">
/// <item>Start-up initialises the managers top to bottom, logging "X Init" after each. Managers register their bus
/// handlers in Init, so for a message several of them handle, handlers run in this order too.</item>
/// <item>Every frame, in the start-up component's Update, the per-frame steps run in the order of the Frame column:
/// the player is held on the ground and moved along the stick, the money lock's clock runs, the camera's shot and
/// cooldown clocks run, then the timed effects advance and the statistics count the frame's time, then what is kept
/// between sessions and changed is written.</item>
/// <item>After every Update and the physics of the frame, the late steps run in the order of the Late column: the
/// camera follows the player.</item>
/// <item>A clear walks the table bottom to top.</item>
/// </list>
/// The steps fetch their manager at each call, so a manager is made when the frame first needs it, as before its Init.
/// </summary>
public static class ManagerOrder
{
    private static readonly Row[] Rows =
    [
        new(() => ADRewardMgr.Instance),
        new(() => CurrencyMgr.Instance),
        new(() => HRMgr.Instance),
        new(() => ManagerMgr.Instance),
        new(() => NestMgr.Instance, Frame: 4),
        new(() => SceneMgr.Instance, Frame: 2),
        new(() => ObjectPool.Instance),
        new(() => BattleMgr.Instance),
        new(() => GradeMgr.Instance),
        new(() => ScoreMgr.Instance),
        new(() => ShopMgr.Instance),
        new(() => TaskMgr.Instance),
        new(() => SignInMgr.Instance),
        new(() => SettingMgr.Instance),
        new(() => TutorialMgr.Instance),
        new(() => PlayerMgr.Instance, Frame: 1),
        new(() => CameraMgr.Instance, Frame: 3, Late: 1),
        new(() => SpinMgr.Instance),
        new(() => OfflineMgr.Instance),
        new(() => StatsMgr.Instance, Frame: 5),
        new(() => GoalMgr.Instance),
        new(() => AchievementMgr.Instance),
        new(() => KeepMgr.Instance, Frame: 6),
    ];

    private static readonly Func<IManager>[] FrameRows = [.. Rows.Where(r => r.Frame > 0).OrderBy(r => r.Frame).Select(r => r.Get)];

    private static readonly Func<IManager>[] LateRows = [.. Rows.Where(r => r.Late > 0).OrderBy(r => r.Late).Select(r => r.Get)];

    /// <summary>The managers in start-up order.</summary>
    public static IEnumerable<IManager> Managers => Rows.Select(r => r.Get());

    /// <summary>The managers with a per-frame step, in the order the frame runs them.</summary>
    public static IEnumerable<IManager> FrameSteps => FrameRows.Select(get => get());

    /// <summary>The managers with a late step, in the order the frame runs them.</summary>
    public static IEnumerable<IManager> LateSteps => LateRows.Select(get => get());

    public static void InitAll()
    {
        foreach (var row in Rows)
        {
            var manager = row.Get();
            manager.Init();
            DevLog.Info(manager.GetType().Name + " Init");
        }
    }

    public static void ClearAll()
    {
        for (var i = Rows.Length - 1; i >= 0; i--)
            Rows[i].Get().Clear();
    }

    public static void Step()
    {
        foreach (var get in FrameRows)
            ((IFrameStep)get()).OnUpdate();
    }

    public static void LateStep()
    {
        foreach (var get in LateRows)
            ((ILateFrameStep)get()).OnLateUpdate();
    }

    /// <param name="Frame">Place among the per-frame steps, from 1; 0 for none.</param>
    /// <param name="Late">Place among the late steps, from 1; 0 for none.</param>
    private readonly record struct Row(Func<IManager> Get, int Frame = 0, int Late = 0);
}
