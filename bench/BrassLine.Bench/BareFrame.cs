/*
 * Captures a render world once and replays it with little work per frame, as a yardstick for the
 * game's renderer. The constructor turns each camera into a CameraView through Capture; Draw then
 * only walks those views, and Count adds up their groups. Later changes in the game don't reach a
 * captured frame, so a new one must be built to show them. The window must be open from
 * construction until after Dispose, and the text painter and texture cache stay the caller's to
 * dispose.
 */
using System.Numerics;
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using Raylib_cs;
using EngineCamera = BrassLine.Engine.Rendering.Camera;

namespace BrassLine.Bench;

/// <summary>
/// One frame of a game taken apart once and drawn back the way a hand-written Raylib-cs loop would: per camera,
/// every mesh look in one instanced call from matrices worked out beforehand, then the labels at their screen
/// points. Only what the game's renderer would draw is taken: the same layers, the same culling.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    private readonly LitShader _shader = new(instanced: true);
    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures;
    private readonly TextPainter _text;
    private readonly Raylib_cs.Color _background;
    private readonly List<CameraView> _views = [];
    private Raylib_cs.Material _material;

    public BareFrame(EngineContext context, TextPainter text, TextureCache textures)
    {
        _text = text;
        _textures = textures;
        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _shader.Shader;
        var world = context.RenderWorld;
        _background = RaylibSpace.Color(world.BackgroundColor);
        // Ascending depth is the drawing order: a camera with a higher depth paints over the
        // earlier ones.
        foreach (var camera in world.Cameras.OrderBy(c => c.Depth))
            _views.Add(Capture(world, camera));
    }

    /// <summary>Instanced calls and label passes of the frame, counted as the game's renderer counts them.</summary>
    public (int DrawCalls, long Triangles) Count()
    {
        var calls = 0;
        long triangles = 0;
        foreach (var view in _views)
        {
            foreach (var group in view.Groups)
            {
                calls++;
                // Widened before multiplying, so that many instances of a detailed mesh aren't
                // multiplied in 32 bits.
                triangles += (long)_meshes.Get(group.Key).TriangleCount * group.Matrices.Length;
            }
        }
        return (calls, triangles);
    }

    public void Draw()
    {
        Raylib.ClearBackground(_background);
        // BeginMode3D needs a camera, but its matrices are replaced right afterwards, so these
        // values don't affect the picture.
        var placeholder = new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, Raylib_cs.CameraProjection.Perspective);
        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            if (i > 0)
            {
                // Later cameras need a fresh depth buffer but must keep the colours already drawn.
                // ClearScreenBuffers clears both, so colour writes are masked off around it and
                // must be turned on again.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
            }
            Raylib.BeginMode3D(placeholder);
            // Set after BeginMode3D, which loads its own matrices, and before the draw calls,
            // which read the current ones.
            Rlgl.SetMatrixProjection(view.Projection);
            Rlgl.SetMatrixModelView(view.View);
            _shader.SetLight(view.LightDirection, view.LightColor, view.Ambient, view.Eye);
            foreach (var group in view.Groups)
            {
                _material.Maps[(int)MaterialMapIndex.Albedo].Color = group.Color;
                _material.Maps[(int)MaterialMapIndex.Albedo].Texture = group.Texture;
                _shader.SetUnlit(group.Unlit);
                // Pinned because the native call reads the matrices through a raw pointer.
                fixed (Matrix4x4* first = group.Matrices)
                    Raylib.DrawMeshInstanced(_meshes.Get(group.Key), _material, first, group.Matrices.Length);
            }
            // Leaving 3D mode restores screen coordinates, in which the label centres are stored.
            Raylib.EndMode3D();
            foreach (var label in view.Labels)
                _text.DrawCentered(label.Text, label.Centre, label.Height, label.Bold, label.Color, label.Outline, label.OutlineWidth);
        }
    }

    public void Dispose()
    {
        // Only the map array is freed: UnloadMaterial would also unload the shader, which _shader
        // owns, and the map's texture, which comes from the shared cache.
        Raylib.MemFree(_material.Maps);
        _meshes.Dispose();
        _shader.Dispose();
    }

    private CameraView Capture(RenderWorld world, EngineCamera camera)
    {
        var batcher = new MeshBatcher();
        batcher.Collect(world.MeshRenderers, camera);
        var groups = batcher.Keys.Select(key => new Group(key, RaylibSpace.Color(key.Color),
            key.Texture is null ? WhiteTexture : _textures.Get(key.Texture), key.Unlit, [.. batcher.Matrices(key)])).ToList();
        var labels = new List<Label>();
        foreach (var label in world.Labels)
        {
            if (camera.Shows(label.GameObject.Layer) && label.TryPlace(camera, out var point, out var height))
            {
                // Label points count y upwards from the bottom, screen points downwards from the
                // top: with a height of 960, y 900 becomes 60.
                labels.Add(new Label(label.Text, new Vector2(point.X, camera.PixelHeight - point.Y), height, label.Bold,
                    RaylibSpace.Color(label.Color), RaylibSpace.Color(label.OutlineColor), label.OutlineWidth,
                    camera.WorldToViewportPoint(label.Transform.Position).Z));
            }
        }
        // Farthest first, so nearer labels are painted over those behind them.
        labels.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        var light = world.MainLight;
        // Without a main light the direction falls back to a fixed one and the light colour to
        // zero, which leaves the ambient colour.
        return new CameraView(
            RaylibSpace.Projection(camera.ProjectionMatrix),
            RaylibSpace.View(camera.WorldToCameraMatrix),
            RaylibSpace.Point(light?.Direction ?? new Vector3(0.3f, -1f, 0.5f)),
            light is null ? Vector3.Zero : RaylibSpace.Rgb(light.Color) * light.Intensity,
            RaylibSpace.Rgb(world.AmbientColor),
            RaylibSpace.Point(camera.Transform.Position),
            groups,
            labels);
    }

    private static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private sealed record Group(MeshBatchKey Key, Raylib_cs.Color Color, Texture2D Texture, bool Unlit, Matrix4x4[] Matrices);

    private sealed record Label(string Text, Vector2 Centre, float Height, bool Bold, Raylib_cs.Color Color,
        Raylib_cs.Color Outline, float OutlineWidth, float Depth);

    private sealed record CameraView(Matrix4x4 Projection, Matrix4x4 View, Vector3 LightDirection, Vector3 LightColor,
        Vector3 Ambient, Vector3 Eye, List<Group> Groups, List<Label> Labels);
}
