using System.Numerics;
using BrassLine.Desktop.Rendering;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Drawing;
using Raylib_cs;
using EngineCamera = BrassLine.Engine.Rendering.Camera;

namespace BrassLine.Desktop.Ui;

/// <summary>
/// Draws the UI's draw list over the scene: images as textured triangles (fills included), text runs with the
/// shipped fonts, each with its drop shadow first. World-space canvases are projected through the main camera and
/// drawn over the scene like world labels.
/// </summary>
public sealed class UiPainter(TextPainter text, TextureCache textures)
{
    /// <summary>UI text is set in the bold face.</summary>
    public const bool Bold = true;

    private readonly List<UiDrawCommand> _commands = [];
    private readonly List<UiVertex> _vertices = [];

    /// <summary>Call in the 2D part of the frame, after the scene.</summary>
    public void Paint(UiSystem ui, EngineCamera? worldCamera)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (worldCamera is not null)
        {
            ui.BuildWorldDrawList(_commands);
            var projection = new WorldProjection(worldCamera);
            foreach (var command in _commands)
                Draw(command, projection);
        }
        ui.BuildDrawList(_commands);
        foreach (var command in _commands)
            Draw(command, WorldProjection.Window);
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void Draw(in UiDrawCommand command, WorldProjection projection)
    {
        if (command.Kind == UiDrawKind.Image)
            DrawImage(command, projection);
        else
            DrawText(command, projection);
    }

    private void DrawImage(in UiDrawCommand command, WorldProjection projection)
    {
        _vertices.Clear();
        UiImageGeometry.Triangles(command, _vertices);
        if (_vertices.Count == 0)
            return;
        var texture = command.Image.Sprite is null ? Rlgl.GetTextureIdDefault() : textures.Get(command.Image.Sprite).Id;
        if (command.Shadow.Enabled)
            Triangles(texture, command.Shadow.Offset, RaylibSpace.Color(command.Shadow.Color), projection);
        Triangles(texture, Vector3.Zero, RaylibSpace.Color(command.Color), projection);
    }

    /// <summary>
    /// The triangles as quads whose last corner repeats, as raylib draws its own triangles: staying in the quad mode
    /// of text and textures keeps rlgl's texture switching (and batching) intact.
    /// </summary>
    private void Triangles(uint texture, Vector3 offset, Raylib_cs.Color tint, WorldProjection projection)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (var i = 0; i + 2 < _vertices.Count; i += 3)
        {
            if (!projection.TryMap(_vertices[i].Position + offset, out var a)
                || !projection.TryMap(_vertices[i + 1].Position + offset, out var b)
                || !projection.TryMap(_vertices[i + 2].Position + offset, out var c))
                continue;
            Vertex(a, _vertices[i].Uv);
            Vertex(b, _vertices[i + 1].Uv);
            Vertex(c, _vertices[i + 2].Uv);
            Vertex(c, _vertices[i + 2].Uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void Vertex(Vector2 position, Vector2 uv)
    {
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(position.X, position.Y);
    }

    private void DrawText(in UiDrawCommand command, WorldProjection projection)
    {
        var draw = command.Text;
        foreach (var run in draw.Runs)
        {
            if (run.Text.Length == 0 || !projection.TryMap(run.Position, out var topLeft))
                continue;
            var size = projection.PixelSize(run.Position, run.Size);
            var degrees = projection.IsWindow ? draw.RotationDegrees : projection.TurnOf(run.Position, draw.Right);
            if (command.Shadow.Enabled && projection.TryMap(run.Position + command.Shadow.Offset, out var shadowAt))
                text.DrawTurned(run.Text, shadowAt, size, Bold, degrees, RaylibSpace.Color(command.Shadow.Color));
            text.DrawTurned(run.Text, topLeft, size, Bold, degrees, RaylibSpace.Color(run.Color));
        }
    }
}
