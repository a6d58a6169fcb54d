using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Staff;

/// <summary>A row of the manager window: the player's walking speed or carrying capacity; only the maximum blocks it.</summary>
public sealed class ManagerUpgradeView : UpgradeView<ManagerData>
{
    public ManagerUpgradeView(GameObject row) => Init(row);

    protected override string Title(ManagerData data) => Texts.Get(StaffTexts.Upgrade(data.Type));

    protected override string Icon(ManagerData data) => data.refManager.IconStr;
}
