/*
 * Lists the achievements by reusing one fixed set of row widgets, which InitPage collects from the
 * card. OnPreOpen writes the summary, passes the page count to ShowPages and clears the count of
 * new ones. ShowPage maps a page to table indexes and refills the widgets, reading the earned
 * moments and current counts from AchievementMgr at each fill.
 */
using System.Globalization;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Achievements;

/// <summary>
/// The achievements, a page of rows at a time: each with its medal (grey until earned), its title, what it asks
/// and either the date it was earned or its progress. Opening it marks every earned one as seen.
/// </summary>
public sealed class AchievementsWindow : PausePage<AchievementsWindow>
{
    public const int ROWS_PER_PAGE = 7;

    private static readonly Color Locked = new(0.35f, 0.35f, 0.35f, 0.9f);

    private readonly List<Row> rows = [];
    private Text? txtSummary;

    /// <summary>The rows of the page shown, as the player reads them.</summary>
    public IEnumerable<(string Title, string State, bool Earned)> Shown =>
        rows.Where(static r => r.Go.ActiveSelf).Select(static r => (r.Title?.Value ?? "", r.State?.Value ?? "", r.Earned));

    protected override void InitPage()
    {
        txtSummary = Util.GetChildControl<Text>(GameObject, CARD + "txtSummary");
        // Stops at the first missing number, so the card's rows must be named Row0, Row1 and on
        // without a gap.
        for (var i = 0; Transform.Find(CARD + "Row" + i.ToString(CultureInfo.InvariantCulture)) is { } row; i++)
            rows.Add(new Row(row.GameObject));
    }

    protected override void OnPreOpen()
    {
        var mgr = AchievementMgr.Instance;
        Util.SetText(txtSummary, Texts.Format(AchievementTexts.SUMMARY, mgr.EarnedCount, mgr.Table.Rows.Count));
        // Rounds up so that a part-filled last page counts: 15 achievements give 21 / 7 = 3 pages,
        // 14 give 2.
        ShowPages((mgr.Table.Rows.Count + ROWS_PER_PAGE - 1) / ROWS_PER_PAGE);
        mgr.MarkSeen();
    }

    protected override void ShowPage(int page)
    {
        var mgr = AchievementMgr.Instance;
        for (var i = 0; i < rows.Count; i++)
        {
            // Steps by the rows found on the card, so these must number ROWS_PER_PAGE to match the
            // page count.
            var index = page * rows.Count + i;
            var row = rows[i];
            var present = index < mgr.Table.Rows.Count;
            if (row.Go.ActiveSelf != present)
                row.Go.SetActive(present);
            // A row past the table's end is only hidden and keeps its old texts, so Shown must
            // filter by active rows.
            if (present)
                row.Fill(mgr.Table.Rows[index], mgr.EarnedAt(index));
        }
    }

    /// <summary>One row's widgets.</summary>
    private sealed class Row(GameObject go)
    {
        public GameObject Go { get; } = go;
        public Text? Title { get; } = Find<Text>(go, "txtTitle");
        public Text? State { get; } = Find<Text>(go, "txtState");
        public bool Earned { get; private set; }
        private readonly Image? icon = Find<Image>(go, "imgIcon");
        private readonly Text? detail = Find<Text>(go, "txtDetail");
        private readonly Image? bar = Find<Image>(go, "Bar/Fill");

        public void Fill(AchievementRow row, long earnedAt)
        {
            Earned = earnedAt > 0;
            if (icon is not null)
            {
                // The path ends in the enum member's name, as in "Atlas/Achievements/Cash", so
                // renaming a member changes which picture is loaded.
                icon.Sprite = Engine.Runtime.Resources.Load<Sprite>(AchievementTable.ICON_ATLAS + row.Icon);
                icon.Color = Earned ? Color.White : Locked;
            }
            Util.SetText(Title, AchievementTexts.Title(row));
            Util.SetText(detail, AchievementTexts.Detail(row));
            var value = AchievementMgr.Value(row.Measure);
            // Progress is capped at the amount: a count of 120 towards 100 reads as 100 of 100
            // until the achievement is earned.
            Util.SetText(State, Earned
                ? AchievementTexts.Earned(earnedAt, TimeMgr.Instance.GetTimeStamp(true))
                : StatText.Amount(row.Measure, Math.Min(value, row.Amount)) + " / " + StatText.Amount(row.Measure, row.Amount));
            if (bar is not null)
                bar.FillAmount = Earned ? 1f : (float)Math.Clamp(value / row.Amount, 0, 1);
        }

        /// <summary>
        /// A missing child gives null, and Fill then skips that picture or bar.
        /// </summary>
        private static T? Find<T>(GameObject go, string path) where T : Component => go.Transform.Find(path)?.GameObject.GetComponent<T>();
    }
}
