using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Content.Guide;

/// <summary>
/// The pictures of the newcomer's guidance, painted once per process: the beacon over the target, the ring under
/// it, the dots of the path on the ground, and the pointer at the screen's edge. Sprite renderers and images tint
/// them; the beacon keeps its own colours.
/// </summary>
internal static class GuideArt
{
    public const string BeaconPath = "Atlas/Guide/beacon";
    public const string RingPath = "Atlas/Guide/ring";
    public const string DotPath = "Atlas/Guide/dot";
    public const string EdgePath = "Atlas/Guide/edge";
    public const string PromptPath = "Atlas/Guide/prompt";
    public const string BarPath = "Atlas/Guide/bar";
    public const int PromptWidth = 320;
    public const int PromptHeight = 88;

    private static readonly Color Yellow = Color.FromBytes(255, 222, 60);
    private static readonly Color Orange = Color.FromBytes(255, 140, 24);
    private static readonly Color Ink = Color.FromBytes(60, 34, 10);

    public static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared() =>
    [
        (BeaconPath, Beacon),
        (RingPath, Ring),
        (DotPath, Dot),
        (EdgePath, Edge),
        (PromptPath, Prompt),
        (BarPath, Bar),
    ];

    /// <summary>A white rounded strip, tinted by the image: the goal's progress bar and its groove.</summary>
    private static Sprite Bar()
    {
        var painter = new SpritePainter(64, 12);
        return painter.Clear(Color.White).Fill(painter.RoundedBox(6f), Color.White).ToSprite("bar");
    }

    /// <summary>A chunky arrow pointing down, in warm colours with a white rim and a dark edge, so it reads on grass and sand.</summary>
    private static Sprite Beacon()
    {
        var arrow = SpritePainter.Polygon(new(46, 10), new(82, 10), new(82, 74), new(114, 74), new(64, 148), new(14, 74), new(46, 74));
        return new SpritePainter(128, 160)
            .Clear(Yellow)
            .Fill(p => arrow(p) - 7f, Ink)
            .Fill(p => arrow(p) - 4f, Color.White)
            .Fill(arrow, Yellow, Orange)
            .ToSprite("beacon");
    }

    private static Sprite Ring()
    {
        var centre = new Vector2(64f);
        return new SpritePainter(128, 128)
            .Clear(Color.White)
            .Fill(p => MathF.Abs(Vector2.Distance(p, centre) - 52f) - 7f, Color.White)
            .ToSprite("ring");
    }

    private static Sprite Dot() =>
        new SpritePainter(32, 32).Clear(Color.White).Fill(SpritePainter.Circle(new Vector2(16f), 12f), Color.White).ToSprite("dot");

    /// <summary>A round badge with a chevron pointing right; the pointer turns it towards the target.</summary>
    private static Sprite Edge()
    {
        var centre = new Vector2(48f);
        var chevron = SpritePainter.Polygon(new(36, 26), new(70, 48), new(36, 70), new(36, 58), new(52, 48), new(36, 38));
        return new SpritePainter(96, 96)
            .Clear(Orange)
            .Fill(SpritePainter.Circle(centre, 44f), Color.White)
            .Fill(SpritePainter.Circle(centre, 39f), Yellow, Orange)
            .Fill(chevron, Color.White)
            .ToSprite("edge");
    }

    /// <summary>The dark pill behind the prompt line.</summary>
    private static Sprite Prompt()
    {
        var painter = new SpritePainter(PromptWidth, PromptHeight);
        return painter.Clear(Ink)
            .Fill(painter.RoundedBox(40f), Color.FromBytes(20, 24, 34, 215))
            .Outline(painter.RoundedBox(40f, 2f), 3f, Yellow)
            .ToSprite("prompt");
    }
}
