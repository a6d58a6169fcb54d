/*
 * Lays out one canvas tree and, when given a command list, fills it during the same recursion. Run
 * sets up the root's frame and the output mapping, then Visit handles a node before its children,
 * passing down the frame and the accumulated group alpha. A child's frame is taken only after its
 * width, sync, placement and fit steps, so its own subtree is measured against the result. Emit
 * turns a node's graphics into commands, with ShadowOf, TextDraw and IconCommand supplying the
 * parts. With a null list only the layout steps run.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>
/// One walk over a canvas's tree in drawing order (an object before its children, children in order): layout
/// groups place their children, rectangles follow their parents' frames (narrowed to fit, or in their narrow or wide
/// place, where they have that), fits shrink what their parents cannot hold, buttons tint their graphics and, when a
/// command list is given, every visible graphic becomes a draw command. Inactive objects and subtrees whose group
/// alpha is 0 are skipped.
/// </summary>
internal static class UiTreePass
{
    /// <summary>
    /// Commands are appended to the list, which is not cleared here. The canvas's own object gets
    /// no width, sync, placement or fit step, since Visit applies those to children only.
    /// </summary>
    public static void Run(Canvas canvas, UiSystem ui, List<UiDrawCommand>? into)
    {
        var roles = UiNodeRoles.Of(canvas.GameObject);
        var frame = UiFrame.Child(roles, canvas.Transform.Parent is null ? UiFrame.None : UiFrame.Of(canvas.Transform.Parent));
        var output = new UiOutputSpace(canvas, ui.ScreenSize.Y);
        Visit(canvas.Transform, roles, frame, 1f, ui, output, into);
    }

    private static void Visit(Transform node, in UiNodeRoles roles, UiFrame frame, float alpha, UiSystem ui,
        in UiOutputSpace output, List<UiDrawCommand>? into)
    {
        // Must come before the child loop, which reads the rectangles that the group has just
        // arranged.
        if (roles.Layout is { Enabled: true } layout)
            layout.Arrange(frame.Size);
        // Nested groups multiply: 0.5 inside 0.5 draws at 0.25.
        if (roles.Group is { Enabled: true } group)
            alpha *= group.Alpha;
        if (into is not null)
        {
            // Only a drawing pass stops here; a layout pass still goes through subtrees with zero
            // alpha.
            if (alpha <= 0f)
                return;
            // Comes before Emit, which reads each graphic's tint.
            if (roles.Button is { Enabled: true } button)
                button.ApplyTint();
            Emit(node, frame, alpha, ui, output, into);
        }
        var children = node.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i];
            // Skips the child's whole subtree, layout included.
            if (!child.GameObject.ActiveSelf)
                continue;
            // Layout moves and sizes things but never adds or destroys components, so one look serves the whole visit.
            var childRoles = UiNodeRoles.Of(child.GameObject);
            if (childRoles.Rect is { } rect)
            {
                if (childRoles.Width is { Enabled: true } width)
                    width.Fit(rect, frame);
                rect.Sync(frame);
                if (childRoles.Placement is { Enabled: true } placement)
                    placement.Place(rect, frame);
            }
            if (childRoles.Fit is { Enabled: true } fit)
                fit.Fit(frame);
            Visit(child, childRoles, UiFrame.Child(childRoles, frame), alpha, ui, output, into);
        }
    }

    private static void Emit(Transform node, UiFrame frame, float alpha, UiSystem ui, in UiOutputSpace output,
        List<UiDrawCommand> into)
    {
        var components = node.GameObject.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is not Graphic { IsActiveAndEnabled: true } graphic)
                continue;
            // The pivot is the local origin: a 100 by 40 rectangle with pivot (0.5, 0.5) has its
            // minimum at (-50, -20).
            var rect = new UiRect(-frame.Pivot * frame.Size, frame.Size);
            var matrix = node.LocalToWorld;
            var quad = new UiQuad(
                output.Map(Vector3.Transform(new Vector3(rect.Min.X, rect.Max.Y, 0f), matrix)),
                output.Map(Vector3.Transform(new Vector3(rect.Max.X, rect.Max.Y, 0f), matrix)),
                output.Map(Vector3.Transform(new Vector3(rect.Max.X, rect.Min.Y, 0f), matrix)),
                output.Map(Vector3.Transform(new Vector3(rect.Min.X, rect.Min.Y, 0f), matrix)));
            var color = graphic.Color * graphic.Tint;
            // A graphic alpha of 0.8 under a group alpha of 0.5 gives 0.4.
            color = color.WithAlpha(color.A * alpha);
            var shadow = ShadowOf(node, matrix, color.A, alpha, output);
            switch (graphic)
            {
                case Image image when color.A > 0f:
                    into.Add(new UiDrawCommand(UiDrawKind.Image, image, quad, color,
                        new UiImageDraw(image.Sprite, image.Type, image.FillMethod, image.FillOrigin, image.FillAmount,
                            image.FillClockwise),
                        default, shadow));
                    break;
                case Widgets.Text text:
                    var draw = TextDraw(text, rect, matrix, graphic.Tint, alpha, ui, output);
                    // TextDraw drops invisible runs, so an empty list means there is nothing to
                    // draw.
                    if (draw.Runs.Count > 0)
                        into.Add(new UiDrawCommand(UiDrawKind.Text, text, quad, color, default, draw, shadow));
                    // White keeps the sprite's own colours while the alpha makes it fade with the
                    // label. Added after the text, so it draws over it.
                    if (text.Icon is { } icon && draw.Runs.Count > 0 && color.A > 0f)
                        into.Add(IconCommand(text, icon, matrix, Color.White.WithAlpha(color.A), output));
                    break;
            }
        }
    }

    /// <summary>The icon a label leads with, in its own square, untinted by the text's colour.</summary>
    private static UiDrawCommand IconCommand(Widgets.Text text, Sprite icon, Matrix4x4 matrix, Color color, in UiOutputSpace output)
    {
        var r = text.IconRect;
        // A local function cannot capture an in parameter, so it uses this copy.
        var space = output;
        Vector3 Corner(float x, float y) => space.Map(Vector3.Transform(new Vector3(x, y, 0f), matrix));
        var quad = new UiQuad(Corner(r.Min.X, r.Max.Y), Corner(r.Max.X, r.Max.Y), Corner(r.Max.X, r.Min.Y), Corner(r.Min.X, r.Min.Y));
        return new UiDrawCommand(UiDrawKind.Image, text, quad, color,
            new UiImageDraw(icon, ImageType.Simple, FillMethod.Horizontal, 0, 1f, true), default, default);
    }

    private static UiShadowDraw ShadowOf(Transform node, Matrix4x4 matrix, float graphicAlpha, float groupAlpha,
        in UiOutputSpace output)
    {
        if (node.GameObject.GetComponent<Shadow>() is not { IsActiveAndEnabled: true } shadow)
            return default;
        var origin = output.Map(matrix.Translation);
        // Map handles points, not directions, so the offset is the difference of two mapped
        // points. This cancels the screen height: heights 100 and 98 in a 600 pixel window map to
        // 500 and 502, an offset of 2 downwards.
        var offset = output.Map(Vector3.Transform(new Vector3(shadow.EffectDistance, 0f), matrix)) - origin;
        // The graphic's alpha already includes the group's, so only one of them is applied.
        var a = shadow.EffectColor.A * (shadow.UseGraphicAlpha ? graphicAlpha : groupAlpha);
        return new UiShadowDraw(true, shadow.EffectColor.WithAlpha(a), offset);
    }

    private static UiTextDraw TextDraw(Widgets.Text text, UiRect rect, Matrix4x4 matrix, Color tint, float alpha, UiSystem ui,
        in UiOutputSpace output)
    {
        var origin = output.Map(matrix.Translation);
        var right = output.Map(Vector3.Transform(Vector3.UnitX, matrix)) - origin;
        var down = output.Map(Vector3.Transform(-Vector3.UnitY, matrix)) - origin;
        // Output units per local unit, measured along the glyphs' height.
        var scale = down.Length();
        var runs = text.DrawRuns;
        runs.Clear();
        // A zero length has no direction to normalize; the empty runs make Emit skip the text.
        if (scale <= 0f)
            return new UiTextDraw(runs, Vector3.UnitX, Vector3.UnitY, 0f);
        var laid = text.Layout(rect, output.IsWorld ? 1f : scale, ui.TextMeasurer);
        var labelColor = text.Color;
        foreach (var run in laid)
        {
            // A tagged colour replaces the label's but keeps its fade: 0.5 on a label of 0.5 gives
            // 0.25.
            var styled = run.Color is { } tagged ? tagged.WithAlpha(tagged.A * labelColor.A) : labelColor;
            var final = styled * tint;
            final = final.WithAlpha(final.A * alpha);
            if (final.A <= 0f)
                continue;
            var position = output.Map(Vector3.Transform(new Vector3(run.TopLeft, 0f), matrix));
            runs.Add(new UiTextRun(run.Text, position, run.Size * scale, final));
        }
        // Only the width can still be flattened to zero here, as down was checked above.
        right = right.LengthSquared() > 0f ? Vector3.Normalize(right) : Vector3.UnitX;
        // Screen y points down, so a baseline of (0, 1) gives 90, a clockwise quarter turn.
        var rotation = output.IsWorld ? 0f : MathF.Atan2(right.Y, right.X) * 180f / MathF.PI;
        return new UiTextDraw(runs, right, Vector3.Normalize(down), rotation);
    }
}
