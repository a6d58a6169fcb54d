namespace BrassLine.Game.App;

/// <summary>One spin-wheel segment: its prize and its weight.</summary>
public sealed class RefSpin : RefBase<RefSpin>
{
    public int Index { get; private set; }
    public RewardType RewardType { get; private set; }

    /// <summary>Multiplier of the reward base, or a plain count for items.</summary>
    public int Value { get; private set; }

    public int Probability { get; private set; }

    public override string GetFirstKeyName() => "Index";

    public override void LoadByLine(Dictionary<string, string> row, int line)
    {
        base.LoadByLine(row, line);
        Index = GetInt("Index");
        RewardType = GetEnum<RewardType>("RewardType");
        Value = GetInt("Value");
        Probability = GetInt("Probability");
    }
}
