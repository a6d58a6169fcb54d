using BrassLine.Engine.Rendering;

namespace BrassLine.Content.Ui;

/// <summary>The game's icon for the window and the desktop menus: the brass cog of the badge on a dark tile.</summary>
public static class GameIcon
{
    /// <summary>The size of the picture that desktop menus are given; they scale it down themselves.</summary>
    public const int MenuSize = 256;

    /// <summary>The window's own icon: small enough to paint at every start for next to nothing.</summary>
    public const int WindowSize = 64;

    public static Sprite Paint(int size)
    {
        var painter = new SpritePainter(size, size).Clear(UiPalette.Steel);
        painter.Fill(painter.RoundedBox(size * 0.18f, inset: size / 32f), UiPalette.Steel, UiPalette.Night);
        // Teeth to teeth the cog is 200 units at scale 1; leave it a margin inside the tile.
        WindowArt.PaintCog(painter, painter.Centre, size * 0.78f / 200f);
        return painter.ToSprite("icon");
    }
}
