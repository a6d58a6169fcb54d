namespace BrassLine.Game.Meta;

/// <summary>The shop's items and the item in use.</summary>
public sealed class ShopMgr : MetaFeatureMgr<ShopMgr>;
