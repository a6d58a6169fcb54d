using System.Numerics;
using BrassLine.Engine.Rendering;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// Merges a <see cref="MeshGroup"/>'s members into meshes in the world's space (raylib's), keeping only the faces
/// that can show from an eye near <c>eye</c>: a face turned to the ground is never seen from the camera above, and a
/// side that a neighbour stands in front of, within <see cref="Reach"/> (by the solid share of its box, see
/// <see cref="MeshGroup.SolidShare"/>), shows only through the gap between them, so it is left out when it also
/// turns away from the eye. Of two sides facing each other across a gap the one the eye looks into stays, and with
/// it the dark seam it draws; tops stay, since they show through the gaps between the members above. Each mesh holds
/// at most what 16-bit indices reach. A builder keeps its buffers and the members' shapes from one shell to the
/// next, so that a pile made again at every landing bundle leaves little for the collector.
/// </summary>
public sealed class ShellBuilder
{
    /// <summary>How far in front of a side, in world units, a neighbour hides it: wider than the gaps in a pile or a stack.</summary>
    public const float Reach = 0.35f;

    // A face whose normal points down more steeply than this is under its member.
    private const float Downward = -0.9f;

    // Faces whose normal points up more than this are tops.
    private const float Upward = 0.9f;

    // A side counts as turned away from the eye below this cosine: some way past edge-on, so that a camera moving a
    // little (see GroupMeshes) does not turn it to the eye.
    private const float TurnedAway = -0.2f;

    private const int MaxVertices = ushort.MaxValue + 1;

    private readonly Dictionary<(MeshModel? Model, PrimitiveMesh Mesh, MeshDetail Detail), MeshData> _shapes = [];
    private readonly List<MeshData> _meshes = [];
    private readonly List<MeshData> _built = [];
    private Matrix4x4[] _places = [];
    private Matrix4x4[] _inverses = [];
    private Vector3[] _centres = [];
    private int[] _remap = [];

    /// <summary>The group's shell as meshes, which stay this builder's and hold until its next build.</summary>
    /// <param name="eye">Where the camera looks from, in raylib's space.</param>
    public List<MeshData> Build(MeshGroup group, MeshDetail detail, Vector3 eye)
    {
        var members = group.Members;
        foreach (var mesh in _meshes)
            mesh.Clear();
        _built.Clear();
        var used = 0;
        if (members.Count == 0)
            return _built;
        var first = members[0];
        var shape = Shape(first, detail);
        var (centre, half) = first.Model is { } m ? (m.Centre, m.HalfExtents) : (Vector3.Zero, MeshRenderer.HalfExtents(first.Mesh));
        var box = new Box(RaylibSpace.Point(centre), half);
        var solid = box with { Half = half * Math.Clamp(group.SolidShare, 0f, 1f) };
        var places = Room(ref _places, members.Count);
        var inverses = Room(ref _inverses, members.Count);
        var centres = Room(ref _centres, members.Count);
        for (var i = 0; i < members.Count; i++)
        {
            places[i] = RaylibSpace.Mirrored(members[i].Transform.LocalToWorld);
            Matrix4x4.Invert(places[i], out inverses[i]);
            centres[i] = Vector3.Transform(box.Centre, places[i]);
        }
        // A neighbour can only hide a side if its centre is this close to the member's.
        var near = 2f * box.Half.Length() + Reach;
        var current = Next(ref used);
        var remap = Room(ref _remap, shape.Positions.Count);
        for (var i = 0; i < members.Count; i++)
        {
            if (current.Positions.Count + shape.Positions.Count > MaxVertices)
                current = Next(ref used);
            Array.Fill(remap, -1, 0, shape.Positions.Count);
            var place = places[i];
            Matrix4x4.Invert(place, out var inverse);
            var normalPlace = Matrix4x4.Transpose(inverse);
            for (var t = 0; t < shape.Indices.Count; t += 3)
            {
                int a = shape.Indices[t], b = shape.Indices[t + 1], c = shape.Indices[t + 2];
                var pa = Vector3.Transform(shape.Positions[a], place);
                var pb = Vector3.Transform(shape.Positions[b], place);
                var pc = Vector3.Transform(shape.Positions[c], place);
                var face = Vector3.Cross(pb - pa, pc - pa);
                if (face.LengthSquared() < 1e-20f)
                    continue;
                var normal = Vector3.Normalize(face);
                var at = (pa + pb + pc) / 3f;
                if (normal.Y < Downward || (normal.Y <= Upward && Vector3.Dot(normal, Vector3.Normalize(eye - at)) < TurnedAway
                        && Hidden(at, normal, i, members.Count, solid, near)))
                    continue;
                current.AddTriangle(Vertex(a), Vertex(b), Vertex(c));
            }

            int Vertex(int v)
            {
                if (remap[v] >= 0)
                    return remap[v];
                var index = current.AddVertex(Vector3.Transform(shape.Positions[v], place),
                    Vector3.Normalize(Vector3.TransformNormal(shape.Normals[v], normalPlace)), shape.TexCoords[v]);
                if (shape.Colors.Count > 0)
                    current.Colors.Add(shape.Colors[v]);
                return remap[v] = index;
            }
        }
        for (var i = 0; i < used; i++)
            _built.Add(_meshes[i]);
        return _built;
    }

    /// <summary>The shape every member is drawn with, in raylib's space, baked once per builder.</summary>
    private MeshData Shape(MeshRenderer member, MeshDetail detail)
    {
        var key = (member.Model, member.Mesh, detail);
        if (!_shapes.TryGetValue(key, out var shape))
            _shapes[key] = shape = member.Model is { } model ? ModelBaker.Bake(model, detail) : MeshShapes.Build(member.Mesh, detail);
        return shape;
    }

    private MeshData Next(ref int used)
    {
        if (used == _meshes.Count)
            _meshes.Add(new MeshData());
        return _meshes[used++];
    }

    private static T[] Room<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
            buffer = new T[Math.Max(length, buffer.Length * 2)];
        return buffer;
    }

    /// <summary>Whether the line out of a face from <paramref name="at"/> along its normal meets another member within reach.</summary>
    private bool Hidden(Vector3 at, Vector3 normal, int self, int count, Box box, float near)
    {
        var nearSquared = near * near;
        for (var j = 0; j < count; j++)
        {
            if (j == self || Vector3.DistanceSquared(_centres[j], at) > nearSquared)
                continue;
            var from = Vector3.Transform(at, _inverses[j]);
            var along = Vector3.TransformNormal(normal, _inverses[j]);
            if (box.Hit(from, along, Reach))
                return true;
        }
        return false;
    }

    /// <summary>A member's box in its own space, and where a line meets it.</summary>
    private readonly record struct Box(Vector3 Centre, Vector3 Half)
    {
        /// <summary>Whether the segment from <paramref name="from"/> along <paramref name="along"/> (length <paramref name="reach"/> for a unit direction) enters the box.</summary>
        public bool Hit(Vector3 from, Vector3 along, float reach)
        {
            float enter = 0f, leave = reach;
            for (var axis = 0; axis < 3; axis++)
            {
                var origin = from[axis] - Centre[axis];
                var direction = along[axis];
                var half = Half[axis];
                if (MathF.Abs(direction) < 1e-9f)
                {
                    if (MathF.Abs(origin) > half)
                        return false;
                    continue;
                }
                var t0 = (-half - origin) / direction;
                var t1 = (half - origin) / direction;
                if (t0 > t1)
                    (t0, t1) = (t1, t0);
                enter = MathF.Max(enter, t0);
                leave = MathF.Min(leave, t1);
                if (enter > leave)
                    return false;
            }
            return true;
        }
    }
}
