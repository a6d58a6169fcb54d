using System.Collections;
using BrassLine.Engine.Physics;
using BrassLine.Engine.UI.Input;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Goals;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// The scenes of the player's progress, on a new save made for them (<see cref="ProgressSave"/>): "goals" (the
/// goal "Buy GUN 2" under way, its line and bar on the HUD), "achievements", "statistics" and "help" (the pause
/// menu brought up with the gear and the page opened with its button, as a player would), and "feedback" (just after
/// the tutorial: the first goal paid on the first gun's upgrade pad, a load from the machine carried onto the best
/// gun's tray, each pad lit while stood on, and M pressed there; on a save under way, the tray of its world); "pause"
/// is the pause menu itself.
/// </summary>
public sealed class ProgressShowcase : ScriptedPlayer
{
    public static readonly string[] Scenes = ["goals", "achievements", "statistics", "help", "feedback", "pause"];

    public string Scene { get; set; } = "goals";

    protected override string LogName => "showcase";

    protected override IEnumerator Run()
    {
        yield return WaitFor("the HUD", () => WindowMgr.Instance.IsOpen<BattleWindow>());
        if (Scene == "goals")
            yield break;
        if (Scene == "feedback")
        {
            yield return FirstGoalPaid();
            yield return CarryToTheTray();
            yield break;
        }
        yield return Pause(1f);
        Tap(BattleWindow.Instance?.Transform.Find("Root/Top/RightBtn/btnPause")?.GameObject.GetComponent<Button>(), "pause gear");
        yield return WaitFor("the pause menu", () => WindowMgr.Instance.IsOpen<PauseWindow>());
        yield return Pause(WINDOW_SETTLE);
        var menu = PauseWindow.Instance!;
        if (Scene == "pause")
            yield break;
        Tap(Scene switch
        {
            "achievements" => menu.btnAchievements,
            "statistics" => menu.btnStatistics,
            _ => menu.btnHelp,
        }, Scene + " button");
    }

    /// <summary>Raises the first gun a level on its pad, which a new track's first goal asks for; its toast shows on the way on.</summary>
    private IEnumerator FirstGoalPaid()
    {
        if (GoalMgr.Instance.Current is not { Kind: GoalKind.GunLevel } goal || SceneMgr.Instance.curView!.nestViews[goal.Target - 1] is not { nestInfo: { } gun, nestUI.upgradeTr: { } pad })
            yield break;
        var level = gun.Lv;
        yield return WalkTo(Centre(pad.GameObject.GetComponent<Collider>()!));
        yield return WaitFor("the gun's next level", () => gun.Lv > level);
    }

    /// <summary>
    /// Fetches a load, stops where the tray of the best gun bought takes it, on the walkway in front of its rack (short
    /// of the spot that turns the camera to the gun), and says "Sound off" there.
    /// </summary>
    private IEnumerator CarryToTheTray()
    {
        var world = SceneMgr.Instance.curView!;
        yield return WalkTo(Centre(world.bulletMachineView!.collectProxy!));
        yield return WaitFor("a load", () => PlayerMgr.Instance.MoveProxy is { productList.Count: >= 4 });
        if (world.nestViews.LastOrDefault(static n => n.nestInfo?.IsUnlock() == true)?.saleAreaView?.GetComponent<Collider>() is { } tray)
            yield return WalkTo(tray.Bounds.Center with { Z = tray.Bounds.Min.Z + TRAY_EDGE });
        yield return PressKey(Key.M);
    }

    /// <summary>How far into the tray's volume from its walkway side the player stops.</summary>
    private const float TRAY_EDGE = 0.4f;
}
