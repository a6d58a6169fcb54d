using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Content;

/// <summary>The window layouts and window templates, found by "ui/Win_" + window class and "ui/Prefab/" + name.</summary>
public static class UiContent
{
    public static void Register(ResourceRegistry registry)
    {
        Layout(registry, "LoadingWindow", LoadingWindowLayout.Build);
        Layout(registry, "MsgTipWindow", MsgTipWindowLayout.Build);
        Layout(registry, "RateWindow", RateWindowLayout.Build);
        Layout(registry, "MainWindow", StateWindowLayouts.BuildMain);
        Layout(registry, "GameOverWindow", StateWindowLayouts.BuildGameOver);
        registry.Register("ui/Prefab/WindowMask", new Prefab("WindowMask", WindowTemplates.BuildMask));
        registry.Register("ui/Prefab/WindowClose", new Prefab("WindowClose", WindowTemplates.BuildClose));
    }

    private static void Layout(ResourceRegistry registry, string window, Func<GameObject> build) =>
        registry.Register("ui/Win_" + window, new Prefab(window, build));
}
