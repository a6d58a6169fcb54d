/*
 * Builds the backups window with a fixed page of rows and blank texts, and returns its root. Build
 * makes the card, then the rows, the message for the list area, the page turns, the status line
 * and the folder button. The confirmation panel comes last and starts hidden, with its own
 * question and two answers. Orange and Plain paint the button faces in two colour schemes.
 */
using System.Globalization;
using System.Numerics;
using BrassLine.Content.Rewards;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Ui;

/// <summary>
/// The backups "ui/Win_BackupsWindow": a parchment card "Root/BG" titled BACKUPS with a page of rows (when each backup
/// was made, and its "Restore" button), the turns between pages, "Open folder", the round cross, and the question that
/// a restore asks first, over the list.
/// </summary>
internal static class BackupsWindowLayout
{
    private static readonly Vector2 CardSize = new(660f, 1000f);
    private static readonly Vector2 RowSize = new(600f, 76f);
    private const float FirstRowY = 330f;
    /// <summary>
    /// Row height 76 plus a gap of 8. Up to eight rows clear the page turns, whose top is at -298:
    /// the eighth stands at 330 - 7 * 84 = -258 and ends at -296.
    /// </summary>
    private const float RowStep = 84f;

    public static GameObject Build()
    {
        var (root, info) = WindowRoot.Create<BackupsWindow>(WindowType.Modal, WindowGroups.PausePage);
        RewardCard.Pop(info);
        var card = RewardCard.Card(WindowRoot.Content(root), "BG", CardSize, Vector2.Zero, Texts.Get("backups.title"));

        for (var i = 0; i < BackupsWindow.ROWS; i++)
        {
            var row = LayoutKit.Node("row" + i.ToString(CultureInfo.InvariantCulture), card, new Vector2(0f, FirstRowY - i * RowStep), RowSize).Transform;
            LayoutKit.Line("txtWhen", row, "", 34f, UiPalette.Ink, new Vector2(-95f, 0f), new Vector2(390f, 70f), TextAnchor.MiddleLeft);
            // The button starts at x = 105, just past the end of the date text at 100, so widening
            // either one makes them overlap.
            LayoutKit.Button("btnRestore", row, Orange("backup_btn_restore", 190, 64), Texts.Get("backups.restore"), new Vector2(200f, 0f), new Vector2(190f, 64f));
        }
        var none = LayoutKit.Label("txtNone", card, "", 32f, UiPalette.Ink, new Vector2(0f, 120f), new Vector2(540f, 160f));
        // Label leaves Wrap alone, so it is set here to let a longer message break within the 540
        // width.
        none.Wrap = true;

        LayoutKit.Button("btnNewer", card, Plain("backup_btn_turn", 170, 64), Texts.Get("backups.newer"), new Vector2(-205f, -330f), new Vector2(170f, 64f));
        LayoutKit.Line("txtPage", card, "", 32f, UiPalette.Ink, new Vector2(0f, -330f), new Vector2(160f, 64f));
        LayoutKit.Button("btnOlder", card, Plain("backup_btn_turn", 170, 64), Texts.Get("backups.older"), new Vector2(205f, -330f), new Vector2(170f, 64f));
        // Fits in the narrow band between the page turns, which end at -362, and the folder
        // button, which starts at -403.
        LayoutKit.Line("txtStatus", card, "", 24f, UiPalette.Ink, new Vector2(0f, -382f), new Vector2(600f, 30f));
        RewardCard.PlainButton(card, "btnFolder", Texts.Get("backups.folder"), new Vector2(0f, -445f), new Vector2(330f, 84f));
        RewardCard.CloseButton(card, CardSize);

        // The question covers the list, so only its answers can be pressed.
        var confirm = LayoutKit.Node("Confirm", card, new Vector2(0f, 30f), new Vector2(600f, 520f));
        LayoutKit.Picture(confirm, WindowArt.Panel("backup_confirm", 600, 520, 32f, UiPalette.Cream, UiPalette.Parchment, UiPalette.DarkBrass, 5f))
            .RaycastTarget = true;
        var question = LayoutKit.Label("txtQuestion", confirm.Transform, "", 34f, UiPalette.Ink, new Vector2(0f, 80f), new Vector2(530f, 260f));
        question.Wrap = true;
        // Positions here are measured from the panel's centre, not the card's. The two answers
        // leave a gap of 30 between them, from -15 to 15.
        LayoutKit.Button("btnYes", confirm.Transform, Orange("backup_btn_yes", 230, 90), Texts.Get("backups.restore"), new Vector2(130f, -160f), new Vector2(230f, 90f));
        LayoutKit.Button("btnNo", confirm.Transform, Plain("backup_btn_no", 230, 90), Texts.Get("backups.cancel"), new Vector2(-130f, -160f), new Vector2(230f, 90f));
        // Hiding the panel hides its question and answers with it, so the window opens on the
        // list.
        confirm.SetActive(false);
        return root;
    }

    /// <summary>
    /// The width and height passed in repeat the button's own rectangle, so change both together.
    /// Each name goes with one size and one colour scheme; the two page turns share a name because
    /// their faces are identical.
    /// </summary>
    private static Engine.Rendering.Sprite Orange(string name, int width, int height) =>
        WindowArt.ButtonFace(name, width, height, UiPalette.Orange, UiPalette.DeepOrange);

    private static Engine.Rendering.Sprite Plain(string name, int width, int height) =>
        WindowArt.ButtonFace(name, width, height, UiPalette.Grey, UiPalette.DarkGrey);
}
