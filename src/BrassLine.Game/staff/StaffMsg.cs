using BrassLine.Game.App;

namespace BrassLine.Game.Staff;

/// <summary>Messages of the hiring and manager areas and their upgrades.</summary>
public static class StaffMsg
{
    public static readonly MsgKey HRDataUpgrade = new(SendType.HRDataUpgrade);
    public static readonly MsgKey HRAreaUnlock = new(SendType.HRAreaUnlock);
    public static readonly MsgKey HRCanUpgrade = new(SendType.HRCanUpgrade);

    /// <summary>The world whose manager area was bought.</summary>
    public static readonly MsgKey<int> ManagerAreaUnlock = new(SendType.ManagerAreaUnlock);

    public static readonly MsgKey ManagerCanUpgrade = new(SendType.ManagerCanUpgrade);
    public static readonly MsgKey ManagerDataUpgrade = new(SendType.ManagerDataUpgrade);

    /// <summary>The player stands in the bought manager area, and its upgrade window has opened.</summary>
    public static readonly MsgKey ManagerAreaOpen = new(SendType.ManagerAreaOpen);
}
