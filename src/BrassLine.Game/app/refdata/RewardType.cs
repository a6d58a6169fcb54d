/*
 * Prize kinds RefSpin reads by name or number; empty gives Coin.
 */
namespace BrassLine.Game.App.RefData;

public enum RewardType
{
    Coin = 0,
    Item = 1,
    ProductCoin = 2,
}
