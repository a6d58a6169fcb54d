namespace BrassLine.Game.Economy;

/// <summary>What a pad pays into: the amount paid so far, and the step that adds to it (and unlocks or levels up at the price).</summary>
public interface IPayInRecord
{
    double CurCash { get; }

    void AddCash(double value);
}
