using System.Numerics;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;

namespace BrassLine.Content.Effects;

/// <summary>
/// The two currency icons of the atlas "UI": a round gold cash coin and a six-sided blue product token with a bullet
/// on it. They differ in outline as well as colour, so a price reads right to a player who cannot tell the colours apart.
/// </summary>
public static class CurrencyIcons
{
    public const string CashPath = "Atlas/UI/Coin05";
    public const string ProductCoinPath = "Atlas/UI/productcoin";

    private const int IconSize = 64;
    private static readonly Vector2 Centre = new(IconSize / 2f);

    internal static IEnumerable<(string Path, Func<IImmutableResource> Build)> Shared() =>
        [(CashPath, PaintCash), (ProductCoinPath, PaintProductCoin)];

    private static Sprite PaintCash()
    {
        var mark = Color.FromBytes(190, 112, 16);
        return new SpritePainter(IconSize, IconSize)
            .Clear(Color.FromBytes(255, 196, 40))
            .Fill(SpritePainter.Circle(Centre + new Vector2(0f, 1.5f), 30f), Color.FromBytes(168, 98, 18))
            .Fill(SpritePainter.Circle(Centre, 29f), Color.FromBytes(255, 214, 70), Color.FromBytes(240, 170, 30))
            .Outline(SpritePainter.Circle(Centre, 22f), 3.5f, Color.FromBytes(214, 136, 22))
            // An upright bar with two cross strokes: a currency mark that still reads at 20 pixels.
            .Fill(Box(Centre, new Vector2(3f, 15f)), mark)
            .Fill(Box(Centre - new Vector2(0f, 6f), new Vector2(10f, 3.2f)), mark)
            .Fill(Box(Centre + new Vector2(0f, 6f), new Vector2(10f, 3.2f)), mark)
            .ToSprite("Coin05");
    }

    private static Sprite PaintProductCoin()
    {
        var copper = Color.FromBytes(205, 110, 60);
        return new SpritePainter(IconSize, IconSize)
            .Clear(Color.FromBytes(64, 140, 240))
            .Fill(Hexagon(Centre + new Vector2(0f, 1.5f), 31f), Color.FromBytes(24, 52, 120))
            .Fill(Hexagon(Centre, 30f), Color.FromBytes(90, 165, 250), Color.FromBytes(50, 120, 225))
            .Outline(Hexagon(Centre, 23.5f), 3f, Color.FromBytes(170, 215, 255))
            // A bullet: brass case with a copper tip.
            .Fill(Box(Centre + new Vector2(0f, 6f), new Vector2(7f, 10f)), Color.FromBytes(236, 190, 70))
            .Fill(SpritePainter.Circle(Centre - new Vector2(0f, 5f), 7f), copper)
            .Fill(Box(Centre - new Vector2(0f, 2f), new Vector2(7f, 3f)), copper)
            .Fill(Box(Centre + new Vector2(0f, 14f), new Vector2(8f, 2f)), Color.FromBytes(180, 130, 40))
            .ToSprite("productcoin");
    }

    /// <summary>A hexagon standing on a point, its corners <paramref name="radius"/> from the centre.</summary>
    private static Func<Vector2, float> Hexagon(Vector2 centre, float radius) =>
        SpritePainter.Polygon([.. Enumerable.Range(0, 6).Select(i =>
        {
            var (sin, cos) = MathF.SinCos(MathF.PI / 3f * i);
            return centre + new Vector2(sin, -cos) * radius;
        })]);

    // Signed distance to an axis-aligned box of half size `half` (negative inside), as the painter takes shapes.
    private static Func<Vector2, float> Box(Vector2 centre, Vector2 half) => p =>
    {
        var q = Vector2.Abs(p - centre) - half;
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f);
    };
}
