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
        var eye = RaylibSpace.Point(camera.Transform.Position);
        foreach (var (group, key) in _batcher.Groups)
        {
            ref var material = ref Look(key);
            // Shells are made in the world's space: a group that moves has moved its members and is made again.
            var place = System.Numerics.Matrix4x4.Identity;
            foreach (var mesh in _groupMeshes.Get(group, key.Detail, eye))
            {
                Stats.Add(1, mesh.TriangleCount);
                Raylib.DrawMeshInstanced(mesh, material, &place, 1);
            }
        }
        foreach (var key in _batcher.Keys)
        {
            ref var material = ref Look(key);
            var mesh = _meshes.Get(key);
            var span = CollectionsMarshal.AsSpan(_batcher.Matrices(key));
            Stats.Add(1, (long)mesh.TriangleCount * span.Length);
            fixed (System.Numerics.Matrix4x4* first = span)
                Raylib.DrawMeshInstanced(mesh, material, first, span.Length);
        }
    }

    /// <summary>The material for the key's look, its shader set up: textured or not.</summary>
    private unsafe ref Raylib_cs.Material Look(MeshBatchKey key)
    {
        // A painted box brings its own picture. Untextured surfaces skip the texture fetch, a good share of each
        // pixel's cost in software GL.
        var texture = _meshes.Painting(key) ?? (key.Texture is null ? null : _textures.Get(key.Texture));
        var variant = texture is null ? 0 : 1;
        ref var material = ref _litMaterials[variant];
        material.Maps[(int)MaterialMapIndex.Albedo].Color = RaylibSpace.Color(key.Color);
        material.Maps[(int)MaterialMapIndex.Albedo].Texture = texture ?? DefaultTexture;
        _litShaders[variant].SetUnlit(key.Unlit);
        return ref material;
    }

    /// <summary>
    /// Wraps raylib's built-in texture id; nothing is loaded here, so nothing needs unloading.
    /// </summary>
    private static Texture2D DefaultTexture => new()
    {
        Id = Rlgl.GetTextureIdDefault(),
        Width = 1,
        Height = 1,
        Mipmaps = 1,
        Format = PixelFormat.UncompressedR8G8B8A8,
    };
}
