using BrassLine.Game.Staff;

namespace BrassLine.Game.App.RefData;

/// <summary>One player upgrade line: walking speed or capacity.</summary>
public sealed class RefManager : RefUpgradeLine<RefManager, ManagerUpgradeType>
{
    public ManagerUpgradeType ManagerUpgradeType => UpgradeType;
}
