/*
 * Feeds the hiring record's unlock state, paid cash and unlock price to the base lock panel, when
 * a record exists.
 */
using BrassLine.Game.World;

namespace BrassLine.Game.Staff;

/// <summary>The hiring area's lock panel.</summary>
public sealed class HRAreaUI(HRAreaView areaView) : BaseAreaUI
{
    public readonly HRAreaView areaView = areaView;

    public void Refresh()
    {
        if (areaView.hrInfo is { } info)
            RefreshLock(info.IsUnlock(), info.CurCash, info.GetUnlockCost(), false);
    }
}
