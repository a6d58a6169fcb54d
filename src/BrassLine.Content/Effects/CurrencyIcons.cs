using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Content.Effects;

/// <summary>The two currency icons of the atlas "UI": a gold cash coin and a blue product coin with a bullet on it.</summary>
public static class CurrencyIcons
{
    public const string CashPath = "Atlas/UI/Coin05";
    public const string ProductCoinPath = "Atlas/UI/productcoin";

    private const int IconSize = 64;

    public static void Register(ResourceRegistry registry)
    {
        if (!registry.Contains(CashPath))
            registry.RegisterLazy(CashPath, () => PaintCash());
        if (!registry.Contains(ProductCoinPath))
            registry.RegisterLazy(ProductCoinPath, () => PaintProductCoin());
    }

    public static Sprite PaintCash()
    {
        const float c = IconSize / 2f;
        return new IconCanvas(IconSize)
            .Disc(c, c + 1.5f, 30f, Color.FromBytes(168, 98, 18))
            .Disc(c, c, 29f, Color.FromBytes(255, 196, 40))
            .Ring(c, c, 20f, 23.5f, Color.FromBytes(214, 136, 22))
            .Disc(c - 6f, c - 8f, 8f, Color.FromBytes(255, 236, 150, 140))
            // An upright bar with two cross strokes: a simple currency mark that reads at 20 pixels.
            .RoundedBox(c, c, 3f, 15f, 3f, Color.FromBytes(190, 112, 16))
            .RoundedBox(c, c - 6f, 10f, 3.2f, 3f, Color.FromBytes(190, 112, 16))
            .RoundedBox(c, c + 6f, 10f, 3.2f, 3f, Color.FromBytes(190, 112, 16))
            .ToSprite("Coin05");
    }

    public static Sprite PaintProductCoin()
    {
        const float c = IconSize / 2f;
        return new IconCanvas(IconSize)
            .Disc(c, c + 1.5f, 30f, Color.FromBytes(24, 52, 120))
            .Disc(c, c, 29f, Color.FromBytes(64, 140, 240))
            .Ring(c, c, 21f, 24f, Color.FromBytes(170, 215, 255))
            // A bullet: brass case with a copper tip.
            .RoundedBox(c, c + 6f, 7f, 10f, 2f, Color.FromBytes(236, 190, 70))
            .Disc(c, c - 5f, 7f, Color.FromBytes(205, 110, 60))
            .RoundedBox(c, c - 2f, 7f, 3f, 0.5f, Color.FromBytes(205, 110, 60))
            .RoundedBox(c, c + 14f, 8f, 2f, 1f, Color.FromBytes(180, 130, 40))
            .ToSprite("productcoin");
    }
}
