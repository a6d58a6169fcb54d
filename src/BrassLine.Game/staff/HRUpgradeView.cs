using BrassLine.Engine.Scene;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Staff;

/// <summary>A row of the worker window: hire, worker speed or worker capacity of one world.</summary>
public sealed class HRUpgradeView : UpgradeView<HRData>
{
    public HRUpgradeView(GameObject row) => Init(row);

    protected override string Title(HRData data) => Texts.Get(StaffTexts.Upgrade(data.Type));

    protected override string Icon(HRData data) => data.refHR.IconStr;

    /// <summary>Speed and capacity wait for the first worker.</summary>
    protected override bool IsBlocked(HRData data) => data.IsLock() || data.IsMax();

    protected override string? PlateText(HRData data) => Texts.Get(data.IsMax() ? "staff.max" : "staff.lock");

    /// <summary>The first worker is free.</summary>
    protected override bool FreeAtZero => true;
}
