/*
 * Names the colours that the layouts and WindowArt share, so a change here reaches each picture
 * and text that uses the name.
 */
using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Ui;

/// <summary>The colours of the windows: dark steel, brass and cream, with orange for the action that pays.</summary>
internal static class UiPalette
{
    public static readonly Color Night = Color.FromBytes(0x1B, 0x1F, 0x2A);
    public static readonly Color Steel = Color.FromBytes(0x33, 0x3B, 0x4C);
    public static readonly Color Brass = Color.FromBytes(0xD4, 0xA5, 0x3A);
    public static readonly Color DarkBrass = Color.FromBytes(0x8A, 0x63, 0x1C);
    public static readonly Color Cream = Color.FromBytes(0xFF, 0xF4, 0xD6);
    public static readonly Color Parchment = Color.FromBytes(0xF6, 0xE7, 0xC1);
    public static readonly Color Ink = Color.FromBytes(0x4A, 0x2E, 0x1C);
    /// <summary>
    /// Passed to ButtonFace as face and lip: the second colour must stay darker than the first for
    /// the button to look raised. Grey and DarkGrey pair the same way.
    /// </summary>
    public static readonly Color Orange = Color.FromBytes(0xF3, 0x92, 0x2D);
    public static readonly Color DeepOrange = Color.FromBytes(0xC8, 0x64, 0x14);
    public static readonly Color Grey = Color.FromBytes(0x9A, 0x9A, 0x9A);
    public static readonly Color DarkGrey = Color.FromBytes(0x6F, 0x6F, 0x6F);
    /// <summary>
    /// Black at alpha 0.6, so ordinary blending keeps 40% of what lies beneath.
    /// </summary>
    public static readonly Color Shade = new(0f, 0f, 0f, 0.6f);
}
