namespace BrassLine.Content.Rewards;

/// <summary>Where the currency icons are registered: the atlas "UI" that the game's code loads them from too.</summary>
internal static class RewardIcons
{
    public const string Cash = "Atlas/UI/Coin05";
    public const string ProductCoin = "Atlas/UI/productcoin";
}
