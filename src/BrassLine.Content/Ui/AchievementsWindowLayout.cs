/*
 * Builds the achievements window once with a fixed set of blank rows, enough for one page, and
 * returns its root. Build gets the card from PausePageCard, adds the summary line, stacks the rows
 * downwards and then adds the page buttons. Row makes one entry: texts and medal start empty, and
 * the progress bar is a track with a fill inside it.
 */
using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Achievements;
using BrassLine.Game.Lang;

namespace BrassLine.Content.Ui;

/// <summary>
/// "ui/Win_AchievementsWindow": the count earned under the title, a page of rows (medal, title, what it asks,
/// the date earned or the progress with a bar) and the page buttons.
/// </summary>
internal static class AchievementsWindowLayout
{
    /// <summary>
    /// The step is the row height of 104 plus a gap of 8, so a taller row needs a larger step. Rows
    /// stand at 320, 208, 96 and so on.
    /// </summary>
    private const float FirstRowY = 320f, RowStep = 112f;
    private static readonly Vector2 RowSize = new(600f, 104f);

    public static GameObject Build()
    {
        var (root, card) = PausePageCard.Create<AchievementsWindow>(Texts.Get("achievements.title"));
        LayoutKit.Line("txtSummary", card, "", 32f, UiPalette.Ink, new Vector2(0f, 420f), new Vector2(560f, 50f));
        for (var i = 0; i < AchievementsWindow.ROWS_PER_PAGE; i++)
            Row(card, i, FirstRowY - i * RowStep);
        PausePageCard.PageButtons(card);
        return root;
    }

    private static void Row(Transform card, int index, float y)
    {
        var row = LayoutKit.Node("Row" + index.ToString(CultureInfo.InvariantCulture), card, new Vector2(0f, y), RowSize);
        LayoutKit.Picture(row, WindowArt.Panel("ach_row", (int)RowSize.X, (int)RowSize.Y, 22f, UiPalette.Cream, UiPalette.Parchment, UiPalette.DarkBrass, 2f));
        LayoutKit.Picture("imgIcon", row.Transform, null, new Vector2(-246f, 0f), new Vector2(88f, 88f));
        // Neither this line nor the detail below wraps; long text shrinks instead, here from 32
        // down to 12.8 at the least (MinFitShare).
        LayoutKit.Line("txtTitle", row.Transform, "", 32f, UiPalette.Ink, new Vector2(-20f, 22f), new Vector2(360f, 44f), TextAnchor.MiddleLeft);
        LayoutKit.Line("txtDetail", row.Transform, "", 24f, UiPalette.DarkBrass, new Vector2(-20f, -20f), new Vector2(360f, 34f), TextAnchor.MiddleLeft);
        LayoutKit.Line("txtState", row.Transform, "", 24f, UiPalette.Ink, new Vector2(214f, 20f), new Vector2(150f, 36f), TextAnchor.MiddleRight);
        // Shares its centre x and width with the state text above, so the two line up as one
        // column.
        var bar = LayoutKit.Picture("Bar", row.Transform, WindowArt.Panel("ach_bar", 150, 14, 7f, UiPalette.Grey, UiPalette.DarkGrey, Color.Clear, 0f), new Vector2(214f, -20f), new Vector2(150f, 14f));
        // Two units smaller than the track on each side, which leaves the track showing as a rim.
        var fill = LayoutKit.Picture("Fill", bar.Transform, WindowArt.Panel("ach_fill", 146, 10, 5f, UiPalette.Orange, UiPalette.DeepOrange, Color.Clear, 0f), Vector2.Zero, new Vector2(146f, 10f));
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
    }
}
