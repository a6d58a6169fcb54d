using BrassLine.Game.App;

namespace BrassLine.Game.Economy;

/// <summary>Messages of the balances, the nests and the timed effects.</summary>
public static class EconomyMsg
{
    public static readonly MsgKey GoldChange = new(SendType.GoldChange);
    public static readonly MsgKey ProductCoinChange = new(SendType.ProductCoinChange);
    public static readonly MsgKey NestUnlock = new(SendType.NestUnlock);

    /// <summary>The index of the nest that levelled up.</summary>
    public static readonly MsgKey<int> NestUpgrade = new(SendType.NestUpgrade);

    /// <summary>True when the effect starts, false when it is over.</summary>
    public static readonly MsgKey<bool> AutoCollectOpen = new(SendType.AutoCollectOpen);

    /// <inheritdoc cref="AutoCollectOpen"/>
    public static readonly MsgKey<bool> SpeedBoostOpen = new(SendType.SpeedBoostOpen);

    /// <inheritdoc cref="AutoCollectOpen"/>
    public static readonly MsgKey<bool> SpeedUpOpen = new(SendType.SpeedUpOpen);
}
