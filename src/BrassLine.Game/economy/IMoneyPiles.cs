namespace BrassLine.Game.Economy;

/// <summary>The money piles of the world on show, which automatic collection empties.</summary>
public interface IMoneyPiles
{
    /// <summary>Sends every pile of the world on show to the player.</summary>
    void TotalCollect();
}
