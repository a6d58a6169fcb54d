using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Achievements;
using BrassLine.Game.App.Util;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Stats;

/// <summary>The statistics page: one line for each <see cref="StatLine"/>, read when the page opens.</summary>
public sealed class StatisticsWindow : PausePage<StatisticsWindow>
{
    private readonly Dictionary<StatLine, Text> values = [];

    /// <summary>The value each line shows.</summary>
    public string ValueOf(StatLine line) => values.TryGetValue(line, out var text) ? text.Value : "";

    protected override void InitPage()
    {
        foreach (var line in Enum.GetValues<StatLine>())
        {
            if (Util.GetChildControl<Text>(GameObject, CARD + "Row" + line + "/txtValue") is { } text)
                values[line] = text;
        }
    }

    protected override void OnPreOpen()
    {
        foreach (var (line, text) in values)
            Util.SetText(text, Value(line));
    }

    /// <summary>What a line shows: a line named as a statistic shows its count; the others say how they read.</summary>
    public static string Value(StatLine line)
    {
        var s = StatsMgr.Instance;
        return line switch
        {
            StatLine.TimePlayed => StatText.Duration(s[Stat.TimePlayed]),
            StatLine.TimeAwayPaid => StatText.Duration(s[Stat.TimeAwayPaid]),
            StatLine.BestIncome => StatText.Amount(AchievementMeasure.BestIncome, s[Stat.BestIncome]),
            StatLine.Workers => StatText.Number(AchievementMgr.Value(AchievementMeasure.Workers)),
            StatLine.GoalsDone => StatText.Number(AchievementMgr.Value(AchievementMeasure.GoalsDone)),
            _ => Enum.TryParse<Stat>(line.ToString(), out var stat) ? StatText.Number(s[stat]) : "",
        };
    }
}
