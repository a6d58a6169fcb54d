/*
 * Turns a batch key into the uploaded mesh to draw. Primitives sit in one flat array filled by the
 * constructor, while a model is baked and uploaded at all details when Get first meets it, so that
 * call costs more than later ones. Construction, Get and Dispose all need the window's GL context.
 */
using BrassLine.Engine.Rendering;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The GPU meshes of every primitive at both details, made at start, and of every model at both details, made on
/// its first draw; all unloaded together.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private static readonly MeshDetail[] Details = Enum.GetValues<MeshDetail>();

    private readonly Mesh[] _primitives;
    /// <summary>
    /// Keyed by object identity: two models with equal content get separate meshes, and a model
    /// changed after its first draw keeps the old ones.
    /// </summary>
    private readonly Dictionary<MeshModel, Mesh[]> _models = new(ReferenceEqualityComparer.Instance);

    public MeshCache()
    {
        var shapes = Enum.GetValues<PrimitiveMesh>();
        _primitives = new Mesh[shapes.Length * Details.Length];
        foreach (var shape in shapes)
        {
            foreach (var detail in Details)
                _primitives[Slot(shape, detail)] = Upload(MeshShapes.Build(shape, detail));
        }
    }

    public Mesh Get(MeshBatchKey key)
    {
        if (key.Model is not { } model)
            return _primitives[Slot(key.Mesh, key.Detail)];
        if (!_models.TryGetValue(model, out var meshes))
            _models[model] = meshes = [.. Details.Select(detail => Upload(ModelBaker.Bake(model, detail)))];
        // Enum.GetValues sorts by value, so the detail's number is its index as long as the values
        // run from 0 without gaps.
        return meshes[(int)key.Detail];
    }

    public void Dispose()
    {
        foreach (var mesh in _primitives.Concat(_models.Values.SelectMany(static m => m)))
            Raylib.UnloadMesh(mesh);
        _models.Clear();
    }

    /// <summary>
    /// Details of one shape lie side by side: with two details, shape 3 at detail 1 is slot 3 * 2 +
    /// 1 = 7.
    /// </summary>
    private static int Slot(PrimitiveMesh shape, MeshDetail detail) => (int)shape * Details.Length + (int)detail;

    private static unsafe Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Count, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // Colours are optional, but when present there must be one per vertex, as the loop reads
        // them by the same index.
        if (data.Colors.Count > 0)
            mesh.AllocColors();
        for (var i = 0; i < data.Positions.Count; i++)
        {
            mesh.VerticesAs<System.Numerics.Vector3>()[i] = data.Positions[i];
            mesh.NormalsAs<System.Numerics.Vector3>()[i] = data.Normals[i];
            mesh.TexCoordsAs<System.Numerics.Vector2>()[i] = data.TexCoords[i];
            if (data.Colors.Count > 0)
                mesh.ColorsAs<Raylib_cs.Color>()[i] = RaylibSpace.Color(data.Colors[i]);
        }
        data.Indices.ToArray().CopyTo(mesh.IndicesAs<ushort>());
        // Passed by ref because raylib writes the buffer ids into the struct; false asks for
        // static buffers, as the vertices do not change afterwards.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
