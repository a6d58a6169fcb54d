using System.Collections;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// The scenes of the player's progress, on a new save made for them (<see cref="ProgressSave"/>): "goals" (the
/// goal "Buy GUN 2" under way, its line and bar on the HUD), and "achievements", "statistics" and "help" (the pause
/// menu brought up with the gear and the page opened with its button, as a player would).
/// </summary>
public sealed class ProgressShowcase : ScriptedPlayer
{
    public static readonly string[] Scenes = ["goals", "achievements", "statistics", "help"];

    public string Scene { get; set; } = "goals";

    protected override string LogName => "showcase";

    protected override IEnumerator Run()
    {
        yield return WaitFor("the HUD", () => WindowMgr.Instance.IsOpen<BattleWindow>());
        if (Scene == "goals")
            yield break;
        yield return Pause(1f);
        Tap(BattleWindow.Instance?.Transform.Find("Root/Top/RightBtn/btnPause")?.GameObject.GetComponent<Button>(), "pause gear");
        yield return WaitFor("the pause menu", () => WindowMgr.Instance.IsOpen<PauseWindow>());
        yield return Pause(WINDOW_SETTLE);
        var menu = PauseWindow.Instance!;
        Tap(Scene switch
        {
            "achievements" => menu.btnAchievements,
            "statistics" => menu.btnStatistics,
            _ => menu.btnHelp,
        }, Scene + " button");
    }
}
