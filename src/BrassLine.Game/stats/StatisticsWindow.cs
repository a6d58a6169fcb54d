using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Achievements;
using BrassLine.Game.App.Util;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Stats;

/// <summary>The statistics page: one line for each <see cref="StatLine"/>, read when the page opens.</summary>
public sealed class StatisticsWindow : BaseWindowWrapper<StatisticsWindow>
{
    public const string CARD = "Root/BG/";

    private readonly Dictionary<StatLine, Text> values = [];
    private Button? btnClose;

    public override Button? CloseButton => btnClose;

    /// <summary>The value each line shows.</summary>
    public string ValueOf(StatLine line) => values.TryGetValue(line, out var text) ? text.Value : "";

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, CARD + "btnClose");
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

    protected override void InitMsg() => btnClose?.OnClick.AddListener(CloseWindow);

    protected override void ClearMsg() => btnClose?.OnClick.RemoveListener(CloseWindow);

    public static string Value(StatLine line)
    {
        var s = StatsMgr.Instance;
        return line switch
        {
            StatLine.TimePlayed => StatText.Duration(s[Stat.TimePlayed]),
            StatLine.DaysPlayed => StatText.Number(s[Stat.DaysPlayed]),
            StatLine.CashEarned => StatText.Number(s[Stat.CashEarned]),
            StatLine.CoinsEarned => StatText.Number(s[Stat.CoinsEarned]),
            StatLine.CashCollected => StatText.Number(s[Stat.CashCollected]),
            StatLine.BulletsCarried => StatText.Number(s[Stat.BulletsCarried]),
            StatLine.BulletsDelivered => StatText.Number(s[Stat.BulletsDelivered]),
            StatLine.GunsBought => StatText.Number(s[Stat.GunsBought]),
            StatLine.Upgrades => StatText.Number(s[Stat.Upgrades]),
            StatLine.Workers => StatText.Number(AchievementMgr.Value(AchievementMeasure.Workers)),
            StatLine.BestIncome => StatText.Number(s[Stat.BestIncome]) + "/s",
            StatLine.TimeAwayPaid => StatText.Duration(s[Stat.TimeAwayPaid]),
            StatLine.WheelSpins => StatText.Number(s[Stat.WheelSpins]),
            StatLine.GoalsDone => StatText.Number(AchievementMgr.Value(AchievementMeasure.GoalsDone)),
            StatLine.AdsCoin => StatText.Number(s[Stat.AdsCoin]),
            StatLine.AdsAutoCollect => StatText.Number(s[Stat.AdsAutoCollect]),
            StatLine.AdsSpeedUp => StatText.Number(s[Stat.AdsSpeedUp]),
            StatLine.AdsBoost => StatText.Number(s[Stat.AdsBoost]),
            StatLine.AdsOffline => StatText.Number(s[Stat.AdsOffline]),
            StatLine.AdsSpin => StatText.Number(s[Stat.AdsSpin]),
            StatLine.AdsBreak => StatText.Number(s[Stat.AdsBreak]),
            _ => "",
        };
    }
}
