namespace BrassLine.Game.Goals;

/// <summary>How a paid goal shows: the HUD flies the coins and rings the sound.</summary>
public interface IGoalEffect
{
    void Paid(GoalRow row, double cash, double coins);
}
