/*
 * Kinds of prize that RefSpin reads for each wheel segment.
 */
namespace BrassLine.Game.App;

public enum RewardType
{
    Coin = 0,
    Item = 1,
    ProductCoin = 2,
}
