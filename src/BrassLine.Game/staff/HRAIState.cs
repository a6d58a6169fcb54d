namespace BrassLine.Game.Staff;

/// <summary>Where a hired worker is in its round: waiting, walking to or standing at the machine or a sale area.</summary>
public enum HRAIState
{
    Idle = 0,

    /// <summary>Walking to the bullet machine to load.</summary>
    ToNest = 1,

    /// <summary>Standing at the machine while bullets are loaded.</summary>
    WaitLoad = 2,

    /// <summary>Walking to a nest's sale area.</summary>
    ToSale = 3,

    /// <summary>Standing at the sale area while bullets are unloaded.</summary>
    WaitSale = 4,
}
