using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Staff;

namespace BrassLine.Content;

/// <summary>The two upgrade windows, and their stars and stat icons in the atlas "UI".</summary>
public static class StaffContent
{
    // Painted on first use, once per process: every game context shares the pictures.
    private static readonly (string Name, Lazy<Sprite> Picture)[] Pictures =
    [
        Paint("star01", name => StaffIcons.Star(name, lit: true)),
        Paint("star02", name => StaffIcons.Star(name, lit: false)),
        Paint("hr_hire", name => StaffIcons.Hire(name, StaffIcons.Teal)),
        Paint("hr_speed", name => StaffIcons.Speed(name, StaffIcons.Teal)),
        Paint("hr_capacity", name => StaffIcons.Capacity(name, StaffIcons.Teal)),
        Paint("manager_speed", name => StaffIcons.Speed(name, StaffIcons.Orange)),
        Paint("manager_capacity", name => StaffIcons.Capacity(name, StaffIcons.Orange)),
    ];

    public static void Register(ResourceRegistry registry)
    {
        WindowLayouts.Register<HRUpgradeWindow>(registry, UpgradeWindowLayout.BuildHR);
        WindowLayouts.Register<ManagerUpgradeWindow>(registry, UpgradeWindowLayout.BuildManager);
        foreach (var (name, picture) in Pictures)
            registry.RegisterLazy("Atlas/UI/" + name, () => picture.Value);
    }

    private static (string, Lazy<Sprite>) Paint(string name, Func<string, Sprite> painter) => (name, new Lazy<Sprite>(() => painter(name)));
}
