namespace BrassLine.Game.Autoplay;

/// <summary>What a newcomer playing after the tutorial follows.</summary>
public enum NewcomerGuide
{
    /// <summary>The goal under way: its purchase once it can be paid for, else work for it.</summary>
    Goals,

    /// <summary>The idle hint: the cheapest purchase the wallet pays for, else work.</summary>
    CheapestPurchase,
}
