using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.UI.Drawing;

/// <summary>
/// One thing to draw, in order: an image (<see cref="Image"/>: a sprite or plain rectangle in <see cref="Quad"/>,
/// tinted by <see cref="Color"/>; <see cref="UiImageGeometry"/> gives its triangles) or a text label
/// (<see cref="Text"/>: runs to draw as they are; <see cref="Color"/> is the label's own colour with the group
/// alpha). <see cref="Source"/> is the widget, for debugging.
/// </summary>
public readonly record struct UiDrawCommand(UiDrawKind Kind, Graphic Source, UiQuad Quad, Color Color, UiImageDraw Image,
    UiTextDraw Text, UiShadowDraw Shadow);
