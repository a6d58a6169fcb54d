using BrassLine.Game.Economy;

namespace BrassLine.Game.Tests.Economy;

/// <summary>Tells of every collection, then passes it on to the real piles when there are any.</summary>
public sealed class MoneyPilesSpy(Action onCollect, IMoneyPiles? piles = null) : IMoneyPiles
{
    public void TotalCollect()
    {
        onCollect();
        piles?.TotalCollect();
    }
}
