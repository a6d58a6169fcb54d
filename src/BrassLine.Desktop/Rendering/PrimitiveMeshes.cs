/*
 * Fills a table with one mesh per primitive at construction, some generated by raylib and the rest
 * copied from engine shapes through Upload. The indexer hands out copies of the Mesh struct that
 * share its buffers, so none may be drawn after Dispose.
 */
using BrassLine.Engine.Rendering;
using Raylib_cs;

namespace BrassLine.Desktop.Rendering;

/// <summary>Each primitive shape generated once and uploaded to the GPU, unloaded together.</summary>
internal sealed class PrimitiveMeshes : IDisposable
{
    /// <summary>
    /// Indexed by the enum's integer value, so those values must run from zero without gaps.
    /// </summary>
    private readonly Mesh[] _meshes = new Mesh[Enum.GetValues<PrimitiveMesh>().Length];

    public PrimitiveMeshes()
    {
        _meshes[(int)PrimitiveMesh.Cube] = Raylib.GenMeshCube(1f, 1f, 1f);
        _meshes[(int)PrimitiveMesh.RoundedBox] = Upload(MeshShapes.RoundedBox());
        _meshes[(int)PrimitiveMesh.Cylinder] = Raylib.GenMeshCylinder(0.5f, 1f, 24);
        _meshes[(int)PrimitiveMesh.Cone] = Raylib.GenMeshCone(0.5f, 1f, 24);
        _meshes[(int)PrimitiveMesh.Sphere] = Raylib.GenMeshSphere(0.5f, 16, 24);
        _meshes[(int)PrimitiveMesh.Capsule] = Upload(MeshShapes.Capsule());
        _meshes[(int)PrimitiveMesh.Plane] = Raylib.GenMeshPlane(1f, 1f, 1, 1);
    }

    public Mesh this[PrimitiveMesh kind] => _meshes[(int)kind];

    public void Dispose()
    {
        foreach (var mesh in _meshes)
            Raylib.UnloadMesh(mesh);
    }

    private static unsafe Mesh Upload(MeshData data)
    {
        // The index buffer gets three entries per triangle; a leftover index would make the copy
        // below throw.
        var mesh = new Mesh(data.Positions.Count, data.Indices.Count / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        for (var i = 0; i < data.Positions.Count; i++)
        {
            mesh.VerticesAs<System.Numerics.Vector3>()[i] = data.Positions[i];
            mesh.NormalsAs<System.Numerics.Vector3>()[i] = data.Normals[i];
            mesh.TexCoordsAs<System.Numerics.Vector2>()[i] = data.TexCoords[i];
        }
        // Indices are 16-bit, so a shape can address at most 65,536 vertices.
        data.Indices.ToArray().CopyTo(mesh.IndicesAs<ushort>());
        // Writes the buffer ids into this struct, so it must run before the struct is returned by
        // value.
        Raylib.UploadMesh(ref mesh, false);
        return mesh;
    }
}
