using System.Runtime.InteropServices;
using BrassLine.Engine.Rendering;
using Raylib_cs;
using EngineCamera = BrassLine.Engine.Rendering.Camera;

namespace BrassLine.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    private unsafe void DrawMeshes(RenderWorld world, EngineCamera camera)
    {
        _batcher.Collect(world.MeshRenderers, world.MeshGroups, camera);
        foreach (var (group, key) in _batcher.Groups)
        {
            ref var material = ref Look(key, instanced: false);
            var matrix = RaylibSpace.Model(group.Transform.LocalToWorld);
            foreach (var mesh in _groupMeshes.Get(group, key.Detail))
            {
                Stats.Add(1, mesh.TriangleCount);
                Raylib.DrawMesh(mesh, material, matrix);
            }
        }
        foreach (var key in _batcher.Keys)
        {
            var matrices = _batcher.Matrices(key);
            var instanced = matrices.Count >= InstancingThreshold;
            ref var material = ref Look(key, instanced);
            var mesh = _meshes.Get(key);
            var span = CollectionsMarshal.AsSpan(matrices);
            Stats.Add(instanced ? 1 : span.Length, (long)mesh.TriangleCount * span.Length);
            if (instanced)
            {
                fixed (System.Numerics.Matrix4x4* first = span)
                    Raylib.DrawMeshInstanced(mesh, material, first, span.Length);
            }
            else
            {
                foreach (var matrix in span)
                    Raylib.DrawMesh(mesh, material, matrix);
            }
        }
    }

    /// <summary>The material for the key's look, its shader set up: instanced or not, textured or not.</summary>
    private unsafe ref Raylib_cs.Material Look(MeshBatchKey key, bool instanced)
    {
        // A painted box brings its own picture. Untextured surfaces skip the texture fetch, a good share of each
        // pixel's cost in software GL.
        var texture = _meshes.Painting(key) ?? (key.Texture is null ? null : _textures.Get(key.Texture));
        var variant = (instanced ? 1 : 0) + (texture is null ? 0 : 2);
        ref var material = ref _litMaterials[variant];
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(key.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? DefaultTexture;
        _litShaders[variant].SetUnlit(key.Unlit);
        return ref material;
    }

    private static Texture2D DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
