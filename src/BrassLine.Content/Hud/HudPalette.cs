/*
 * Holds the colours that the HUD's painters and layouts bring in with a static using, so they
 * appear there without a class name. A change here reaches every picture that uses the colour, and
 * some are shared widely: Gold, for instance, serves the coin face, a wheel slice and the ring of
 * a badge.
 */
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Hud;

/// <summary>The HUD's colours, in one place so that icons, buttons and panels match.</summary>
internal static class HudPalette
{
    public static readonly Color GoldDark = Color.FromBytes(176, 108, 10);
    public static readonly Color GoldLight = Color.FromBytes(255, 228, 110);
    public static readonly Color Gold = Color.FromBytes(246, 182, 28);
    public static readonly Color GoldRing = Color.FromBytes(214, 142, 16);
    public static readonly Color TealLight = Color.FromBytes(92, 226, 255);
    public static readonly Color Teal = Color.FromBytes(22, 148, 214);
    /// <summary>
    /// In the button painters the Light shade starts the gradient at the top, the plain one ends
    /// it, and the Dark one makes the rim or lip, so the three should keep their order of
    /// brightness.
    /// </summary>
    public static readonly Color GreenLight = Color.FromBytes(130, 236, 92);
    public static readonly Color Green = Color.FromBytes(52, 178, 52);
    public static readonly Color GreenDark = Color.FromBytes(24, 112, 36);
    public static readonly Color OrangeLight = Color.FromBytes(255, 196, 84);
    public static readonly Color Orange = Color.FromBytes(244, 128, 28);
    public static readonly Color OrangeDark = Color.FromBytes(168, 72, 10);
    public static readonly Color PurpleLight = Color.FromBytes(196, 132, 255);
    public static readonly Color Purple = Color.FromBytes(124, 62, 222);
    public static readonly Color PurpleDark = Color.FromBytes(70, 28, 150);
    public static readonly Color Red = Color.FromBytes(226, 52, 52);
    public static readonly Color RedDark = Color.FromBytes(140, 20, 28);
    public static readonly Color Silver = Color.FromBytes(236, 240, 246);
    public static readonly Color SilverDark = Color.FromBytes(150, 160, 176);
    public static readonly Color Cream = Color.FromBytes(255, 248, 232);
    public static readonly Color Ink = Color.FromBytes(40, 30, 52);
    public static readonly Color Night = Color.FromBytes(18, 22, 40);
    /// <summary>
    /// This constructor takes fractions from 0 to 1, unlike the byte values above; the alpha of
    /// 0.45 lets the paint below show through.
    /// </summary>
    public static readonly Color Highlight = new(1f, 1f, 1f, 0.45f);
}
