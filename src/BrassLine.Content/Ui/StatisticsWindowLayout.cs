using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;
using BrassLine.Game.Stats;

namespace BrassLine.Content.Ui;

/// <summary>"ui/Win_StatisticsWindow": a label and its value on every line, in the order of <see cref="StatLine"/>.</summary>
internal static class StatisticsWindowLayout
{
    private const float FirstRowY = 400f, RowStep = 41f;

    /// <summary>The id of each line's label: "stats." and the line's name (TimePlayed is "stats.time_played").</summary>
    public static string LabelId(StatLine line) => TextIds.Of("stats", line.ToString());

    public static GameObject Build()
    {
        var (root, card) = PausePageCard.Create<StatisticsWindow>(Texts.Get("stats.title"));
        var y = FirstRowY;
        foreach (var line in Enum.GetValues<StatLine>())
        {
            var node = LayoutKit.Node("Row" + line, card, new Vector2(0f, y), new Vector2(580f, RowStep));
            var row = node.Transform;
            // Every other line a little darker, so the eye keeps to its line across the gap.
            if ((int)line % 2 == 0)
                LayoutKit.Picture(node, WindowArt.Panel("stat_stripe", 580, 38, 12f, UiPalette.Cream, UiPalette.Cream, Engine.Rendering.Color.Clear, 0f));
            LayoutKit.Line("txtLabel", row, Texts.Get(LabelId(line)), 28f, UiPalette.Ink, new Vector2(-80f, 0f), new Vector2(400f, RowStep), TextAnchor.MiddleLeft);
            LayoutKit.Line("txtValue", row, "", 28f, UiPalette.DeepOrange, new Vector2(190f, 0f), new Vector2(180f, RowStep), TextAnchor.MiddleRight);
            y -= RowStep;
        }
        return root;
    }
}
