/*
 * Feeds the manager record's unlock state, paid cash and unlock price to the base lock panel, when
 * a record exists.
 */
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>The manager area's lock panel.</summary>
public sealed class ManagerAreaUI(ManagerAreaView areaView) : BaseAreaUI
{
    public readonly ManagerAreaView areaView = areaView;

    public void Refresh()
    {
        if (areaView.managerInfo is { } info)
            RefreshLock(info.IsUnlock(), info.CurCash, info.GetUnlockCost(), false);
    }
}
