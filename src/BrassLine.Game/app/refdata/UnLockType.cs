/*
 * Unlock kinds RefShop reads from its cell; unknown text gives None.
 */
namespace BrassLine.Game.App.RefData;

public enum UnLockType
{
    None = 0,
    Gold = 1,
    Task = 2,
}
