using System.Collections;
using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Autoplay;

/// <summary>Walking to places, past the pop-ups that come up on the way.</summary>
public abstract partial class ScriptedPlayer
{
    private const float ARRIVED = 0.35f;
    private const float STUCK_TIME = 3f;

    /// <summary>What every pop-up calls its close button.</summary>
    private const string CLOSE_BUTTON_NAME = "btnClose";

    /// <summary>How long the player looks at a window before tapping, and at the result before closing it; longer than a window's opening animation, so buttons are where they will stay.</summary>
    protected const float WINDOW_SETTLE = 1f;

    /// <summary>
    /// Walks straight to the point; fails if the player stops getting closer while it can be steered. A pop-up
    /// that gets in the way (a break offer, say) is closed with its own close button first.
    /// </summary>
    protected IEnumerator WalkTo(Vector3 target)
    {
        var started = Now;
        var best = float.MaxValue;
        var bestAt = started;
        while (!pilot.SteerTo(target, ARRIVED))
        {
            var distance = Vector2.Distance(new Vector2(target.X, target.Z), Ground(PlayerMgr.Instance.GetPlayerPos()));
            if (distance < best - 0.1f || pilot.IsHeldUp)
                (best, bestAt) = (Math.Min(best, distance), Now);
            if (Now - bestAt > STUCK_TIME || Now - started > STEP_LIMIT)
            {
                Fail($"stuck on the way to {target} at {PlayerMgr.Instance.GetPlayerPos()}");
                yield break;
            }
            if (pilot.IsHeldUp && WindowMgr.Instance.TopPopup() is { } popup)
                yield return Dismiss(popup);
            yield return null;
        }
    }

    /// <summary>Stops on a bought staff pad until its window is open and has settled.</summary>
    protected IEnumerator OpenAt(Component pad, BaseWindow window, string what)
    {
        yield return WalkTo(Centre(pad));
        yield return WaitFor(what, () => window.hasOpen);
        yield return Pause(WINDOW_SETTLE);
    }

    /// <summary>Lets the pop-up settle, taps its close button and waits until it has gone.</summary>
    private IEnumerator Dismiss(BaseWindow popup)
    {
        yield return Pause(WINDOW_SETTLE);
        if (popup.hasOpen && popup.Transform.FindDeep(CLOSE_BUTTON_NAME)?.GameObject.GetComponent<Button>() is { IsActiveAndEnabled: true } close)
            pilot.Tap(close);
        yield return WaitFor("the " + popup.WindowName + " to go", () => !popup.GameObject.ActiveSelf);
    }

    /// <summary>The middle of the object's trigger volume on the ground, else its position.</summary>
    protected static Vector3 Centre(Component area) =>
        area.GameObject.GetComponent<Collider>() is { } volume ? volume.Bounds.Center : area.Transform.Position;

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
