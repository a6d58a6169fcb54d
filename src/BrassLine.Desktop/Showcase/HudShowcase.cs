using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;

namespace BrassLine.Desktop.Showcase;

/// <summary>
/// Plays out one HUD scene after start-up by pressing keys and tapping widgets as a player would, so that
/// <c>--frames N --screenshot FILE</c> can take its picture: "hud" (the HUD as it starts), "fly" (the fly
/// reward crossing), "offer" (its offer window), "ad" (the simulated ad) or "boost" (a boost row counting down).
/// The scenes that need income first buy the first nest.
/// </summary>
public sealed class HudShowcase : Component
{
    public static readonly string[] Scenes = ["hud", "fly", "offer", "ad", "boost"];

    private string _scene = "hud";

    public static void Start(string scene)
    {
        if (Array.IndexOf(Scenes, scene) < 0)
        {
            DevLog.Warning("Unknown showcase " + scene + "; known: " + string.Join(", ", Scenes));
            return;
        }
        new GameObject(nameof(HudShowcase)).AddComponent<HudShowcase>()._scene = scene;
    }

    protected override void Start() => StartRoutine(Play());

    private IEnumerator Play()
    {
        while (BattleWindow.Instance is not { hasOpen: true })
            yield return null;
        if (_scene == "hud")
            yield break;
        if (_scene == "boost")
        {
            yield return Wait(1f);
            Tap(BattleWindow.Instance.btnIncomeBoost);
            yield return Wait(1f);
            Tap(FlyRewardWindow.Instance?.btnBoost);
            yield break;
        }
        if (NestMgr.Instance.GetGroup(0)?.GetInfo(1) is { Lv: 0 } first)
        {
            CurrencyMgr.Instance.AddCoin(-first.GetUnlockCost());
            first.Unlock();
        }
        yield return Wait(1f);
        UiSystem.Current.KeyDown(Key.F);
        yield return null;
        UiSystem.Current.KeyUp(Key.F);
        if (_scene == "fly")
            yield break;
        yield return Wait(4f);
        Tap(BattleWindow.Instance.flyReward?.btnReward);
        if (_scene == "offer")
            yield break;
        yield return Wait(1f);
        var offer = FlyRewardWindow.Instance;
        Tap(new[] { offer?.btnCollect, offer?.btnAutoCollect, offer?.btnSpeedUp }.FirstOrDefault(b => b is { GameObject.ActiveSelf: true }));
    }

    private static WaitForSeconds Wait(float seconds) => new(seconds);

    /// <summary>A press and release at the middle of the widget.</summary>
    private static void Tap(Component? widget)
    {
        if (widget?.GameObject.GetComponent<RectTransform>() is not { } rect)
            return;
        var ui = UiSystem.Current;
        var at = ui.ScreenToWindow(rect.ScreenRect.Center);
        ui.PointerDown(0, at);
        ui.PointerUp(0, at);
    }
}
