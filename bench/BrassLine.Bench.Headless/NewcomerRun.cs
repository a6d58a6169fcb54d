using System.Globalization;
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Goals;
using BrassLine.Game.Publisher;

namespace BrassLine.Bench.Headless;

/// <summary>
/// A new save played by the scripted newcomer with no ad to be had, stepped 1/60 s a frame without a window, until
/// the second gun is bought and the first worker hired (or the time is up): the minutes a new player waits for
/// each. "goals" follows the goal track; "hint" plays the same game without the track, following the hint of the
/// cheapest purchase, as the game guided before there were goals. <c>hand</c> plays at a hand's pace
/// (<see cref="NewcomerPace.Hand"/>) from the tutorial's end on.
/// </summary>
public static class NewcomerRun
{
    public const float Frame = 1 / 60f;

    public static int Run(string guideName, double maxMinutes, bool hand, TextWriter output)
    {
        var guide = guideName switch
        {
            "goals" => NewcomerGuide.Goals,
            "hint" => NewcomerGuide.CheapestPurchase,
            _ => (NewcomerGuide?)null,
        };
        if (guide is null)
        {
            output.WriteLine($"Unknown guide \"{guideName}\": goals or hint.");
            return 2;
        }
        using var context = new EngineContext(seed: 1, new MemoryKeyValueStore());
        PublisherSettings.Current = new PublisherSettings { Mode = AdMode.Unavailable, ModeGiven = true };
        ContentCatalog.RegisterAll(context.Resources);
        if (guide == NewcomerGuide.CheapestPurchase)
            context.Resources.Register(GoalTrack.PATH, GoalTrack.Empty);
        StartScene.Create();
        var script = new Engine.Scene.GameObject(nameof(PlayScript)).AddComponent<PlayScript>();
        script.Newcomer = guide;
        script.Pace = hand ? NewcomerPace.Hand : NewcomerPace.Bot;
        var frames = (int)(maxMinutes * 60 / Frame);
        for (var i = 0; i < frames && script.Failure is null && (script.SecondGunAt is null || script.FirstHireAt is null); i++)
            context.Step(Frame);
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "newcomer ({0}{5}, no ads): gun 2 at {1}, first hire at {2}, goals done {3}{4}",
            guideName, Minutes(script.SecondGunAt), Minutes(script.FirstHireAt), Math.Max(0, GoalMgr.Instance.Index),
            script.Failure is { } failure ? "; the script failed: " + failure : "", hand ? ", a hand's pace" : ""));
        return script.Failure is null ? 0 : 1;
    }

    private static string Minutes(double? seconds) =>
        seconds is { } s ? string.Format(CultureInfo.InvariantCulture, "{0:0.0} min", s / 60) : "not reached";
}
