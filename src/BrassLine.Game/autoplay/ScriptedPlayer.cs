using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Input;

namespace BrassLine.Game.Autoplay;

/// <summary>
/// The base of the scripted players: one routine of steps, started with the component, that plays the game only
/// as a player could, through the pilot's finger and the keys. Steps wait on the unscaled clock; a step that does
/// not finish in time fails the script with a logged reason and stops it.
/// </summary>
public abstract partial class ScriptedPlayer : Component
{
    private const float STEP_LIMIT = 60f;

    protected readonly WaypointPilot pilot = new();

    private RoutineHandle? routine;

    /// <summary>Why the script stopped early, if it did.</summary>
    public string? Failure { get; private set; }

    /// <summary>Whether the script has run to its end or failed.</summary>
    public bool IsFinished => routine is { IsDone: true };

    /// <summary>What the script's log lines start with.</summary>
    protected abstract string LogName { get; }

    /// <summary>The script's clock: real play time, whatever the game's time scale.</summary>
    protected static double Now => EngineContext.Current.Clock.UnscaledTime;

    protected override void Start() => routine = StartRoutine(Run());

    protected abstract IEnumerator Run();

    protected IEnumerator WaitFor(string what, Func<bool> done)
    {
        var started = Now;
        while (!done())
        {
            if (Now - started > STEP_LIMIT)
            {
                Fail("waited too long for " + what);
                yield break;
            }
            yield return null;
        }
    }

    protected static IEnumerator Pause(float seconds)
    {
        var until = Now + seconds;
        while (Now < until)
            yield return null;
    }

    /// <summary>A key pressed in one frame and let go in the next.</summary>
    protected static IEnumerator PressKey(Key key)
    {
        UiSystem.Current.KeyDown(key);
        yield return null;
        UiSystem.Current.KeyUp(key);
    }

    /// <summary>Taps the widget; a widget that is not there fails the script.</summary>
    protected void Tap(Component? widget, string what)
    {
        if (widget is null)
            Fail("no " + what + " to tap");
        else
            pilot.Tap(widget);
    }

    protected void Fail(string reason)
    {
        pilot.Lift();
        Failure = reason;
        OnFailed();
        DevLog.Error(LogName + ": " + reason);
        StopAllRoutines();
    }

    /// <summary>Runs when the script fails, before the reason is logged.</summary>
    protected virtual void OnFailed() { }
}
