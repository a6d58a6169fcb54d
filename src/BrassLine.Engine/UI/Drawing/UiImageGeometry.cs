using System.Numerics;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>
/// The triangles of an image command, with texture points: the whole rectangle for a simple image, the filled
/// share for a filled one (a fan around the centre for a radial fill). Every three vertices are one triangle.
/// </summary>
public static class UiImageGeometry
{
    private static readonly float[] CornerAngles = [45f, 135f, 225f, 315f];

    public static void Triangles(in UiDrawCommand command, List<UiVertex> into)
    {
        var image = command.Image;
        var quad = command.Quad;
        if (image.Type == ImageType.Simple)
        {
            AddRectangle(quad, 0f, 0f, 1f, 1f, into);
            return;
        }
        var amount = image.FillAmount;
        if (amount <= 0f)
            return;
        switch (image.FillMethod)
        {
            case FillMethod.Horizontal:
                if (image.FillOrigin == 1)
                    AddRectangle(quad, 1f - amount, 0f, 1f, 1f, into);
                else
                    AddRectangle(quad, 0f, 0f, amount, 1f, into);
                break;
            case FillMethod.Vertical:
                if (image.FillOrigin == 1)
                    AddRectangle(quad, 0f, 1f - amount, 1f, 1f, into);
                else
                    AddRectangle(quad, 0f, 0f, 1f, amount, into);
                break;
            default:
                AddRadial(quad, image.FillOrigin, amount, image.FillClockwise, into);
                break;
        }
    }

    /// <summary>The part of the rectangle from (u0, v0) to (u1, v1), in fractions with v up.</summary>
    private static void AddRectangle(in UiQuad quad, float u0, float v0, float u1, float v1, List<UiVertex> into)
    {
        var bottomLeft = Vertex(quad, u0, v0);
        var topLeft = Vertex(quad, u0, v1);
        var topRight = Vertex(quad, u1, v1);
        var bottomRight = Vertex(quad, u1, v0);
        into.Add(topLeft);
        into.Add(bottomLeft);
        into.Add(topRight);
        into.Add(topRight);
        into.Add(bottomLeft);
        into.Add(bottomRight);
    }

    /// <summary>A fan from the centre, sweeping <paramref name="amount"/> of a turn from the origin's edge.</summary>
    private static void AddRadial(in UiQuad quad, int origin, float amount, bool clockwise, List<UiVertex> into)
    {
        // Angles counter-clockwise from the right, as on the screen with y up: origin 0 is the bottom edge.
        var start = (origin switch { 1 => 0f, 2 => 90f, 3 => 180f, _ => 270f });
        var sweep = amount * 360f * (clockwise ? -1f : 1f);
        var centre = Vertex(quad, 0.5f, 0.5f);
        var previous = EdgeVertex(quad, start);
        var travelled = 0f;
        while (travelled < MathF.Abs(sweep))
        {
            var step = Math.Min(DistanceToNextCorner(start + MathF.CopySign(travelled, sweep), sweep), MathF.Abs(sweep) - travelled);
            travelled += step;
            var next = EdgeVertex(quad, start + MathF.CopySign(travelled, sweep));
            into.Add(centre);
            into.Add(previous);
            into.Add(next);
            previous = next;
        }
    }

    /// <summary>How many degrees from <paramref name="angle"/> to the next square corner in the sweep's direction.</summary>
    private static float DistanceToNextCorner(float angle, float sweep)
    {
        var a = ((angle % 360f) + 360f) % 360f;
        var best = 360f;
        foreach (var corner in CornerAngles)
        {
            var distance = sweep < 0f ? a - corner : corner - a;
            distance = ((distance % 360f) + 360f) % 360f;
            if (distance > 1e-4f)
                best = MathF.Min(best, distance);
        }
        return best;
    }

    /// <summary>The point where a ray from the centre at <paramref name="degrees"/> leaves the rectangle.</summary>
    private static UiVertex EdgeVertex(in UiQuad quad, float degrees)
    {
        var radians = degrees * MathF.PI / 180f;
        var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
        var reach = 0.5f / MathF.Max(MathF.Abs(direction.X), MathF.Abs(direction.Y));
        var point = new Vector2(0.5f) + direction * reach;
        return Vertex(quad, point.X, point.Y);
    }

    private static UiVertex Vertex(in UiQuad quad, float u, float v) => new(quad.At(u, v), new Vector2(u, 1f - v));
}
