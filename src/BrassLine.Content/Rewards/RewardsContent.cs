using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Content.Rewards;

/// <summary>The layouts of the offline earnings, the break and the spin wheel.</summary>
public static class RewardsContent
{
    public static void Register(ResourceRegistry registry)
    {
        registry.Register("ui/Win_OfflineWindow", new Prefab("OfflineWindow", () => OfflineWindowLayout.Build(registry)));
        registry.Register("ui/Win_RestWindow", new Prefab("RestWindow", () => RestWindowLayout.Build(registry)));
        registry.Register("ui/Win_SpinWindow", new Prefab("SpinWindow", () => SpinWindowLayout.Build(registry)));
    }
}
