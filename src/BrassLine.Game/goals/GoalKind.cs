namespace BrassLine.Game.Goals;

/// <summary>What a goal asks for. The row's target and amount say of what and how much.</summary>
public enum GoalKind
{
    /// <summary>Buy gun <c>Target</c> of the world.</summary>
    BuyGun,

    /// <summary>Raise gun <c>Target</c> of the world to level <c>Amount</c>.</summary>
    GunLevel,

    /// <summary>Raise the world's bullet machine to level <c>Amount</c>.</summary>
    MachineLevel,

    /// <summary>Open the gym (the manager area).</summary>
    OpenGym,

    /// <summary>Raise the player's stat <c>Target</c> (a manager upgrade) at the gym to level <c>Amount</c>.</summary>
    GymLevel,

    /// <summary>Open the world's hiring office.</summary>
    OpenHiring,

    /// <summary>Have <c>Amount</c> workers in the world.</summary>
    Hire,

    /// <summary>Collect cash from the piles worth <c>Amount</c> seconds of the income when the goal was set.</summary>
    Collect,

    /// <summary>Have <c>Amount</c> bullets fired at the guns from now on.</summary>
    Deliver,

    /// <summary>Reach an income of <c>Amount</c> cash a second.</summary>
    Income,

    /// <summary>Open the way into world <c>Target</c>.</summary>
    OpenWorld,
}
