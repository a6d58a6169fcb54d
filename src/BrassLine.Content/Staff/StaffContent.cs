using BrassLine.Content.Ui;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Staff;

namespace BrassLine.Content.Staff;

/// <summary>The two upgrade windows, and their stars and stat icons in the atlas "UI".</summary>
public static class StaffContent
{
    public static void Register(ResourceRegistry registry)
    {
        WindowLayouts.Register<HRUpgradeWindow>(registry, UpgradeWindowLayout.BuildHR);
        WindowLayouts.Register<ManagerUpgradeWindow>(registry, UpgradeWindowLayout.BuildManager);
    }

    /// <summary>The stars and stat icons, painted on first use, once per process.</summary>
    internal static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared() =>
    [
        Paint("star01", name => StaffIcons.Star(name, lit: true)),
        Paint("star02", name => StaffIcons.Star(name, lit: false)),
        Paint("hr_hire", name => StaffIcons.Hire(name, StaffIcons.Teal)),
        Paint("hr_speed", name => StaffIcons.Speed(name, StaffIcons.Teal)),
        Paint("hr_capacity", name => StaffIcons.Capacity(name, StaffIcons.Teal)),
        Paint("manager_speed", name => StaffIcons.Speed(name, StaffIcons.Orange)),
        Paint("manager_capacity", name => StaffIcons.Capacity(name, StaffIcons.Orange)),
    ];

    private static (string, Func<IImmutableResource>) Paint(string name, Func<string, IImmutableResource> painter) =>
        ("Atlas/UI/" + name, () => painter(name));
}
