/*
 * Draws one field of equal cubes in two ways: DrawPerCube issues a call for each cube,
 * DrawInstanced a single call for the whole field. Both share the mesh, camera and matrices
 * prepared in the constructor, but each has its own shader and material, because instancing takes
 * the model matrix per instance. The window must be open from construction until after Dispose.
 */
using System.Numerics;
using BrassLine.Desktop.Rendering;
using Raylib_cs;

namespace BrassLine.Bench;

/// <summary>
/// The same cubes drawn straight with Raylib-cs, the way a hand-written loop would: one cached mesh, the same lit
/// shader, matrices computed once.
/// </summary>
internal sealed unsafe class BareRaylibScene : IDisposable
{
    private readonly LitShader _shader = new(instanced: false);
    private readonly LitShader _instancedShader = new(instanced: true);
    private readonly Mesh _cube = Raylib.GenMeshCube(CubeField.Side, CubeField.Side, CubeField.Side);
    private readonly Matrix4x4[] _transforms;
    private readonly Camera3D _camera;
    private Raylib_cs.Material _material;
    private Raylib_cs.Material _instancedMaterial;

    public BareRaylibScene(Vector3[] positions, Camera3D camera, Vector3 lightDirection)
    {
        _camera = camera;
        // System.Numerics keeps the translation in M41 to M43, while raylib expects it in the
        // fourth column, so each matrix is transposed.
        _transforms = positions.Select(p => Matrix4x4.Transpose(Matrix4x4.CreateTranslation(p))).ToArray();
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        _instancedMaterial = Raylib.LoadMaterialDefault();
        _instancedMaterial.Shader = _instancedShader.Shader;
        // Light and camera stay fixed, so the shaders get them once here rather than in each
        // frame.
        foreach (var shader in new[] { _shader, _instancedShader })
            shader.SetLight(lightDirection, Vector3.One, new Vector3(0.46f, 0.48f, 0.55f), camera.Position);
    }

    public void DrawPerCube()
    {
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(_camera);
        _material.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(222, 160, 48, 255);
        foreach (var transform in _transforms)
            Raylib.DrawMesh(_cube, _material, transform);
        Raylib.EndMode3D();
    }

    public void DrawInstanced()
    {
        Raylib.ClearBackground(Color.SkyBlue);
        Raylib.BeginMode3D(_camera);
        _instancedMaterial.Maps[(int)MaterialMapIndex.Albedo].Color = new Color(222, 160, 48, 255);
        fixed (Matrix4x4* first = _transforms)
            Raylib.DrawMeshInstanced(_cube, _instancedMaterial, first, _transforms.Length);
        Raylib.EndMode3D();
    }

    public void Dispose()
    {
        // UnloadMaterial would unload the shaders too, which are disposed below, so just the map
        // arrays are freed.
        Raylib.MemFree(_material.Maps);
        Raylib.MemFree(_instancedMaterial.Maps);
        Raylib.UnloadMesh(_cube);
        _instancedShader.Dispose();
        _shader.Dispose();
    }
}
