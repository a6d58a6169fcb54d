using BrassLine.Content.Ui;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Rewards;

namespace BrassLine.Content.Rewards;

/// <summary>The layouts of the offline earnings, the break and the spin wheel.</summary>
public static class RewardsContent
{
    public static void Register(ResourceRegistry registry)
    {
        WindowLayouts.Register<OfflineWindow>(registry, () => OfflineWindowLayout.Build(registry));
        WindowLayouts.Register<RestWindow>(registry, () => RestWindowLayout.Build(registry));
        WindowLayouts.Register<SpinWindow>(registry, () => SpinWindowLayout.Build(registry));
    }
}
