using System.Runtime.InteropServices;
using BrassLine.Engine.Rendering;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// The GPU meshes of every primitive at both details, made at start, and of every model at both details, made on
/// its first draw, with the pictures of its painted boxes; all unloaded together.
/// </summary>
internal sealed class MeshCache : IDisposable
{
    private static readonly MeshDetail[] Details = Enum.GetValues<MeshDetail>();

    private readonly Mesh[] _primitives;
    private readonly Dictionary<MeshModel, (Mesh[] Meshes, Texture2D?[] Paintings)> _models = new(ReferenceEqualityComparer.Instance);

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

    public Mesh Get(MeshBatchKey key) => key.Model is { } model ? Model(model).Meshes[(int)key.Detail] : _primitives[Slot(key.Mesh, key.Detail)];

    /// <summary>The picture the key's mesh is painted with, when it is a model's painted box.</summary>
    public Texture2D? Painting(MeshBatchKey key) => key.Model is { } model ? Model(model).Paintings[(int)key.Detail] : null;

    public void Dispose()
    {
        foreach (var mesh in _primitives.Concat(_models.Values.SelectMany(static m => m.Meshes)))
            Raylib.UnloadMesh(mesh);
        foreach (var painting in _models.Values.SelectMany(static m => m.Paintings))
        {
            if (painting is { } texture)
                Raylib.UnloadTexture(texture);
        }
        _models.Clear();
    }

    private (Mesh[] Meshes, Texture2D?[] Paintings) Model(MeshModel model)
    {
        if (!_models.TryGetValue(model, out var entry))
        {
            _models[model] = entry = (
                [.. Details.Select(detail => Upload(ModelBaker.Bake(model, detail)))],
                [.. Details.Select(detail => model.PaintingAt(detail) is { } painting ? Upload(painting) : (Texture2D?)null)]);
        }
        return entry;
    }

    /// <summary>
    /// Details of one shape lie side by side: with two details, shape 3 at detail 1 is slot 3 * 2 +
    /// 1 = 7.
    /// </summary>
    private static int Slot(PrimitiveMesh shape, MeshDetail detail) => (int)shape * Details.Length + (int)detail;

    internal static unsafe Mesh Upload(MeshData data)
    {
        var mesh = new Mesh(data.Positions.Count, data.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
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
        System.Runtime.InteropServices.CollectionsMarshal.AsSpan(data.Indices).CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }

    /// <summary>
    /// Read texel by texel without mipmaps: each pixel shows the colour of the one texel under it, as a part would.
    /// The texels go through native memory, freed once raylib has copied them, so no large garbage is left behind.
    /// </summary>
    private static unsafe Texture2D Upload(PaintedBox painting)
    {
        var count = painting.Texels.Length;
        var rgba = (Raylib_cs.Color*)NativeMemory.Alloc((nuint)count, (nuint)sizeof(Raylib_cs.Color));
        try
        {
            for (var i = 0; i < count; i++)
                rgba[i] = RaylibSpace.Color(painting.Texels[i]);
            var texture = Raylib.LoadTextureFromImage(new Image
            {
                Data = rgba,
                Width = painting.Width,
                Height = painting.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            });
            Raylib.SetTextureFilter(texture, TextureFilter.Point);
            return texture;
        }
        finally
        {
            NativeMemory.Free(rgba);
        }
    }
}
