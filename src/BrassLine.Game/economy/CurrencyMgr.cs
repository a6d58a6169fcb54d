using System.Numerics;
using BrassLine.Game.App;

namespace BrassLine.Game.Economy;

/// <summary>
/// The cash and product-coin balances. Every write is saved at once and announced, so handlers that read
/// the balance see the new value.
/// </summary>
public sealed class CurrencyMgr : Singleton<CurrencyMgr>, IManager
{
    public const string CASH = "Gold";
    public const string PRODUCT_COIN_KEY = "ProductCoin";
    public const string CASH_ICON = "Coin05";
    public const string PRODUCT_COIN_ICON = "productcoin";

    private double m_cash;
    private double m_productCoin;

    /// <summary>The coin flight of a payment, from the HUD's counter to the pad; without it payments fly nothing.</summary>
    public IPaymentEffect? PaymentEffect { get; set; }

    public double Cash
    {
        get => m_cash;
        set
        {
            m_cash = value;
            LocalSave.SetString(CASH, StoredNumber.Format(value));
            EconomyMsg.GoldChange.Post();
        }
    }

    public double ProductCoin
    {
        get => m_productCoin;
        set
        {
            m_productCoin = value;
            LocalSave.SetString(PRODUCT_COIN_KEY, StoredNumber.Format(value));
            EconomyMsg.ProductCoinChange.Post();
        }
    }

    /// <summary>Reads both balances; a fresh store gives the price of the first nest and no coins.</summary>
    public void Init()
    {
        m_cash = StoredNumber.Parse(LocalSave.GetString(CASH, "400"));
        m_productCoin = StoredNumber.Parse(LocalSave.GetString(PRODUCT_COIN_KEY, "0"));
    }

    public void Clear()
    {
    }

    /// <summary>Negative values are payments.</summary>
    public void AddCoin(double value) => Cash = Cash + value;

    /// <summary>Negative values are payments.</summary>
    public void AddProductCoin(double value) => ProductCoin = ProductCoin + value;

    /// <summary>The icon of a payment flying from its counter to the pad being paid into; no balance changes.</summary>
    public void ShowFlyCash(Vector3 worldPos, CurrencyType type)
    {
        if (type == CurrencyType.ProductCoin)
            PaymentEffect?.Fly(worldPos, CurrencyType.ProductCoin, PRODUCT_COIN_ICON);
        else
            PaymentEffect?.Fly(worldPos, CurrencyType.Cash, CASH_ICON);
    }
}
