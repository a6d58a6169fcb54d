using BrassLine.Engine.Rendering;

namespace BrassLine.Game.World;

/// <summary>The labels of an upgrade pad: its level, "MAX" at the top, the price still missing and the fill of what is paid.</summary>
public interface IUpgradeLabels
{
    WorldLabel? txtLv { get; }

    WorldLabel? txtMax { get; }

    WorldLabel? txtUpgradeCash { get; }

    FillBar? imgUpgradeFill { get; }

    /// <summary>Level shown on <see cref="txtLv"/>.</summary>
    int curLv { get; set; }
}
