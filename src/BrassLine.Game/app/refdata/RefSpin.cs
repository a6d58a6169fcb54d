namespace BrassLine.Game.App.RefData;

/// <summary>One spin-wheel segment: its prize and its weight.</summary>
public sealed class RefSpin : RefBase<RefSpin>
{
    /// <summary>The largest weight a segment may have; keeps the wheel's sum of weights far from overflowing.</summary>
    public const int HIGHEST_PROBABILITY = 1_000_000;

    public int Index { get; private set; }
    public RewardType RewardType { get; private set; }

    /// <summary>Multiplier of the reward base, or a plain count for items.</summary>
    public int Value { get; private set; }

    /// <summary>The weight of the segment; 0 never wins.</summary>
    public int Probability { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int line)
    {
        base.LoadByLine(row, line);
        Index = GetInt("Index");
        RewardType = GetEnum<RewardType>("RewardType");
        Value = GetInt("Value", 1, int.MaxValue, 1);
        Probability = GetInt("Probability", 0, HIGHEST_PROBABILITY, 0);
    }
}
