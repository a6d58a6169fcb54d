using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Lang;

/// <summary>
/// Opens every window of the game in turn over a started game and gives what is on screen with each: the labels of
/// the UI that are shown and the labels in the world, each with the path of its node.
/// </summary>
public static class ScreenSweep
{
    /// <summary>Every window class of the game that has a layout, but the HUD, which is open all along.</summary>
    public static IReadOnlyList<Type> Windows { get; } =
    [
        .. typeof(BaseWindow).Assembly.GetTypes()
            .Where(static t => t.IsSubclassOf(typeof(BaseWindow)) && !t.IsAbstract && t != typeof(BattleWindow))
            .OrderBy(static t => t.Name, StringComparer.Ordinal),
    ];

    /// <summary>With each window open after <paramref name="settle"/> (and the HUD alone first), calls <paramref name="look"/>.</summary>
    public static void Run(Action settle, Action<string> look)
    {
        look(nameof(BattleWindow));
        foreach (var window in Windows)
        {
            var open = typeof(WindowMgr).GetMethod(nameof(WindowMgr.OpenWindow))!.MakeGenericMethod(window);
            open.Invoke(WindowMgr.Instance, null);
            settle();
            look(window.Name);
            typeof(WindowMgr).GetMethod(nameof(WindowMgr.CloseWindow), 1, [])!.MakeGenericMethod(window).Invoke(WindowMgr.Instance, null);
            settle();
        }
    }

    /// <summary>The UI's labels shown now, with their text without markup.</summary>
    public static IEnumerable<(string Path, Text Label)> Labels(SceneGraph scene) =>
        from root in scene.Roots
        where root.ActiveInHierarchy
        from label in root.GetComponentsInChildren<Text>()
        where label.Enabled && label.PlainText.Length > 0
        select (PathOf(label.Transform), label);

    /// <summary>The world's labels with a text.</summary>
    public static IEnumerable<(string Path, string Text)> WorldLabels(SceneGraph scene) =>
        from root in scene.Roots
        where root.ActiveInHierarchy
        from label in root.GetComponentsInChildren<WorldLabel>()
        where label.Text.Length > 0
        select (PathOf(label.Transform), label.Text);

    private static string PathOf(Transform node)
    {
        var parts = new List<string>();
        for (var t = node; t is not null; t = t.Parent)
            parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
