using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;

namespace BrassLine.Content.Staff;

/// <summary>
/// The worker and manager windows: a card with a title and a close button over the mask, and under "Root/Group"
/// the hidden template row that the window clones once per stat.
/// </summary>
internal static class UpgradeWindowLayout
{
    private const float RowSpacing = 18f;

    public static GameObject BuildHR() => Build<HRUpgradeWindow>(Texts.Get("staff.workers"), rows: 3);

    public static GameObject BuildManager() => Build<ManagerUpgradeWindow>(Texts.Get("staff.manager"), rows: 2);

    private static GameObject Build<TWindow>(string title, int rows) where TWindow : BaseWindow, new()
    {
        var (root, info) = WindowRoot.Create<TWindow>(WindowType.Normal, group: 0);
        info.mask = true;
        info.closeOnEmpty = true;
        info.openAnimType = OpenAnimType.Scale;
        info.closeAnimType = OpenAnimType.Scale;
        info.animTime = 0.2f;

        var groupHeight = rows * UpgradeRowLayout.Size.Y + (rows - 1) * RowSpacing;
        var cardSize = new Vector2(UpgradeRowLayout.Size.X + 50f, groupHeight + 190f);
        var content = WindowRoot.Content(root);
        var card = LayoutKit.Node("BG", content, new Vector2(0f, 40f), cardSize);
        // The card takes taps, so that only taps beside it close the window.
        LayoutKit.Picture(card, WindowArt.Panel("staff_card_" + rows, (int)cardSize.X, (int)cardSize.Y, 40f,
            UiPalette.Parchment, UiPalette.Cream, UiPalette.DarkBrass, 6f)).RaycastTarget = true;
        LayoutKit.Label("txtTitle", card.Transform, title, 52f, UiPalette.Ink, new Vector2(0f, cardSize.Y / 2f - 62f),
            new Vector2(cardSize.X - 200f, 70f));
        var close = LayoutKit.Button("btnClose", card.Transform, StaffArt.CloseFace, "X",
            new Vector2(cardSize.X / 2f - 48f, cardSize.Y / 2f - 48f), new Vector2(80f, 80f));
        close.GameObject.Name = "btnClose";

        var group = LayoutKit.Node("Group", content, new Vector2(0f, 40f - 50f), new Vector2(UpgradeRowLayout.Size.X, groupHeight));
        var stack = group.AddComponent<VerticalLayoutGroup>();
        stack.Spacing = RowSpacing;
        stack.ChildAlignment = TextAnchor.UpperCenter;
        UpgradeRowLayout.Build(group.Transform).SetActive(false);
        return root;
    }
}
