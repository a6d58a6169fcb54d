using System.Numerics;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// The primitive shapes at each detail, built to the unit sizes of <see cref="PrimitiveMesh"/> and centred on the
/// origin. Every shape is symmetric in z, so the same points describe it in the world's space and the renderer's.
/// </summary>
public static class MeshShapes
{
    // Round shapes keep their outline at any size in full; in low, eight sides (and a sphere's four bands) are a
    // circle to the eye below about forty pixels across, where the corners of a rounded box no longer show either.
    private const int FullSides = 24;
    private const int LowSides = 8;
    private const int FullSphereRings = 16;
    private const int LowSphereRings = 4;
    private const int FullCapRings = 8;
    private const int LowCapRings = 2;
    private const int FullCornerSteps = 2;

    private static readonly Lazy<int[]> Counts = new(CountTriangles);

    /// <summary>The shape as the renderer draws it at this detail.</summary>
    public static MeshData Build(PrimitiveMesh mesh, MeshDetail detail)
    {
        var full = detail == MeshDetail.Full;
        return mesh switch
        {
            PrimitiveMesh.Cube => Cube(),
            PrimitiveMesh.RoundedBox => full ? RoundedBox(cornerSteps: FullCornerSteps) : Cube(),
            PrimitiveMesh.Cylinder => Cylinder(full ? FullSides : LowSides),
            PrimitiveMesh.Cone => Cone(full ? FullSides : LowSides),
            PrimitiveMesh.Sphere => Sphere(full ? FullSphereRings : LowSphereRings, full ? FullSides : LowSides),
            PrimitiveMesh.Capsule => Capsule(segments: full ? FullSides : LowSides, capRings: full ? FullCapRings : LowCapRings),
            PrimitiveMesh.Plane => Plane(),
            _ => throw new ArgumentOutOfRangeException(nameof(mesh), mesh, null),
        };
    }

    /// <summary>Triangles of <see cref="Build"/>'s shape.</summary>
    public static int Triangles(PrimitiveMesh mesh, MeshDetail detail) =>
        Counts.Value[(int)mesh * 2 + (int)detail];

    public static MeshData Cube(float size = 1f) => RoundedBox(size, 0f, 0);

    /// <summary>A 1 x 1 square facing up.</summary>
    public static MeshData Plane()
    {
        var mesh = new MeshData();
        var a = mesh.AddVertex(new(-0.5f, 0f, -0.5f), Vector3.UnitY, new(0f, 0f));
        var b = mesh.AddVertex(new(-0.5f, 0f, 0.5f), Vector3.UnitY, new(0f, 1f));
        var c = mesh.AddVertex(new(0.5f, 0f, 0.5f), Vector3.UnitY, new(1f, 1f));
        var d = mesh.AddVertex(new(0.5f, 0f, -0.5f), Vector3.UnitY, new(1f, 0f));
        mesh.AddTriangle(a, b, c);
        mesh.AddTriangle(a, c, d);
        return mesh;
    }

    /// <summary>An upright cylinder of diameter 1 and height 1: smooth sides and flat caps.</summary>
    public static MeshData Cylinder(int segments)
    {
        var mesh = Revolve([(0.5f, 0.5f, Vector2.UnitX), (0.5f, -0.5f, Vector2.UnitX)], segments);
        Cap(mesh, 0.5f, 0.5f, segments, up: true);
        Cap(mesh, 0.5f, -0.5f, segments, up: false);
        return mesh;
    }

    /// <summary>An upright cone of diameter 1 and height 1, its tip up.</summary>
    public static MeshData Cone(int segments)
    {
        // The side's normal leans up by the slope: radius 0.5 over height 1.
        var slope = Vector2.Normalize(new Vector2(1f, 0.5f));
        var mesh = Revolve([(0f, 0.5f, slope), (0.5f, -0.5f, slope)], segments);
        Cap(mesh, 0.5f, -0.5f, segments, up: false);
        return mesh;
    }

    /// <summary>A sphere of diameter 1 from pole to pole in <paramref name="rings"/> bands.</summary>
    public static MeshData Sphere(int rings, int segments)
    {
        var profile = new List<(float R, float Y, Vector2 N)>();
        for (var k = 0; k <= rings; k++)
        {
            var (sin, cos) = MathF.SinCos(MathF.PI * k / rings);
            profile.Add((0.5f * sin, 0.5f * cos, new Vector2(sin, cos)));
        }
        return Revolve(profile, segments);
    }

    /// <summary>A capsule of the given radius and total height, upright and centred.</summary>
    public static MeshData Capsule(float radius = 0.5f, float height = 2f, int segments = FullSides, int capRings = FullCapRings)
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
    public static MeshData RoundedBox(float size = 1f, float cornerRadius = 0.1f, int cornerSteps = FullCornerSteps)
    {
        var half = size * 0.5f;
        var inner = half - cornerRadius;
        var grid = new List<float>();
        for (var k = 0; k <= cornerSteps; k++)
            grid.Add(-half + (cornerSteps == 0 ? 0f : cornerRadius * k / cornerSteps));
        for (var k = cornerSteps; k >= 0; k--)
            grid.Add(half - (cornerSteps == 0 ? 0f : cornerRadius * k / cornerSteps));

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

    /// <summary>Turns a profile (top to bottom) around the y axis; where a row meets the axis, its quads become triangles.</summary>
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
            var upperOnAxis = profile[k].R < 1e-6f;
            var lowerOnAxis = profile[k + 1].R < 1e-6f;
            for (var j = 0; j < segments; j++)
            {
                var a = k * row + j;
                var b = a + 1;
                var c = a + row;
                var d = c + 1;
                if (!lowerOnAxis)
                    mesh.AddTriangle(a, c, d);
                if (!upperOnAxis)
                    mesh.AddTriangle(a, d, b);
            }
        }
        return mesh;
    }

    /// <summary>A flat disc closing a round shape at height <paramref name="y"/>, facing up or down.</summary>
    private static void Cap(MeshData mesh, float radius, float y, int segments, bool up)
    {
        var normal = up ? Vector3.UnitY : -Vector3.UnitY;
        var first = mesh.Positions.Count;
        for (var j = 0; j < segments; j++)
        {
            var (sin, cos) = MathF.SinCos(MathF.Tau * j / segments);
            mesh.AddVertex(new Vector3(radius * cos, y, -radius * sin), normal, new Vector2(0.5f + 0.5f * cos, 0.5f - 0.5f * sin));
        }
        for (var j = 1; j < segments - 1; j++)
        {
            if (up)
                mesh.AddTriangle(first, first + j, first + j + 1);
            else
                mesh.AddTriangle(first, first + j + 1, first + j);
        }
    }

    private static int[] CountTriangles()
    {
        var meshes = Enum.GetValues<PrimitiveMesh>();
        var counts = new int[meshes.Length * 2];
        foreach (var mesh in meshes)
        {
            counts[(int)mesh * 2] = Build(mesh, MeshDetail.Full).TriangleCount;
            counts[(int)mesh * 2 + 1] = Build(mesh, MeshDetail.Low).TriangleCount;
        }
        return counts;
    }
}
