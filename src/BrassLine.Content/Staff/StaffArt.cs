/*
 * Holds eight sprites for the staff upgrade rows, each behind a private Lazy field that a public
 * property reads. Nothing is painted until a property is first read; that read runs the WindowArt
 * call, and later reads return the same Sprite. Callers therefore share one instance, and with
 * Lazy's default mode one thread paints while others wait for its result.
 */
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Staff;

/// <summary>The panels and buttons of the upgrade rows, painted once per process at the size they are shown.</summary>
internal static class StaffArt
{
    private static readonly Lazy<Sprite> LazyRowCard = new(() =>
        WindowArt.Panel("staff_row", 640, 200, 26f, UiPalette.Cream, Color.FromBytes(0xF1, 0xDF, 0xB8), UiPalette.Brass, 4f));

    private static readonly Lazy<Sprite> LazyTitleTab = new(() =>
        WindowArt.Panel("staff_tab", 250, 54, 27f, UiPalette.Brass, UiPalette.DarkBrass, UiPalette.DarkBrass, 3f));

    private static readonly Lazy<Sprite> LazyIconFrame = new(() =>
        WindowArt.Panel("staff_icon_frame", 122, 122, 28f, UiPalette.Parchment, UiPalette.Parchment, UiPalette.DarkBrass, 4f));

    private static readonly Lazy<Sprite> LazyBarTrack = new(() =>
        WindowArt.Panel("staff_bar_track", 250, 26, 13f, UiPalette.Night, UiPalette.Steel, UiPalette.DarkBrass, 2f));

    /// <summary>
    /// Takes the same 250 by 26 size and the same 13 as the track, so the fill can lie over it edge
    /// for edge; change the two together.
    /// </summary>
    private static readonly Lazy<Sprite> LazyBarFill = new(() =>
        WindowArt.Panel("staff_bar_fill", 250, 26, 13f, Color.FromBytes(0x8F, 0xE0, 0x5A), Color.FromBytes(0x3E, 0xA8, 0x2C), Color.FromBytes(0x2A, 0x74, 0x1E), 2f));

    /// <summary>
    /// White to light grey brings no hue of its own, and the 190 by 92 size equals the plate's.
    /// </summary>
    private static readonly Lazy<Sprite> LazyButtonFace = new(() =>
        WindowArt.ButtonFace("staff_btn", 190, 92, Color.White, Color.FromBytes(0xD8, 0xD8, 0xD8)));

    private static readonly Lazy<Sprite> LazyPlate = new(() =>
        WindowArt.Panel("staff_plate", 190, 92, 30f, UiPalette.Steel, UiPalette.Night, UiPalette.DarkBrass, 3f));

    private static readonly Lazy<Sprite> LazyCloseFace = new(() =>
        WindowArt.ButtonFace("staff_close", 80, 80, Color.FromBytes(0xE0, 0x4B, 0x3A), Color.FromBytes(0x9A, 0x24, 0x1A)));

    public static Sprite RowCard => LazyRowCard.Value;
    public static Sprite TitleTab => LazyTitleTab.Value;
    public static Sprite IconFrame => LazyIconFrame.Value;
    public static Sprite BarTrack => LazyBarTrack.Value;
    public static Sprite BarFill => LazyBarFill.Value;
    public static Sprite ButtonFace => LazyButtonFace.Value;
    public static Sprite Plate => LazyPlate.Value;
    public static Sprite CloseFace => LazyCloseFace.Value;
}
