namespace BrassLine.Game.Staff;

/// <summary>The ids of the upgrade rows' names in the text table.</summary>
public static class StaffTexts
{
    public static string Upgrade(HRUpgradeType type) => "staff." + type.ToString().ToLowerInvariant();

    public static string Upgrade(ManagerUpgradeType type) => "staff." + type.ToString().ToLowerInvariant();
}
