/*
 * Fills the resource registry with a prefab for each window and template, pairing a path with the
 * method that builds it. The builders are handed over as delegates, so registering does not itself
 * run them.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Content.Ui;

/// <summary>The window layouts and window templates, found by "ui/Win_" + window class and "ui/Prefab/" + name.</summary>
public static class UiContent
{
    public static void Register(ResourceRegistry registry)
    {
        // The path comes from the type argument's class name, so renaming a window class moves its
        // layout to another path: RateWindow is found at "ui/Win_RateWindow".
        WindowLayouts.Register<LoadingWindow>(registry, LoadingWindowLayout.Build);
        WindowLayouts.Register<MsgTipWindow>(registry, MsgTipWindowLayout.Build);
        WindowLayouts.Register<RateWindow>(registry, RateWindowLayout.Build);
        WindowLayouts.Register<PauseWindow>(registry, PauseWindowLayout.Build);
        WindowLayouts.Register<Game.Achievements.AchievementsWindow>(registry, AchievementsWindowLayout.Build);
        WindowLayouts.Register<Game.Stats.StatisticsWindow>(registry, StatisticsWindowLayout.Build);
        WindowLayouts.Register<HelpWindow>(registry, HelpWindowLayout.Build);
        WindowLayouts.Register<BackupsWindow>(registry, BackupsWindowLayout.Build);
        WindowLayouts.Register<MainWindow>(registry, StateWindowLayouts.BuildMain);
        WindowLayouts.Register<GameOverWindow>(registry, StateWindowLayouts.BuildGameOver);
        // Templates have no window class to take a path from, so theirs is spelled out and must
        // match the lookup exactly.
        registry.Register("ui/Prefab/WindowMask", new Prefab("WindowMask", WindowTemplates.BuildMask));
        registry.Register("ui/Prefab/WindowClose", new Prefab("WindowClose", WindowTemplates.BuildClose));
    }
}
