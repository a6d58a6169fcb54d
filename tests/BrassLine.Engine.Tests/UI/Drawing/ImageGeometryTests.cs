/*
 * Checks the triangles that UiImageGeometry makes for filled images, without a UI or a scene.
 * Triangles builds a draw command by hand and returns the vertices; Bounds and Area then reduce
 * them to numbers the tests can compare. Both measures are needed, because a wrong shape can still
 * have the right bounds, and the right area can lie in the wrong place.
 */
using System.Numerics;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.Tests.UI.Drawing;

/// <summary>Fill triangles on a 100 x 100 window rectangle from (0, 0) at the top-left to (100, 100).</summary>
public sealed class ImageGeometryTests
{
    private static List<UiVertex> Triangles(FillMethod method, int origin, float amount, bool clockwise = true)
    {
        var quad = new UiQuad(new(0, 0, 0), new(100, 0, 0), new(100, 100, 0), new(0, 100, 0));
        // The source object is null, so these cases also rely on the geometry working from the
        // quad and the image data alone.
        var command = new UiDrawCommand(UiDrawKind.Image, null!, quad, default,
            new UiImageDraw(null, ImageType.Filled, method, origin, amount, clockwise), default, default);
        var vertices = new List<UiVertex>();
        UiImageGeometry.Triangles(command, vertices);
        return vertices;
    }

    private static float Area(List<UiVertex> vertices)
    {
        var area = 0f;
        // Vertices come in threes, one triangle each. The absolute cross product is twice a
        // triangle's area whatever its winding, and overlapping triangles would be counted twice.
        for (var i = 0; i < vertices.Count; i += 3)
        {
            var a = vertices[i].Position;
            var b = vertices[i + 1].Position;
            var c = vertices[i + 2].Position;
            area += MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;
        }
        return area;
    }

    /// <summary>
    /// Needs at least one vertex, since Min and Max throw on an empty list.
    /// </summary>
    private static (Vector2 Min, Vector2 Max) Bounds(List<UiVertex> vertices) => (
        new(vertices.Min(v => v.Position.X), vertices.Min(v => v.Position.Y)),
        new(vertices.Max(v => v.Position.X), vertices.Max(v => v.Position.Y)));

    [Theory]
    [InlineData(FillMethod.Horizontal, 0, 0.25f, 0, 0, 25, 100)]
    [InlineData(FillMethod.Horizontal, 1, 0.25f, 75, 0, 100, 100)]
    [InlineData(FillMethod.Vertical, 0, 0.5f, 0, 50, 100, 100)]   // from the bottom, which is window y 100
    [InlineData(FillMethod.Vertical, 1, 0.5f, 0, 0, 100, 50)]
    [InlineData(FillMethod.Radial360, 0, 0.25f, 0, 50, 50, 100)]  // from the bottom, clockwise: the lower-left quarter
    [InlineData(FillMethod.Radial360, 2, 0.25f, 50, 0, 100, 50)]  // from the top: the upper-right quarter
    [InlineData(FillMethod.Radial360, 1, 1f, 0, 0, 100, 100)]
    public void The_fill_covers_its_share_from_its_origin(FillMethod method, int origin, float amount,
        float minX, float minY, float maxX, float maxY)
    {
        var vertices = Triangles(method, origin, amount);

        var (min, max) = Bounds(vertices);
        Near(new Vector2(minX, minY), min);
        Near(new Vector2(maxX, maxY), max);
        Near(amount * 10000f, Area(vertices), 0.1f);
    }

    [Theory]
    [InlineData(0.125f)]
    [InlineData(0.375f)]
    [InlineData(0.625f)]
    [InlineData(0.875f)]
    public void A_radial_fill_sweeps_the_same_area_either_way(float amount)
    {
        // Odd eighths end the sweep on a diagonal of the square, where the share of the angle
        // equals the share of the area. Other amounts would not fit this check: a tenth is a 36
        // degree wedge covering about 908, not 1000.
        Near(amount * 10000f, Area(Triangles(FillMethod.Radial360, 3, amount)), 0.1f);
        Near(amount * 10000f, Area(Triangles(FillMethod.Radial360, 3, amount, clockwise: false)), 0.1f);
    }

    [Fact]
    public void Texture_points_follow_the_rectangle_and_an_empty_fill_draws_nothing()
    {
        var vertices = Triangles(FillMethod.Horizontal, 0, 0.5f);

        // Dividing by the full width of 100 means a half fill ends at texture x 0.5: the picture
        // is cut off, not squeezed into the filled part.
        Assert.All(vertices, v => Near(new Vector2(v.Position.X / 100, v.Position.Y / 100), v.Uv));
        Assert.Empty(Triangles(FillMethod.Radial360, 0, 0f));
    }
}
