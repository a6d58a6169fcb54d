/*
 * Builds a static cash bar and an animated timer dial under one overlay canvas. Widget creates and
 * places each rectangle, and Build then adds the images, text and effects to it. Parents come
 * first, because a child is attached to its parent's transform on creation. After Build returns,
 * only the dial's fill changes, driven by its DialSweep.
 */
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Desktop.Demo;

/// <summary>A small screen overlay for the demo: a cash counter with a coin and a shadowed figure, and a timer dial.</summary>
internal static class DemoHud
{
    public static void Build()
    {
        var canvas = new GameObject("HUD").AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        // One sprite serves the coin and both layers of the dial: its pixels are white, so each
        // Image sets its own colour.
        var disc = DemoSprites.Disc();

        // With no pivot given, the bar's own (0, 1) corner sits 24 units inward from the same
        // corner of the canvas.
        var bar = Widget("CashBar", canvas, new Vector2(0f, 1f), new Vector2(24f, -24f), new Vector2(300f, 76f));
        bar.GameObject.AddComponent<Image>().Color = new Color(0.08f, 0.1f, 0.16f, 0.6f);
        var coin = Widget("Coin", bar, new Vector2(0f, 0.5f), new Vector2(10f, 0f), new Vector2(60f, 60f), new Vector2(0f, 0.5f));
        var coinImage = coin.GameObject.AddComponent<Image>();
        coinImage.Sprite = disc;
        coinImage.Color = Color.FromBytes(255, 200, 40);
        // The coin spans 10 to 70 across the bar, so starting at 84 leaves a gap of 14, and the
        // figure ends at 294 of 300.
        var figure = Widget("Cash", bar, new Vector2(0f, 0.5f), new Vector2(84f, 0f), new Vector2(210f, 60f), new Vector2(0f, 0.5f));
        var text = figure.GameObject.AddComponent<Text>();
        text.Value = "12,480";
        text.FontSize = 46f;
        text.Color = Color.White;
        text.Alignment = TextAnchor.MiddleLeft;
        figure.GameObject.AddComponent<Shadow>().EffectDistance = new Vector2(2f, -3f);

        var dial = Widget("Timer", canvas, new Vector2(1f, 1f), new Vector2(-24f, -24f), new Vector2(96f, 96f), new Vector2(1f, 1f));
        var back = dial.GameObject.AddComponent<Image>();
        back.Sprite = disc;
        back.Color = new Color(0.08f, 0.1f, 0.16f, 0.6f);
        // Centred at 80 within 96, the fill leaves a rim of 8 units of the backing disc all round.
        var fill = Widget("Fill", dial, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(80f, 80f));
        var fillImage = fill.GameObject.AddComponent<Image>();
        fillImage.Sprite = disc;
        fillImage.Color = Color.FromBytes(90, 220, 120);
        // DialSweep writes only FillAmount, so the image must be of the filled type for the sweep
        // to show.
        fillImage.Type = ImageType.Filled;
        fillImage.FillMethod = FillMethod.Radial360;
        fillImage.FillOrigin = 2;
        // DialSweep looks up the Image on its own object, so it belongs on the fill, not on the
        // dial. With its default period of 4, it sets 0.25 at 5 seconds.
        fill.GameObject.AddComponent<DialSweep>();
    }

    /// <summary>
    /// Both anchors share one point, and the pivot falls back to that point, so an offset is
    /// measured between matching points of widget and parent.
    /// </summary>
    private static RectTransform Widget(string name, Component parent, Vector2 anchor, Vector2 position, Vector2 size, Vector2? pivot = null)
    {
        var go = new GameObject(name, parent.Transform);
        var rect = go.AddComponent<RectTransform>();
        rect.SetAnchors(anchor, anchor);
        rect.Pivot = pivot ?? anchor;
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return rect;
    }
}
