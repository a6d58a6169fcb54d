using BrassLine.Game.Staff;

namespace BrassLine.Game.App.RefData;

/// <summary>One worker upgrade line: hire, walking speed or capacity.</summary>
public sealed class RefHR : RefUpgradeLine<RefHR, HRUpgradeType>
{
    public HRUpgradeType HRUpgradeType => UpgradeType;
}
