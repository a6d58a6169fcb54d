using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using Raylib_cs;
using EngineCamera = BrassLine.Engine.Rendering.Camera;

namespace BrassLine.Desktop.Rendering;

/// <summary>
/// Draws a running game's render world with raylib: the sky, then each camera, in order of depth: lit meshes
/// (batched and instanced by look, resting groups as one shell each, hazed with distance), blob shadows, sprites,
/// particles, then its world labels over the picture. Everything it loads it
/// unloads on dispose. Needs the window to be open.
/// </summary>
public sealed partial class SceneRenderer : IDisposable
{
    private static readonly Camera3D PlaceholderCamera = new(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, Raylib_cs.CameraProjection.Perspective);

    // Untextured then textured; DrawMeshes picks by that index. Every mesh is drawn instanced, even alone: under a
    // software GL renderer a call's set-up costs more than its instance buffer, and two shaders compile sooner than four.
    private readonly LitShader[] _litShaders = [new(textured: false), new(textured: true)];
    private readonly MeshCache _meshes = new();
    private readonly GroupMeshes _groupMeshes = new();
    private readonly TextureCache _textures;
    private readonly MeshBatcher _batcher = new();
    private readonly List<EngineCamera> _cameras = [];
    private readonly Raylib_cs.Material[] _litMaterials = new Raylib_cs.Material[2];
    private readonly Texture2D _shadowTexture;
    private readonly Texture2D _particleTexture = MakeParticleTexture();

    /// <summary>Draws text with <paramref name="text"/> and sprites from <paramref name="textures"/>, which stay the caller's.</summary>
    public SceneRenderer(TextPainter text, TextureCache textures)
    {
        Text = text;
        _textures = textures;
        for (var i = 0; i < _litShaders.Length; i++)
            _litMaterials[i] = MakeMaterial(_litShaders[i]);
        var shadow = Raylib.GenImageGradientRadial(64, 64, 0f, new Raylib_cs.Color(0, 0, 0, 255), new Raylib_cs.Color(0, 0, 0, 0));
        _shadowTexture = Raylib.LoadTextureFromImage(shadow);
        Raylib.UnloadImage(shadow);
        Raylib.SetTextureFilter(_shadowTexture, TextureFilter.Bilinear);
    }

    private TextPainter Text { get; }

    /// <summary>Counts of the last frame drawn.</summary>
    public RenderStats Stats { get; } = new();

    /// <summary>Draws one frame of the game; call between BeginDrawing and EndDrawing.</summary>
    public void Draw(EngineContext context)
    {
        var world = context.RenderWorld;
        var emitters = context.ParticleEmitters.Components;
        Stats.Clear();
        foreach (var group in world.MeshGroups)
            group.Refresh();
        Raylib.ClearBackground(RaylibSpace.Color(world.BackgroundColor));
        Atmosphere.DrawSky(world.BackgroundColor);
        _cameras.Clear();
        _cameras.AddRange(world.Cameras);
        _cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        for (var i = 0; i < _cameras.Count; i++)
        {
            if (i > 0)
                ClearDepth();
            DrawCamera(world, emitters, _cameras[i]);
        }
        _groupMeshes.EndFrame();
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(_particleTexture);
        Raylib.UnloadTexture(_shadowTexture);
        _meshes.Dispose();
        _groupMeshes.Dispose();
        for (var i = 0; i < _litShaders.Length; i++)
        {
            FreeMaterial(ref _litMaterials[i]);
            _litShaders[i].Dispose();
        }
    }

    private void DrawCamera(RenderWorld world, IReadOnlyList<ParticleEmitter> emitters, EngineCamera camera)
    {
        Raylib.BeginMode3D(PlaceholderCamera);
        Rlgl.SetMatrixProjection(RaylibSpace.Projection(camera.ProjectionMatrix));
        Rlgl.SetMatrixModelView(RaylibSpace.View(camera.WorldToCameraMatrix));
        SetLight(world, camera);
        DrawMeshes(world, camera);
        DrawBlobShadows(world, camera);
        DrawSprites(world, camera);
        DrawParticles(emitters, camera);
        Raylib.EndMode3D();
        DrawLabels(world, camera);
    }

    private void SetLight(RenderWorld world, EngineCamera camera)
    {
        var light = world.MainLight;
        var direction = RaylibSpace.Point(light?.Direction ?? new Vector3(0.3f, -1f, 0.5f));
        var color = light is null ? Vector3.Zero : RaylibSpace.Rgb(light.Color) * light.Intensity;
        var ambient = RaylibSpace.Rgb(world.AmbientColor);
        var eye = RaylibSpace.Point(camera.Transform.Position);
        var haze = Atmosphere.Haze(world.BackgroundColor);
        foreach (var shader in _litShaders)
            shader.SetLight(direction, color, ambient, eye, haze);
    }

    /// <summary>Clears depth only: a later camera draws over the earlier ones' picture.</summary>
    private static void ClearDepth()
    {
        Rlgl.ColorMask(false, false, false, false);
        Rlgl.ClearScreenBuffers();
        Rlgl.ColorMask(true, true, true, true);
    }

    private static unsafe Raylib_cs.Material MakeMaterial(LitShader shader)
    {
        var material = Raylib.LoadMaterialDefault();
        material.Shader = shader.Shader;
        return material;
    }

    /// <summary>The shader and textures have their own owners; only the material's map array is ours.</summary>
    private static unsafe void FreeMaterial(ref Raylib_cs.Material material)
    {
        Raylib.MemFree(material.Maps);
        material.Maps = null;
    }
}
