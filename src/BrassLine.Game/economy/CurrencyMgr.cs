namespace BrassLine.Game.Economy;

/// <summary>The cash and product-coin balances.</summary>
public sealed class CurrencyMgr : App.Singleton<CurrencyMgr>
{
    public void Init()
    {
    }
}
