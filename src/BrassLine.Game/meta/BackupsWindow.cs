using System.Globalization;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Meta;

/// <summary>
/// The save's backups, from the pause menu: each with when it was made, newest first, a page of them at a time; a
/// restore asks first, then the game starts again from the backup (the save played now is kept as one); and the
/// folder they lie in, shown by the system's file manager.
/// </summary>
public sealed class BackupsWindow : BaseWindowWrapper<BackupsWindow>
{
    public const string ROOT = "Root/BG/";

    /// <summary>Rows of the list; "row0" at the top.</summary>
    public const int ROWS = 8;

    public const string NONE_TEXT = "backups.none";

    /// <summary>Said under the list when the file manager could not be started, with the folder to look in.</summary>
    public const string FOLDER_FAILED = "backups.folder_failed";

    public const string QUESTION = "backups.question";

    public Button? btnClose { get; private set; }
    public Button? btnFolder { get; private set; }
    public Button? btnNewer { get; private set; }
    public Button? btnOlder { get; private set; }
    public Button? btnYes { get; private set; }
    public Button? btnNo { get; private set; }
    public Text? txtPage { get; private set; }
    public Text? txtQuestion { get; private set; }
    public Text? txtStatus { get; private set; }
    private GameObject? confirm;
    private Text? txtNone;
    private readonly List<(GameObject Row, Text? When, Button? Restore)> rows = [];

    private IReadOnlyList<BackupEntry> backups = [];
    private int page;
    private BackupEntry? asked;

    /// <summary>The backups listed now, newest first.</summary>
    public IReadOnlyList<BackupEntry> Backups => backups;

    /// <summary>The backup whose restore waits for an answer; none while no question is shown.</summary>
    public BackupEntry? Asked => asked;

    /// <summary>What each row of the page shows now; empty for a hidden row.</summary>
    public IEnumerable<string> Shown => rows.Select(static r => r.Row.ActiveSelf ? r.When?.Value ?? "" : "");

    /// <summary>The back key answers "No" to a question, and closes the window otherwise.</summary>
    public override Button? CloseButton => asked is null ? btnClose : btnNo;

    public static void Open() => WindowMgr.Instance.OpenWindow<BackupsWindow>();

    protected override void InitCtrl()
    {
        btnClose = Util.GetChildControl<Button>(GameObject, ROOT + "btnClose");
        btnFolder = Util.GetChildControl<Button>(GameObject, ROOT + "btnFolder");
        btnNewer = Util.GetChildControl<Button>(GameObject, ROOT + "btnNewer");
        btnOlder = Util.GetChildControl<Button>(GameObject, ROOT + "btnOlder");
        txtPage = Util.GetChildControl<Text>(GameObject, ROOT + "txtPage");
        txtNone = Util.GetChildControl<Text>(GameObject, ROOT + "txtNone");
        txtStatus = Util.GetChildControl<Text>(GameObject, ROOT + "txtStatus");
        confirm = Transform.Find(ROOT + "Confirm")?.GameObject;
        txtQuestion = Util.GetChildControl<Text>(GameObject, ROOT + "Confirm/txtQuestion");
        btnYes = Util.GetChildControl<Button>(GameObject, ROOT + "Confirm/btnYes");
        btnNo = Util.GetChildControl<Button>(GameObject, ROOT + "Confirm/btnNo");
        for (var i = 0; i < ROWS; i++)
        {
            if (Transform.Find(ROOT + "row" + i.ToString(CultureInfo.InvariantCulture)) is not { } row)
                break;
            var index = i;
            var restore = Util.GetChildControl<Button>(row.GameObject, "btnRestore");
            restore?.OnClick.AddListener(() => Ask(index));
            rows.Add((row.GameObject, Util.GetChildControl<Text>(row.GameObject, "txtWhen"), restore));
        }
    }

    protected override void OnPreOpen()
    {
        backups = IBackupShelf.Current?.List() ?? [];
        page = 0;
        asked = null;
        btnFolder?.GameObject.SetActive(IBackupShelf.Current is not null);
        Util.SetText(txtStatus, "");
        Refresh();
    }

    // Listed once, so that opening and closing bind and release the same listeners.
    private (Button? Button, Action OnClick)[] Buttons =>
        [(btnClose, CloseWindow), (btnFolder, OnFolderClick), (btnNewer, () => Turn(-1)), (btnOlder, () => Turn(+1)), (btnYes, OnYesClick), (btnNo, OnNoClick)];

    private (Button? Button, Action OnClick)[]? bound;

    protected override void InitMsg()
    {
        bound = Buttons;
        foreach (var (button, onClick) in bound)
            button?.OnClick.AddListener(onClick);
    }

    protected override void ClearMsg()
    {
        foreach (var (button, onClick) in bound ?? [])
            button?.OnClick.RemoveListener(onClick);
        bound = null;
    }

    /// <summary>The restore button of row <paramref name="row"/>: the question, before anything is restored.</summary>
    public void Ask(int row)
    {
        var index = page * ROWS + row;
        if (!hasOpen || asked is not null || index >= backups.Count)
            return;
        asked = backups[index];
        Util.SetText(txtQuestion, Texts.Format(QUESTION, asked.Value.When));
        Refresh();
    }

    public void OnYesClick()
    {
        if (asked is not { } backup)
            return;
        asked = null;
        IBackupShelf.Current?.Restore(backup);
        CloseWindow();
    }

    public void OnNoClick()
    {
        asked = null;
        Refresh();
    }

    /// <summary>A tip would wait for ever over the paused game: a folder that cannot be shown is named under the list.</summary>
    public void OnFolderClick()
    {
        if (IBackupShelf.Current is { } shelf && !shelf.OpenFolder())
            Util.SetText(txtStatus, Texts.Format(FOLDER_FAILED, shelf.Folder));
    }

    private int Pages => Math.Max(1, (backups.Count + ROWS - 1) / ROWS);

    private void Turn(int by)
    {
        if (asked is not null)
            return;
        page = Math.Clamp(page + by, 0, Pages - 1);
        Refresh();
    }

    /// <summary>The page's rows, the page's number and turns, and the question when one is asked.</summary>
    private void Refresh()
    {
        for (var i = 0; i < rows.Count; i++)
        {
            var index = page * ROWS + i;
            var shown = index < backups.Count;
            rows[i].Row.SetActive(shown);
            if (shown)
                Util.SetText(rows[i].When, backups[index].When);
            if (rows[i].Restore is { } restore)
                restore.Interactable = asked is null;
        }
        txtNone?.GameObject.SetActive(backups.Count == 0);
        Util.SetText(txtNone, Texts.Get(NONE_TEXT));
        Util.SetText(txtPage, Pages > 1 ? string.Create(CultureInfo.InvariantCulture, $"{page + 1} / {Pages}") : "");
        btnNewer?.GameObject.SetActive(page > 0);
        btnOlder?.GameObject.SetActive(page < Pages - 1);
        confirm?.SetActive(asked is not null);
    }
}
