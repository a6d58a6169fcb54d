/*
 * Builds one upgrade row as a tree of named objects and returns its root still active;
 * UpgradeWindowLayout, the caller, hides it and sizes its card and group from Size. Build lays
 * down the card and title tab first, then a group with the icon, level, bar and stars, and last
 * the button and the plate. Level, fill, stars and price all get neutral starting values here, so
 * a row shows no real stat until other code fills it in.
 */
using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Lang;
using BrassLine.Game.Staff;

namespace BrassLine.Content.Staff;

/// <summary>
/// The template row: the stat's title tab, its icon, level, progress bar with five stars, and on the right
/// either the price button or the "MAX" plate in the same place.
/// </summary>
internal static class UpgradeRowLayout
{
    /// <summary>
    /// Also sets the window's height: three rows with 18 between them make 3 * 200 + 2 * 18 = 636.
    /// </summary>
    public static readonly Vector2 Size = new(640f, 200f);

    private static readonly Vector2 ButtonSize = new(190f, 92f);
    /// <summary>
    /// Shared by the button and the plate. The button spans x 110 to 300, which clears the bar's
    /// right end at 85 and the card's edge at 320.
    /// </summary>
    private static readonly Vector2 ButtonPlace = new(205f, -18f);
    private static readonly Vector2 BarSize = new(250f, 26f);
    private static readonly Vector2 BarPlace = new(-40f, -12f);

    public static GameObject Build(Transform parent)
    {
        var row = LayoutKit.Node("upgrade", parent, Vector2.Zero, Size);
        LayoutKit.Picture(row, StaffArt.RowCard);

        var tab = LayoutKit.Node("TitleBG", row.Transform, new Vector2(-175f, 78f), new Vector2(250f, 54f));
        LayoutKit.Picture(tab, StaffArt.TitleTab);
        LayoutKit.Label("txtTitle", tab.Transform, "", 32f, UiPalette.Cream, Vector2.Zero, new Vector2(240f, 54f)).Shadowed();

        // The group fills the row, so positions inside it are still measured from the row's
        // centre.
        var group = LayoutKit.Stretch("group", row.Transform).Transform;
        var frame = LayoutKit.Node("BG", group, new Vector2(-240f, -18f), new Vector2(122f, 122f));
        LayoutKit.Picture(frame, StaffArt.IconFrame);
        LayoutKit.Picture(LayoutKit.Node("imgBG", frame.Transform, Vector2.Zero, new Vector2(104f, 104f)), null);

        // Same centre and width as the bar, so the left-aligned text starts at the bar's left end,
        // x = -165.
        LayoutKit.Label("txtlevel", group, LevelText.Of(0), 30f, UiPalette.Ink, new Vector2(-40f, 30f), new Vector2(BarSize.X, 40f))
            .Alignment = TextAnchor.MiddleLeft;
        var track = LayoutKit.Node("fillBG", group, BarPlace, BarSize);
        LayoutKit.Picture(track, StaffArt.BarTrack);
        var fill = LayoutKit.Picture(LayoutKit.Stretch("imgStepFill", track.Transform), StaffArt.BarFill);
        // Filled mode shows a share of the full-size picture, so progress changes FillAmount and
        // not the rectangle.
        fill.Type = ImageType.Filled;
        fill.FillMethod = FillMethod.Horizontal;
        fill.FillAmount = 0f;
        var stars = LayoutKit.Node("star", group, BarPlace + new Vector2(0f, -44f), new Vector2(BarSize.X, 48f)).Transform;
        for (var i = 0; i < BaseUpgradeView.STAR_COUNT; i++)
        {
            // Index 2 is the middle star: five stars stand at -100, -50, 0, 50 and 100. Another
            // count would need another middle.
            var star = LayoutKit.Node("star" + i, stars, new Vector2((i - 2) * 50f, 0f), new Vector2(44f, 44f));
            LayoutKit.Picture(star, Engine.Runtime.Resources.Load<Sprite>("Atlas/UI/" + BaseUpgradeView.STAR_OFF));
        }

        BuildButton(group);
        var plate = LayoutKit.Node("btnMax", group, ButtonPlace, ButtonSize);
        LayoutKit.Picture(plate, StaffArt.Plate);
        LayoutKit.Label("txtMax", plate.Transform, Texts.Get("staff.max"), 36f, UiPalette.Cream, new Vector2(0f, 3f), ButtonSize).Shadowed();
        // The plate shares the button's rectangle, so only one of the two should be active; a new
        // row starts with the button.
        plate.SetActive(false);
        return row;
    }

    /// <summary>A white face: the row tints it orange or grey, and its shadow is the darker lip.</summary>
    private static void BuildButton(Transform group)
    {
        var go = LayoutKit.Node("btnUpgrade", group, ButtonPlace, ButtonSize);
        var face = LayoutKit.Picture(go, StaffArt.ButtonFace, UiPalette.Orange);
        // Picture turns pointer hits off, so the button's face has to turn them on again.
        face.RaycastTarget = true;
        go.AddComponent<Button>();
        var lip = go.AddComponent<Shadow>();
        lip.EffectColor = Color.FromBytes(0x84, 0x3D, 0x2A);
        lip.EffectDistance = new Vector2(0f, -7f);
        // Both upgrade windows are paid in product coins.
        var cost = LayoutKit.Label("txtCost", go.Transform, "0", 38f, UiPalette.Cream, new Vector2(0f, 3f), ButtonSize - new Vector2(24f, 0f)).Shadowed();
        cost.Icon = Engine.Runtime.Resources.Load<Sprite>(CurrencyIcons.ProductCoinPath);
    }
}
