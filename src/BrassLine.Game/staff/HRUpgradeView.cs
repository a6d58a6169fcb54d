using BrassLine.Engine.Scene;

namespace BrassLine.Game.Staff;

/// <summary>A row of the worker window: hire, worker speed or worker capacity of one world.</summary>
public sealed class HRUpgradeView : UpgradeView<HRData>
{
    public HRUpgradeView(GameObject row) => Init(row);

    protected override string Title(HRData data) => data.Type.ToString();

    protected override string Icon(HRData data) => data.refHR.IconStr;

    /// <summary>Speed and capacity wait for the first worker.</summary>
    protected override bool IsBlocked(HRData data) => data.IsLock() || data.IsMax();

    protected override string? PlateText(HRData data) => data.IsMax() ? "MAX" : "LOCK";

    /// <summary>The first worker is free.</summary>
    protected override bool FreeAtZero => true;
}
