using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Stats;

namespace BrassLine.Content.Ui;

/// <summary>"ui/Win_StatisticsWindow": a label and its value on every line, in the order of <see cref="StatLine"/>.</summary>
internal static class StatisticsWindowLayout
{
    private const float FirstRowY = 400f, RowStep = 41f;

    /// <summary>The label of each line.</summary>
    public static readonly IReadOnlyDictionary<StatLine, string> Labels = new Dictionary<StatLine, string>
    {
        [StatLine.TimePlayed] = "Time played",
        [StatLine.DaysPlayed] = "Days played",
        [StatLine.CashEarned] = "Cash earned",
        [StatLine.CoinsEarned] = "Product coins earned",
        [StatLine.CashCollected] = "Cash collected from piles",
        [StatLine.BulletsCarried] = "Bullets carried",
        [StatLine.BulletsDelivered] = "Bullets delivered",
        [StatLine.GunsBought] = "Guns bought",
        [StatLine.Upgrades] = "Upgrades bought",
        [StatLine.Workers] = "Workers",
        [StatLine.BestIncome] = "Best income",
        [StatLine.TimeAwayPaid] = "Time away paid",
        [StatLine.WheelSpins] = "Wheel spins",
        [StatLine.GoalsDone] = "Goals done",
        [StatLine.AdsCoin] = "Ads: cash rewards",
        [StatLine.AdsAutoCollect] = "Ads: auto collect",
        [StatLine.AdsSpeedUp] = "Ads: speed-ups",
        [StatLine.AdsBoost] = "Ads: income boosts",
        [StatLine.AdsOffline] = "Ads: time away doubled",
        [StatLine.AdsSpin] = "Ads: wheel spins",
        [StatLine.AdsBreak] = "Ads: breaks",
    };

    public static GameObject Build()
    {
        var (root, card) = PausePageCard.Create<StatisticsWindow>("STATISTICS");
        var y = FirstRowY;
        foreach (var line in Enum.GetValues<StatLine>())
        {
            var node = LayoutKit.Node("Row" + line, card, new Vector2(0f, y), new Vector2(580f, RowStep));
            var row = node.Transform;
            // Every other line a little darker, so the eye keeps to its line across the gap.
            if ((int)line % 2 == 0)
                LayoutKit.Picture(node, WindowArt.Panel("stat_stripe", 580, 38, 12f, UiPalette.Cream, UiPalette.Cream, Engine.Rendering.Color.Clear, 0f));
            LayoutKit.Line("txtLabel", row, Labels[line], 28f, UiPalette.Ink, new Vector2(-80f, 0f), new Vector2(400f, RowStep), TextAnchor.MiddleLeft);
            LayoutKit.Line("txtValue", row, "", 28f, UiPalette.DeepOrange, new Vector2(190f, 0f), new Vector2(180f, RowStep), TextAnchor.MiddleRight);
            y -= RowStep;
        }
        return root;
    }
}
