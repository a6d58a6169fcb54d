namespace BrassLine.Game.Staff;

/// <summary>The worker stats: how many are hired, how fast they walk, how much each carries.</summary>
public enum HRUpgradeType
{
    Hire = 0,
    Speed = 1,
    Capacity = 2,
}
