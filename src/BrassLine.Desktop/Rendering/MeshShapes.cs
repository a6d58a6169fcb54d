using System.Numerics;

namespace BrassLine.Desktop.Rendering;

/// <summary>The primitive shapes raylib does not generate, built to the unit sizes of the game's primitives.</summary>
public static class MeshShapes
{
    /// <summary>A capsule of the given radius and total height, upright and centred.</summary>
    public static MeshData Capsule(float radius = 0.5f, float height = 2f, int segments = 24, int capRings = 8)
    {
        // Profile from the top pole to the bottom pole: (distance from the axis, height, normal in that plane).
        var profile = new List<(float R, float Y, Vector2 N)>();
        var half = height * 0.5f - radius;
        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI * 0.5f * i / capRings;
            profile.Add((radius * MathF.Sin(phi), half + radius * MathF.Cos(phi), new Vector2(MathF.Sin(phi), MathF.Cos(phi))));
        }
        for (var i = 0; i <= capRings; i++)
        {
            var phi = MathF.PI * 0.5f + MathF.PI * 0.5f * i / capRings;
            profile.Add((radius * MathF.Sin(phi), -half + radius * MathF.Cos(phi), new Vector2(MathF.Sin(phi), MathF.Cos(phi))));
        }
        return Revolve(profile, segments);
    }

    /// <summary>A cube of the given side whose edges and corners are rounded with <paramref name="cornerRadius"/>.</summary>
    public static MeshData RoundedBox(float size = 1f, float cornerRadius = 0.1f, int cornerSteps = 3)
    {
        var half = size * 0.5f;
        var inner = half - cornerRadius;
        var grid = new List<float>();
        for (var k = 0; k <= cornerSteps; k++)
            grid.Add(-half + cornerRadius * k / cornerSteps);
        for (var k = cornerSteps; k >= 0; k--)
            grid.Add(half - cornerRadius * k / cornerSteps);

        var mesh = new MeshData();
        Vector3[] faces = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in faces)
        {
            // u x v = normal keeps each face counter-clockwise seen from outside.
            var v = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            var u = Vector3.Cross(v, normal);
            var first = mesh.Positions.Count;
            for (var j = 0; j < grid.Count; j++)
            {
                for (var i = 0; i < grid.Count; i++)
                {
                    var onCube = normal * half + u * grid[i] + v * grid[j];
                    var core = Vector3.Clamp(onCube, new Vector3(-inner), new Vector3(inner));
                    var offset = onCube - core;
                    var n = offset.LengthSquared() > 1e-12f ? Vector3.Normalize(offset) : normal;
                    mesh.AddVertex(core + n * cornerRadius, n, new Vector2(i / (grid.Count - 1f), 1f - j / (grid.Count - 1f)));
                }
            }
            for (var j = 0; j < grid.Count - 1; j++)
            {
                for (var i = 0; i < grid.Count - 1; i++)
                {
                    var a = first + j * grid.Count + i;
                    var b = a + 1;
                    var c = a + grid.Count + 1;
                    var d = a + grid.Count;
                    mesh.AddTriangle(a, b, c);
                    mesh.AddTriangle(a, c, d);
                }
            }
        }
        return mesh;
    }

    /// <summary>Turns a profile (top to bottom) around the y axis.</summary>
    private static MeshData Revolve(List<(float R, float Y, Vector2 N)> profile, int segments)
    {
        var mesh = new MeshData();
        for (var k = 0; k < profile.Count; k++)
        {
            var (r, y, n) = profile[k];
            for (var j = 0; j <= segments; j++)
            {
                var theta = MathF.Tau * j / segments;
                var (sin, cos) = MathF.SinCos(theta);
                // Growing angles run toward -z, to the right of a viewer outside: counter-clockwise faces.
                mesh.AddVertex(new Vector3(r * cos, y, -r * sin), Vector3.Normalize(new Vector3(n.X * cos, n.Y, -n.X * sin)),
                    new Vector2(j / (float)segments, k / (profile.Count - 1f)));
            }
        }
        var row = segments + 1;
        for (var k = 0; k < profile.Count - 1; k++)
        {
            for (var j = 0; j < segments; j++)
            {
                var a = k * row + j;
                var b = a + 1;
                var c = a + row;
                var d = c + 1;
                mesh.AddTriangle(a, c, d);
                mesh.AddTriangle(a, d, b);
            }
        }
        return mesh;
    }
}
