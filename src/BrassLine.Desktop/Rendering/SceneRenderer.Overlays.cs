using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Text;
using Raylib_cs;
using EngineCamera = BrassLine.Engine.Rendering.Camera;

namespace BrassLine.Desktop.Rendering;

public sealed partial class SceneRenderer
{
    // Lifted off the ground so the disc never fights with it for depth.
    private const float ShadowLift = 0.02f;

    private readonly List<SpriteRenderer> _spriteOrder = [];
    private readonly List<(WorldLabel Label, float Depth)> _labelOrder = [];

    /// <summary>Soft discs over the ground, depth-tested but not depth-writing, so objects stand on them.</summary>
    private void DrawBlobShadows(RenderWorld world, EngineCamera camera)
    {
        if (world.BlobShadows.Count == 0)
            return;
        BeginOverlay(_shadowTexture.Id);
        foreach (var shadow in world.BlobShadows)
        {
            if (!camera.Shows(shadow.GameObject.Layer))
                continue;
            var p = shadow.Transform.Position;
            var centre = new Vector3(p.X, shadow.GroundHeight + ShadowLift, p.Z);
            var tint = RaylibSpace.Color(Engine.Rendering.Color.White.WithAlpha(shadow.Opacity));
            Quad(centre, Vector3.UnitX * shadow.Radius, Vector3.UnitZ * shadow.Radius, tint);
        }
        EndOverlay();
    }

    private void DrawSprites(RenderWorld world, EngineCamera camera)
    {
        if (world.Sprites.Count == 0)
            return;
        _spriteOrder.Clear();
        foreach (var sprite in world.Sprites)
        {
            if (camera.Shows(sprite.GameObject.Layer))
                _spriteOrder.Add(sprite);
        }
        var eye = camera.Transform.Position;
        // Lower orders first; within an order, far to near so that nearer pictures blend over farther ones.
        _spriteOrder.Sort((a, b) => a.SortingOrder != b.SortingOrder
            ? a.SortingOrder.CompareTo(b.SortingOrder)
            : Vector3.DistanceSquared(b.Transform.Position, eye).CompareTo(Vector3.DistanceSquared(a.Transform.Position, eye)));
        var bound = uint.MaxValue;
        foreach (var sprite in _spriteOrder)
        {
            var texture = sprite.Sprite is null ? Rlgl.GetTextureIdDefault() : _textures.Get(sprite.Sprite).Id;
            if (texture != bound)
            {
                if (bound != uint.MaxValue)
                    EndOverlay();
                BeginOverlay(texture);
                bound = texture;
            }
            var scale = sprite.Transform.LossyScale;
            var halfWidth = sprite.Size.X * 0.5f * scale.X;
            Vector3 right, up;
            if (sprite.Facing == SpriteFacing.Billboard)
            {
                // A billboard keeps only its object's roll: it turns in the screen's plane.
                var (sin, cos) = MathF.SinCos(sprite.Transform.EulerAngles.Z * (MathF.PI / 180f));
                var screenRight = camera.Transform.Right * cos + camera.Transform.Up * sin;
                var screenUp = camera.Transform.Up * cos - camera.Transform.Right * sin;
                right = screenRight * halfWidth;
                up = screenUp * (sprite.Size.Y * 0.5f * scale.Y);
            }
            else
            {
                right = sprite.Transform.Right * halfWidth;
                up = sprite.Transform.Forward * (sprite.Size.Y * 0.5f * scale.Z);
            }
            Quad(sprite.Transform.Position, right, up, RaylibSpace.Color(sprite.Color));
        }
        if (bound != uint.MaxValue)
            EndOverlay();
    }

    /// <summary>Labels where the label layout put them, as opaque as it says, only for the camera it laid them out for.</summary>
    private void DrawLabels(RenderWorld world, EngineCamera camera)
    {
        if (!ReferenceEquals(world.LabelLayout.Camera, camera))
            return;
        _labelOrder.Clear();
        foreach (var label in world.Labels)
        {
            if (label.Opacity > 0f)
                _labelOrder.Add((label, camera.WorldToViewportPoint(label.Transform.Position).Z));
        }
        // Far to near, so nearer labels are drawn over farther ones.
        _labelOrder.Sort(static (a, b) => b.Depth.CompareTo(a.Depth));
        var screenHeight = camera.PixelHeight;
        foreach (var (label, _) in _labelOrder)
        {
            var centre = label.ScreenRect.Center;
            var at = new Vector2(centre.X, screenHeight - centre.Y);
            var color = RaylibSpace.Color(Faded(label.Color, label.Opacity));
            var outline = RaylibSpace.Color(Faded(label.OutlineColor, label.Opacity));
            // A quad per glyph and pass (and one for an icon); raylib batches them with the rest of the 2D pass.
            var passes = label.OutlineWidth > 0f && label.OutlineColor.A > 0f ? 9 : 1;
            Stats.Add(0, 2L * label.Text.Length * passes);
            if (label.Icon is null)
            {
                Text.DrawCentered(label.Text, at, label.PixelHeight, label.Bold, color, outline, label.OutlineWidth);
                continue;
            }
            Stats.Add(0, 2);
            DrawIconLine(label, at, color, outline, world.LabelLayout.MeasurerFor(label));
        }
        if (_labelOrder.Count > 0)
            Stats.Add(1, 0);
    }

    private static Engine.Rendering.Color Faded(Engine.Rendering.Color color, float opacity) => color.WithAlpha(color.A * opacity);

    /// <summary>A label whose icon stands among its characters: text, icon, text, centred as one line.</summary>
    private void DrawIconLine(WorldLabel label, Vector2 centre, Raylib_cs.Color color, Raylib_cs.Color outline, ITextMeasurer measurer)
    {
        var height = label.PixelHeight;
        var (before, after) = label.Split();
        var gap = height * WorldLabel.IconGap;
        var x = MathF.Round(centre.X - label.LineWidth(height, measurer) * 0.5f);
        var top = MathF.Round(centre.Y - height * 0.5f);
        if (before.Length > 0)
        {
            Text.Draw(before, new Vector2(x, top), height, label.Bold, color, outline, label.OutlineWidth);
            x += measurer.MeasureWidth(before, height) + gap;
        }
        var texture = _textures.Get(label.Icon!);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(x, top, height, height),
            Vector2.Zero, 0f, Raylib.Fade(Raylib_cs.Color.White, label.Opacity));
        x += height + gap;
        if (after.Length > 0)
            Text.Draw(after, new Vector2(x, top), height, label.Bold, color, outline, label.OutlineWidth);
    }

    private void BeginOverlay(uint textureId)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
    }

    private void EndOverlay()
    {
        Stats.Add(1, 0);
        Rlgl.End();
        Rlgl.SetTexture(0);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableDepthMask();
    }

    /// <summary>A quad around a world centre, spanned by half-extents; the picture's top along <paramref name="up"/>.</summary>
    private void Quad(Vector3 centre, Vector3 right, Vector3 up, Raylib_cs.Color tint)
    {
        Stats.Add(0, 2);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Corner(centre - right - up, 0f, 1f);
        Corner(centre + right - up, 1f, 1f);
        Corner(centre + right + up, 1f, 0f);
        Corner(centre - right + up, 0f, 0f);
    }

    private static void Corner(Vector3 world, float u, float v)
    {
        var p = RaylibSpace.Point(world);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
