using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Tests.Rewards;

/// <summary>A spin table of (reward type, value, weight) rows, indices counted from 1, shipped in place of the content's.</summary>
public static class SpinTable
{
    public static void Use(ResourceRegistry resources, params (string Type, int Value, int Probability)[] rows)
    {
        var text = "Spin wheel segments for a test\nIndex\tRewardType\tValue\tProbability\n" +
            string.Concat(rows.Select((r, i) => $"{i + 1}\t{r.Type}\t{r.Value}\t{r.Probability}\n"));
        resources.Register("refdata/spin", new TextAsset("spin", text));
    }
}
