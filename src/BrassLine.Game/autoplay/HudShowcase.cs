using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Input;
using BrassLine.Game.App.Util;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// Plays out one HUD scene after start-up by pressing keys and tapping widgets as a player would, so that a
/// picture can be taken of it: "hud" (the HUD as it starts), "fly" (the fly reward crossing), "offer" (its offer
/// window), "ad" (the simulated ad), "boost" (the income boost's ad), "spin" (the wheel), "offline" (the
/// earnings of five minutes away), "upgrade" (the hiring window, walked to) or "world1" (the second world, to
/// look at without paying for it). The fly reward needs income, so those scenes start a new save with the first
/// gun bought; the offline and upgrade scenes start one with a line in full swing (and, for offline, a leaving
/// five minutes ago); "world1" turns a new save into a scratch game in the second world. "late" is the late-game
/// line (<see cref="LateLineShowcase"/>) on a new save made late; "goals", "achievements", "statistics" and "help"
/// are the player's progress (<see cref="ProgressShowcase"/>). "backups" opens the pause menu's backups, "restore"
/// goes on to the question a restore of the newest one asks.
/// </summary>
public sealed class HudShowcase : ScriptedPlayer
{
    public static readonly string[] Scenes = ["hud", "fly", "offer", "ad", "boost", "spin", "offline", "upgrade", "world1", "late", .. ProgressShowcase.Scenes, "backups", "restore"];

    private string scene = "hud";

    protected override string LogName => "showcase";

    /// <summary>Starts the scene; call it before the game's first frame, so that its save is read at start-up.</summary>
    public static ScriptedPlayer? Start(string scene)
    {
        if (Array.IndexOf(Scenes, scene) < 0)
        {
            DevLog.Warning("Unknown showcase " + scene + "; known: " + string.Join(", ", Scenes));
            return null;
        }
        var store = EngineContext.Current.Store;
        if (Array.IndexOf(ProgressShowcase.Scenes, scene) >= 0)
        {
            var made = scene == "goals" ? ProgressSave.SecondGunGoal(store)
                : scene == "feedback" ? ProgressSave.FirstGoal(store) : ProgressSave.PlayedAWhile(store, Achievements.AchievementTable.Loaded, TimeMgr.Instance.GetTimeStamp(true));
            if (!made)
                DevLog.Warning("Showcase " + scene + " needs a new save; this one is under way, so it is shown as it is.");
            var progress = new GameObject(nameof(ProgressShowcase)).AddComponent<ProgressShowcase>();
            progress.Scene = scene;
            return progress;
        }
        if (scene == "late")
        {
            if (!DemoSave.LateGame(store))
                DevLog.Warning("Showcase late needs a new save; this one is under way, so the line is as it was saved.");
            return new GameObject(nameof(LateLineShowcase)).AddComponent<LateLineShowcase>();
        }
        if (scene == "world1")
        {
            if (!DemoSave.InSecondWorld(store))
                DevLog.Warning("Showcase world1 needs a new save; this save is under way, so it stays in its own world.");
        }
        else if (scene is "offline" or "upgrade")
        {
            if (!DemoSave.SeveralNestsOnNewSave(store))
                DevLog.Warning("Showcase " + scene + " needs a new save; this one is under way, so it is played as it is.");
            else if (scene == "offline")
                DemoSave.LeftAgo(store, OfflineMgr.maxOffTime);
        }
        else if (scene is not ("hud" or "boost" or "spin" or "backups" or "restore") && !DemoSave.FirstNestBought(store))
        {
            DevLog.Warning("Showcase " + scene + " needs the first gun bought; this save is under way without it, so no fly reward will come.");
        }
        var showcase = new GameObject(nameof(HudShowcase)).AddComponent<HudShowcase>();
        showcase.scene = scene;
        return showcase;
    }

    protected override IEnumerator Run()
    {
        yield return WaitFor("the HUD", () => WindowMgr.Instance.IsOpen<BattleWindow>());
        if (scene is "hud" or "offline" or "world1")
            yield break;
        var hud = BattleWindow.Instance!;
        yield return Pause(1f);
        if (scene == "spin")
        {
            Tap(hud.btnSpin, "spin button");
            yield break;
        }
        if (scene is "backups" or "restore")
        {
            yield return PressKey(Key.Escape);
            yield return Pause(0.5f);
            Tap(Meta.PauseWindow.Instance?.btnBackups, "backups button");
            if (scene == "backups")
                yield break;
            yield return Pause(0.5f);
            Meta.BackupsWindow.Instance?.Ask(0);
            yield break;
        }
        if (scene == "upgrade")
        {
            yield return OpenAt(SceneMgr.Instance.curView!.hrAreaView!, HRUpgradeWindow.Instance!, "the hiring window");
            yield break;
        }
        if (scene == "boost")
        {
            Tap(hud.btnIncomeBoost, "income boost button");
            yield return Pause(1f);
            Tap(FlyRewardWindow.Instance?.AdButton(FlyRewardType.Boost), "boost ad button");
            yield break;
        }
        yield return PressKey(Key.F);
        if (scene == "fly")
            yield break;
        yield return Pause(4f);
        Tap(hud.flyReward?.btnReward, "fly reward");
        if (scene == "offer")
            yield break;
        yield return Pause(1f);
        var offer = FlyRewardWindow.Instance;
        Tap(offer?.AdButton(offer.curRewardType), "offer's ad button");
    }
}
