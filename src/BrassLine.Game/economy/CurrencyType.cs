/*
 * Names a payment's currency; `CurrencyMgr.ShowFlyCash` treats anything but `ProductCoin` as cash.
 */
namespace BrassLine.Game.Economy;

public enum CurrencyType
{
    Cash = 0,
    ProductCoin = 1,
}
