/*
 * Freezes one rendered moment of a game world into plain arrays and replays it with direct raylib
 * and rlgl calls. The constructor captures each camera, in depth order, into a CameraView holding
 * mesh groups, quad batches and label parts; after that Draw and Count read only those views, so
 * later changes in the world do not alter the picture. Draw goes view by view: meshes first, then
 * the translucent quads, then the labels in screen pixels. Construction, drawing and disposal all
 * need raylib's window to be open, because meshes, textures and shaders live on the GPU.
 */
using System.Numerics;
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using Raylib_cs;
using EngineCamera = BrassLine.Engine.Rendering.Camera;
using EngineColor = BrassLine.Engine.Rendering.Color;

namespace BrassLine.Bench;

/// <summary>
/// One frame of a game taken apart once and drawn back the way a hand-written Raylib-cs loop would draw the same
/// picture: per camera, every mesh look in one instanced call from matrices worked out beforehand, with the shader
/// the game gives that surface (textured or not) and its painted boxes; each resting pile as the one mesh of its
/// outer faces, made once; blob shadows, sprites and particles as textured quads; then the labels the layout
/// shows, where it put them, as opaque as it says. Only what the game's renderer would draw is taken: the same
/// layers, the same culling, the same detail.
/// </summary>
internal sealed unsafe class BareFrame : IDisposable
{
    /// <summary>
    /// Lifts a shadow quad just off its ground height, so that the two surfaces do not tie in the
    /// depth test and flicker.
    /// </summary>
    private const float ShadowLift = 0.02f;

    // Instanced, untextured then textured.
    private readonly LitShader[] _shaders = [new(textured: false), new(textured: true)];
    /// <summary>
    /// Runs parallel to _shaders: index 0 is untextured and index 1 textured, and Draw picks both
    /// with one number.
    /// </summary>
    private readonly Raylib_cs.Material[] _materials = new Raylib_cs.Material[2];
    private readonly MeshCache _meshes = new();
    /// <summary>
    /// Pile meshes uploaded outside the mesh cache, so Dispose has to unload them one by one.
    /// </summary>
    private readonly List<Mesh> _shells = [];
    /// <summary>
    /// This cache and the text painter come from the caller and are not disposed here. The views
    /// keep texture handles from the cache, so it must outlive the last Draw.
    /// </summary>
    private readonly TextureCache _textures;
    private readonly TextPainter _text;
    private readonly Texture2D _shadow;
    private readonly Texture2D _particle;
    private readonly Raylib_cs.Color _background;
    private readonly EngineColor _sky;
    private readonly List<CameraView> _views = [];

    public BareFrame(EngineContext context, TextPainter text, TextureCache textures)
    {
        _text = text;
        _textures = textures;
        for (var i = 0; i < _materials.Length; i++)
        {
            // The default material brings its own allocated map array; only its shader is swapped
            // for the instanced one.
            _materials[i] = Raylib.LoadMaterialDefault();
            _materials[i].Shader = _shaders[i].Shader;
        }
        // Both discs must exist before the cameras are captured, since the quad batches store
        // their texture ids. The shadow fades from its very centre, while density 0.7 keeps the
        // particle solid to 70% of its radius, about 11 of 16 pixels.
        _shadow = Gradient(64, 0f, new Raylib_cs.Color(0, 0, 0, 255));
        _particle = Gradient(32, 0.7f, new Raylib_cs.Color(255, 255, 255, 255));
        var world = context.RenderWorld;
        _background = RaylibSpace.Color(world.BackgroundColor);
        _sky = world.BackgroundColor;
        foreach (var camera in world.Cameras.OrderBy(c => c.Depth))
            _views.Add(Capture(world, context, camera));
    }

    /// <summary>Mesh calls, quad batches and label passes of the frame, and their triangles, counted as the game's renderer counts them.</summary>
    public (int DrawCalls, long Triangles) Count()
    {
        var calls = 0;
        long triangles = 0;
        foreach (var view in _views)
        {
            foreach (var group in view.Groups)
            {
                calls++;
                // The cast comes before the multiplication, so a large mesh with many instances
                // cannot overflow an int.
                triangles += (long)group.Mesh.TriangleCount * group.Matrices.Length;
            }
            foreach (var batch in view.Quads)
            {
                calls++;
                triangles += 2L * batch.Quads.Length;
            }
            foreach (var part in view.Labels)
            {
                // An outlined run counts nine times, a plain one once, at two triangles a
                // character: "250" gives 6 triangles plain and 54 outlined. An icon is one quad,
                // so 2.
                triangles += part.Text is { } run ? 2L * run.Text.Length * (run.OutlineWidth > 0f && run.Outline.A > 0 ? 9 : 1) : 2;
            }
            // All labels of a view together count as one call, however many there are.
            calls += view.Labels.Count > 0 ? 1 : 0;
        }
        return (calls, triangles);
    }

    /// <summary>
    /// Call it between raylib's BeginDrawing and EndDrawing, which it leaves to the caller. It may
    /// be repeated, as it changes nothing in the captured views.
    /// </summary>
    public void Draw()
    {
        Raylib.ClearBackground(_background);
        Atmosphere.DrawSky(_sky);
        // BeginMode3D needs some camera to set up 3D drawing, but the matrices it derives from
        // this one are replaced straight after by the captured ones.
        var placeholder = new Camera3D(Vector3.Zero, -Vector3.UnitZ, Vector3.UnitY, 60f, Raylib_cs.CameraProjection.Perspective);
        for (var i = 0; i < _views.Count; i++)
        {
            var view = _views[i];
            if (i > 0)
            {
                // With colour writes masked, the clear reaches only the depth buffer. A later
                // camera thus draws over the earlier picture without being hidden by its depths.
                Rlgl.ColorMask(false, false, false, false);
                Rlgl.ClearScreenBuffers();
                Rlgl.ColorMask(true, true, true, true);
            }
            Raylib.BeginMode3D(placeholder);
            Rlgl.SetMatrixProjection(view.Projection);
            Rlgl.SetMatrixModelView(view.View);
            // Both shaders are shared by all views, so light, eye and haze are set again for each
            // view before its meshes.
            foreach (var shader in _shaders)
                shader.SetLight(view.LightDirection, view.LightColor, view.Ambient, view.Eye, Atmosphere.Haze(_sky));
            foreach (var group in view.Groups)
            {
                var variant = group.Texture is null ? 0 : 1;
                // Taken by reference so that the material is not copied; its texture and colour
                // are overwritten for each group.
                ref var material = ref _materials[variant];
                material.Maps[(int)MaterialMapIndex.Albedo].Color = group.Color;
                material.Maps[(int)MaterialMapIndex.Albedo].Texture = group.Texture ?? WhiteTexture;
                _shaders[variant].SetUnlit(group.Unlit);
                fixed (Matrix4x4* first = group.Matrices)
                    Raylib.DrawMeshInstanced(group.Mesh, material, first, group.Matrices.Length);
            }
            // Quads test against depth but do not write it, so the meshes must already be there to
            // hide what lies behind them.
            foreach (var batch in view.Quads)
                DrawQuads(batch);
            Raylib.EndMode3D();
            foreach (var part in view.Labels)
            {
                if (part.Text is { } run)
                    _text.Draw(run.Text, run.TopLeft, run.Height, run.Bold, run.Color, run.Outline, run.OutlineWidth);
                else if (part.Icon is { } icon)
                    Raylib.DrawTexturePro(icon.Texture, new Rectangle(0, 0, icon.Texture.Width, icon.Texture.Height), icon.Place, Vector2.Zero, 0f, icon.Tint);
            }
        }
    }

    public void Dispose()
    {
        foreach (var mesh in _shells)
            Raylib.UnloadMesh(mesh);
        Raylib.UnloadTexture(_shadow);
        Raylib.UnloadTexture(_particle);
        for (var i = 0; i < _materials.Length; i++)
        {
            // Frees only the map array. UnloadMaterial would also unload the shader, which is
            // disposed on the next line, and the texture last set, which can belong to the shared
            // cache.
            Raylib.MemFree(_materials[i].Maps);
            _shaders[i].Dispose();
        }
        _meshes.Dispose();
    }

    private static void DrawQuads(QuadBatch batch)
    {
        // rlgl collects vertices and draws them later, under the state of that moment. Flushing
        // here keeps earlier geometry out of the changed state, and the flush after the quads
        // draws them before the state is restored.
        Rlgl.DrawRenderBatchActive();
        // Without depth writes, the transparent corners of one quad cannot cut holes into the
        // quads drawn after it.
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(batch.Texture);
        Rlgl.Begin(DrawMode.Quads);
        foreach (var quad in batch.Quads)
        {
            Rlgl.Color4ub(quad.Tint.R, quad.Tint.G, quad.Tint.B, quad.Tint.A);
            // Image rows run from the top down, so the lower corners A and B take v = 1 and the
            // upper ones v = 0.
            Rlgl.TexCoord2f(0f, 1f);
            Rlgl.Vertex3f(quad.A.X, quad.A.Y, quad.A.Z);
            Rlgl.TexCoord2f(1f, 1f);
            Rlgl.Vertex3f(quad.B.X, quad.B.Y, quad.B.Z);
            Rlgl.TexCoord2f(1f, 0f);
            Rlgl.Vertex3f(quad.C.X, quad.C.Y, quad.C.Z);
            Rlgl.TexCoord2f(0f, 0f);
            Rlgl.Vertex3f(quad.D.X, quad.D.Y, quad.D.Z);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    private CameraView Capture(RenderWorld world, EngineContext context, EngineCamera camera)
    {
        var batcher = new MeshBatcher();
        batcher.Collect(world.MeshRenderers, world.MeshGroups, camera);
        var view = new CameraView(RaylibSpace.Projection(camera.ProjectionMatrix), RaylibSpace.View(camera.WorldToCameraMatrix));
        var light = world.MainLight;
        // Without a main light the direction is only a filler: the light colour is zero then,
        // leaving the ambient colour.
        view.LightDirection = RaylibSpace.Point(light?.Direction ?? new Vector3(0.3f, -1f, 0.5f));
        view.LightColor = light is null ? Vector3.Zero : RaylibSpace.Rgb(light.Color) * light.Intensity;
        view.Ambient = RaylibSpace.Rgb(world.AmbientColor);
        view.Eye = RaylibSpace.Point(camera.Transform.Position);
        foreach (var (group, key) in batcher.Groups)
        {
            // The eye is passed to the builder, so view.Eye has to be set before this loop.
            foreach (var data in new ShellBuilder().Build(group, key.Detail, view.Eye))
            {
                var shell = MeshCache.Upload(data);
                _shells.Add(shell);
                // The shell's vertices are already in place, hence a single identity matrix.
                view.Groups.Add(new Group(shell, key, Look(key), [Matrix4x4.Identity]));
            }
        }
        foreach (var key in batcher.Keys)
            view.Groups.Add(new Group(_meshes.Get(key), key, Look(key), [.. batcher.Matrices(key)]));
        // Draw keeps the order in which batches are added: shadows, then sprites, then particles
        // on top.
        CaptureShadows(world, camera, view);
        CaptureSprites(world, camera, view);
        CaptureParticles(context, camera, view);
        // Label places are worked out for one camera only, so the other views get none.
        if (ReferenceEquals(world.LabelLayout.Camera, camera))
            CaptureLabels(world, camera, view);
        return view;
    }

    /// <summary>
    /// A painting made for the key wins over its own texture; null sends the group to the
    /// untextured shader.
    /// </summary>
    private Texture2D? Look(MeshBatchKey key) => _meshes.Painting(key) ?? (key.Texture is null ? null : _textures.Get(key.Texture));

    private void CaptureShadows(RenderWorld world, EngineCamera camera, CameraView view)
    {
        var quads = new List<Quad>();
        foreach (var shadow in world.BlobShadows)
        {
            if (!camera.Shows(shadow.GameObject.Layer))
                continue;
            var p = shadow.Transform.Position;
            quads.Add(Quad.Around(new Vector3(p.X, shadow.GroundHeight + ShadowLift, p.Z), Vector3.UnitX * shadow.Radius,
                Vector3.UnitZ * shadow.Radius, EngineColor.White.WithAlpha(shadow.Opacity)));
        }
        if (quads.Count > 0)
            view.Quads.Add(new QuadBatch(_shadow.Id, [.. quads]));
    }

    private void CaptureSprites(RenderWorld world, EngineCamera camera, CameraView view)
    {
        var eye = camera.Transform.Position;
        // Sorting order decides first; within one order the farthest sprite goes first, so nearer
        // ones blend over it.
        var sprites = world.Sprites.Where(s => camera.Shows(s.GameObject.Layer))
            .OrderBy(s => s.SortingOrder).ThenByDescending(s => Vector3.DistanceSquared(s.Transform.Position, eye));
        foreach (var sprite in sprites)
        {
            // A sprite without an image becomes a plain rectangle in its tint, through raylib's
            // white default texture.
            var texture = sprite.Sprite is null ? Rlgl.GetTextureIdDefault() : _textures.Get(sprite.Sprite).Id;
            var scale = sprite.Transform.LossyScale;
            var halfWidth = sprite.Size.X * 0.5f * scale.X;
            Vector3 right, up;
            if (sprite.Facing == SpriteFacing.Billboard)
            {
                // Turns the camera's axes by the sprite's Z angle. At 90 degrees sin is 1 and cos
                // 0, so the sprite's right becomes the camera's up and its up the camera's left.
                var (sin, cos) = MathF.SinCos(sprite.Transform.EulerAngles.Z * (MathF.PI / 180f));
                right = (camera.Transform.Right * cos + camera.Transform.Up * sin) * halfWidth;
                up = (camera.Transform.Up * cos - camera.Transform.Right * sin) * (sprite.Size.Y * 0.5f * scale.Y);
            }
            else
            {
                right = sprite.Transform.Right * halfWidth;
                // A sprite that is no billboard lies in its own right-forward plane, so its height
                // scales with Z instead of Y.
                up = sprite.Transform.Forward * (sprite.Size.Y * 0.5f * scale.Z);
            }
            var quad = Quad.Around(sprite.Transform.Position, right, up, sprite.Color);
            // Joins only the last batch, which preserves the sorted order: textures A, A, B, A
            // make three batches, not two. The flag keeps sprites out of the shadow batch.
            if (view.Quads.Count > 0 && view.Quads[^1].Texture == texture && view.Quads[^1].IsSprites)
                view.Quads[^1] = view.Quads[^1] with { Quads = [.. view.Quads[^1].Quads, quad] };
            else
                view.Quads.Add(new QuadBatch(texture, [quad], IsSprites: true));
        }
    }

    private void CaptureParticles(EngineContext context, EngineCamera camera, CameraView view)
    {
        var quads = new List<Quad>();
        var right = camera.Transform.Right;
        var up = camera.Transform.Up;
        foreach (var emitter in context.ParticleEmitters.Components)
        {
            if (emitter.ParticleCount == 0 || !camera.Shows(emitter.GameObject.Layer))
                continue;
            foreach (ref readonly var particle in emitter.Particles)
                quads.Add(Quad.Around(particle.Position, right * (particle.Size * 0.5f), up * (particle.Size * 0.5f), particle.Color));
        }
        if (quads.Count > 0)
            view.Quads.Add(new QuadBatch(_particle.Id, [.. quads]));
    }

    /// <summary>The labels the layout shows, far to near, each as its runs of text and its icon at their final places.</summary>
    private void CaptureLabels(RenderWorld world, EngineCamera camera, CameraView view)
    {
        var shown = world.Labels.Where(l => l.Opacity > 0f).OrderByDescending(l => camera.WorldToViewportPoint(l.Transform.Position).Z);
        foreach (var label in shown)
        {
            var centre = label.ScreenRect.Center;
            // The layout measures y from the bottom and drawing from the top: with a height of
            // 960, a centre at 700 is drawn at 260.
            var at = new Vector2(centre.X, camera.PixelHeight - centre.Y);
            var color = RaylibSpace.Color(label.Color.WithAlpha(label.Color.A * label.Opacity));
            var outline = RaylibSpace.Color(label.OutlineColor.WithAlpha(label.OutlineColor.A * label.Opacity));
            var height = label.PixelHeight;
            if (label.Icon is null)
            {
                var size = _text.Measure(label.Text, height, label.Bold);
                view.Labels.Add(new LabelPart(new TextRun(label.Text, new Vector2(MathF.Round(at.X - size.X * 0.5f), MathF.Round(at.Y - size.Y * 0.5f)),
                    height, label.Bold, color, outline, label.OutlineWidth), null));
                continue;
            }
            var measurer = world.LabelLayout.MeasurerFor(label);
            var (before, after) = label.Split();
            var gap = height * WorldLabel.IconGap;
            // From here x moves along the line: text before, gap, a square icon as wide as the
            // text is high, gap, text after. An empty run adds neither width nor gap.
            var x = MathF.Round(at.X - label.LineWidth(height, measurer) * 0.5f);
            var top = MathF.Round(at.Y - height * 0.5f);
            if (before.Length > 0)
            {
                view.Labels.Add(new LabelPart(new TextRun(before, new Vector2(x, top), height, label.Bold, color, outline, label.OutlineWidth), null));
                x += measurer.MeasureWidth(before, height) + gap;
            }
            view.Labels.Add(new LabelPart(null, new Icon(_textures.Get(label.Icon), new Rectangle(x, top, height, height), Raylib.Fade(Raylib_cs.Color.White, label.Opacity))));
            x += height + gap;
            if (after.Length > 0)
                view.Labels.Add(new LabelPart(new TextRun(after, new Vector2(x, top), height, label.Bold, color, outline, label.OutlineWidth), null));
        }
    }

    /// <summary>The soft discs of shadows and particles, as the game's renderer makes them.</summary>
    private static Texture2D Gradient(int size, float density, Raylib_cs.Color inner)
    {
        // The rim keeps the inner colour and loses only alpha, so blending shows no fringe of
        // another colour.
        var image = Raylib.GenImageGradientRadial(size, size, density, inner, inner with { A = 0 });
        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    /// <summary>
    /// Only a handle on raylib's built-in texture; nothing is loaded, so nothing is to be unloaded.
    /// </summary>
    private static Texture2D WhiteTexture => new() { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };

    private sealed record Group(Mesh Mesh, Raylib_cs.Color Color, Texture2D? Texture, bool Unlit, Matrix4x4[] Matrices)
    {
        public Group(Mesh mesh, MeshBatchKey key, Texture2D? texture, Matrix4x4[] matrices)
            : this(mesh, RaylibSpace.Color(key.Color), texture, key.Unlit, matrices)
        {
        }
    }

    /// <summary>Corners in raylib's space, counter-clockwise from the picture's lower left.</summary>
    private readonly record struct Quad(Vector3 A, Vector3 B, Vector3 C, Vector3 D, Raylib_cs.Color Tint)
    {
        /// <summary>
        /// Takes half extents: right and up reach from the centre to the edges, so a shadow of
        /// radius 2 spans 4 units a side.
        /// </summary>
        public static Quad Around(Vector3 centre, Vector3 right, Vector3 up, EngineColor tint) => new(
            RaylibSpace.Point(centre - right - up), RaylibSpace.Point(centre + right - up),
            RaylibSpace.Point(centre + right + up), RaylibSpace.Point(centre - right + up), RaylibSpace.Color(tint));
    }

    private sealed record QuadBatch(uint Texture, Quad[] Quads, bool IsSprites = false);

    private sealed record TextRun(string Text, Vector2 TopLeft, float Height, bool Bold, Raylib_cs.Color Color,
        Raylib_cs.Color Outline, float OutlineWidth);

    private sealed record Icon(Texture2D Texture, Rectangle Place, Raylib_cs.Color Tint);

    /// <summary>One step of drawing a label: a run of its text or its icon.</summary>
    private sealed record LabelPart(TextRun? Text, Icon? Icon);

    /// <summary>
    /// Everything here is already in raylib's space, except the labels, which are in screen pixels.
    /// </summary>
    private sealed class CameraView(Matrix4x4 projection, Matrix4x4 view)
    {
        public Matrix4x4 Projection { get; } = projection;
        public Matrix4x4 View { get; } = view;
        public Vector3 LightDirection { get; set; }
        public Vector3 LightColor { get; set; }
        public Vector3 Ambient { get; set; }
        public Vector3 Eye { get; set; }
        public List<Group> Groups { get; } = [];
        public List<QuadBatch> Quads { get; } = [];
        public List<LabelPart> Labels { get; } = [];
    }
}
