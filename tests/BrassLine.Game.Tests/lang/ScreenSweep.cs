using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Meta;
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

    /// <summary>
    /// With each window open after <paramref name="settle"/> (and the HUD alone first), calls <paramref name="look"/>;
    /// the backups are listed by a shelf of backups made on the longest days to write, and looked at again with the
    /// question a restore asks and the folder that could not be opened.
    /// </summary>
    public static void Run(Action settle, Action<string> look)
    {
        IBackupShelf.Current = new Shelf();
        look(nameof(BattleWindow));
        foreach (var window in Windows)
        {
            var open = typeof(WindowMgr).GetMethod(nameof(WindowMgr.OpenWindow))!.MakeGenericMethod(window);
            open.Invoke(WindowMgr.Instance, null);
            settle();
            look(window.Name);
            if (window == typeof(BackupsWindow))
            {
                var backups = BackupsWindow.Instance!;
                backups.Ask(0);
                settle();
                look(window.Name + " asking");
                backups.OnNoClick();
                backups.OnFolderClick();
                settle();
                look(window.Name + " without its folder");
            }
            typeof(WindowMgr).GetMethod(nameof(WindowMgr.CloseWindow), 1, [])!.MakeGenericMethod(window).Invoke(WindowMgr.Instance, null);
            settle();
        }
    }

    /// <summary>Backups of today, yesterday and days whose month names are long, and a folder that never opens.</summary>
    private sealed class Shelf : IBackupShelf
    {
        private static readonly DateTime Now = new(2027, 1, 5, 23, 59, 58);

        public string Folder => "/home/player/.local/share/BrassLine/backups";

        public IReadOnlyList<BackupEntry> List() =>
        [
            .. new[] { Now, Now.AddDays(-1), new DateTime(2027, 1, 3, 23, 58, 57), new DateTime(2026, 9, 28, 23, 57, 56), new DateTime(2026, 2, 28, 20, 0, 0) }
                .Select((made, i) => new BackupEntry("backup " + i, BackupTimeText.Describe(made, Now, seconds: true))),
        ];

        public void Restore(BackupEntry backup)
        {
        }

        public bool OpenFolder() => false;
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
