/*
 * Compares the function that SpritePainter.Polygon returns for a plain square with the one for the
 * same square with repeated corners, sampling both at the pixel centres of a 16 x 16 area.
 */
using System.Numerics;
using BrassLine.Content.Ui;

namespace BrassLine.Game.Tests.Ui;

public sealed class SpritePainterTests
{
    private static readonly Vector2[] Square = [new(2, 2), new(14, 2), new(14, 14), new(2, 14)];

    public static TheoryData<Vector2[]> SquaresWithRepeatedPoints => new()
    {
        { [new(2, 2), new(14, 2), new(14, 14), new(2, 14), new(2, 2)] },
        { [new(2, 2), new(14, 2), new(14, 2), new(14, 14), new(2, 14)] },
        { [new(2, 2), new(2, 2), new(2, 2), new(14, 2), new(14, 14), new(2, 14)] },
    };

    [Theory]
    [MemberData(nameof(SquaresWithRepeatedPoints))]
    public void A_repeated_point_leaves_the_polygon_unchanged(Vector2[] points)
    {
        var expected = SpritePainter.Polygon(Square);
        var actual = SpritePainter.Polygon(points);

        for (var y = 0.5f; y < 16f; y += 1f)
        {
            for (var x = 0.5f; x < 16f; x += 1f)
                Assert.Equal(expected(new Vector2(x, y)), actual(new Vector2(x, y)), 1e-4f);
        }
        // The square runs from 2 to 14, so its centre lies 6 from each edge, and inside counts as
        // negative.
        Assert.Equal(-6f, actual(new Vector2(8, 8)), 1e-4f);
    }
}
