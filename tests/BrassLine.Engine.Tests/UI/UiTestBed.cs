/*
 * Runs an engine context without a window for the UI tests. A test creates the bed first, builds a
 * canvas and widgets with the static helpers, sends input through Ui or the pointer methods, and
 * then calls Step or Draw before reading results. Disposing the bed disposes the context.
 */
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.Tests.UI;

/// <summary>A running game with a screen of a chosen size, and helpers to build widgets and press pointers.</summary>
internal sealed class UiTestBed : IDisposable
{
    public const float FrameTime = 1f / 60f;

    public UiTestBed(int width = 750, int height = 1334)
    {
        Context = new EngineContext();
        Ui.SetScreenSize(width, height);
    }

    public EngineContext Context { get; }

    public UiSystem Ui => Context.Ui;

    public void Dispose() => Context.Dispose();

    public void Step() => Context.Step(FrameTime);

    public static Canvas Canvas(string name = "Canvas", int sortOrder = 0,
        CanvasRenderMode mode = CanvasRenderMode.ScreenSpaceOverlay)
    {
        var go = new GameObject(name);
        var canvas = go.AddComponent<Canvas>();
        canvas.RenderMode = mode;
        canvas.SortOrder = sortOrder;
        return canvas;
    }

    /// <summary>A widget anchored at its parent's centre, with a centred pivot.</summary>
    public static RectTransform Widget(string name, Component parent, Vector2 position, Vector2 size) =>
        Widget(name, parent, new Vector2(0.5f), new Vector2(0.5f), new Vector2(0.5f), position, size);

    /// <summary>
    /// Where the anchors coincide, sizeDelta is the widget's size. Where they differ it is added to
    /// the span between them, so -40 across a 600 wide parent gives 560.
    /// </summary>
    public static RectTransform Widget(string name, Component parent, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot,
        Vector2 position, Vector2 sizeDelta)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = position;
        return rect;
    }

    public static Image ImageWidget(string name, Component parent, Vector2 position, Vector2 size)
    {
        var image = Widget(name, parent, position, size).GameObject.AddComponent<Image>();
        return image;
    }

    /// <summary>
    /// Tests give points in screen pixels with y upwards, as ScreenRect does, while the UI takes
    /// window points with y downwards, so the pointer methods convert them.
    /// </summary>
    public void Down(Vector2 screen, int id = 0) => Ui.PointerDown(id, Ui.ScreenToWindow(screen));

    public void Move(Vector2 screen, int id = 0) => Ui.PointerMove(id, Ui.ScreenToWindow(screen));

    public void Up(Vector2 screen, int id = 0) => Ui.PointerUp(id, Ui.ScreenToWindow(screen));

    /// <summary>A whole tap: down and up at one point, delivered by one frame.</summary>
    public void Tap(Vector2 screen)
    {
        Down(screen);
        Up(screen);
        Step();
    }

    /// <summary>
    /// Building the draw list also brings the layout up to date, so a test can read ScreenRect
    /// after this without a Step.
    /// </summary>
    public List<UiDrawCommand> Draw()
    {
        var commands = new List<UiDrawCommand>();
        Ui.BuildDrawList(commands);
        return commands;
    }
}
