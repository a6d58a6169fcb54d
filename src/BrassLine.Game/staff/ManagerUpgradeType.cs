namespace BrassLine.Game.Staff;

/// <summary>The player's own stats bought at the manager area.</summary>
public enum ManagerUpgradeType
{
    Speed = 0,
    Capacity = 1,
}
