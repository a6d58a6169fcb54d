using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Game.Ui;

/// <summary>
/// Where the HUD's widgets stand over the world, in screen pixels: the balances, the round buttons and the gear,
/// the boost rows and the guidance's line, each as the box around what it draws now. The joystick is not among
/// them: it moves off the pads by itself. What the player needs to see is kept out of these boxes.
/// </summary>
public sealed class HudCover
{
    public static readonly string[] WidgetPaths =
    [
        "Root/Top/money", "Root/Top/bullet", "Root/Top/Income", "Root/Top/RightBtn/btnIncomeBoost", "Root/Top/RightBtn/btnSpin",
        "Root/Top/RightBtn/btnPause", "Root/TimeProgress/AutoCollect", "Root/TimeProgress/Boost", "Root/TimeProgress/SpeedUp",
        "Root/Guide/Prompt",
    ];

    /// <summary>The room kept between a widget and what it must not cover, in canvas units.</summary>
    public const float MARGIN = 12f;

    private readonly List<(GameObject Widget, List<RectTransform> Drawn)> widgets = [];
    private readonly List<UiRect> rects = [];
    private readonly List<float> xs = [];
    private readonly List<float> ys = [];
    private Transform? hud;

    /// <summary>The widgets' boxes as of the last <see cref="Refresh"/>, each grown by <see cref="MARGIN"/>.</summary>
    public IReadOnlyList<UiRect> Rects => rects;

    /// <summary>Takes the boxes of the widgets shown now on <paramref name="window"/> (none when it is closed).</summary>
    public void Refresh(BaseWindow? window)
    {
        rects.Clear();
        if (window is not { hasOpen: true })
            return;
        if (!ReferenceEquals(hud, window.Transform))
            Bind(window.Transform);
        var margin = new Vector2(MARGIN * UiSystem.Current.CanvasScale);
        foreach (var (widget, drawn) in widgets)
        {
            if (!widget.ActiveInHierarchy)
                continue;
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var rect in drawn)
            {
                if (!rect.GameObject.ActiveInHierarchy)
                    continue;
                var box = rect.ScreenRect;
                min = Vector2.Min(min, box.Min);
                max = Vector2.Max(max, box.Max);
            }
            if (min.X <= max.X)
                rects.Add(new UiRect(min - margin, max - min + margin * 2f));
        }
    }

    /// <summary>Whether a screen point lies under a widget's box.</summary>
    public bool Covers(Vector2 point)
    {
        foreach (var rect in rects)
        {
            if (rect.Contains(point))
                return true;
        }
        return false;
    }

    /// <summary>
    /// The shortest move that takes <paramref name="box"/> (screen pixels) out from under every widget and keeps
    /// its middle on <paramref name="screen"/>: across, up or down, or both, to just past a widget's side. Zero when
    /// it meets no widget, or when no such move clears them all.
    /// </summary>
    public Vector2 PushOut(UiRect box, UiRect screen)
    {
        if (Clear(box))
            return Vector2.Zero;
        xs.Clear();
        ys.Clear();
        xs.Add(0f);
        ys.Add(0f);
        foreach (var rect in rects)
        {
            xs.Add(rect.Min.X - box.Max.X - 1f);
            xs.Add(rect.Max.X - box.Min.X + 1f);
            ys.Add(rect.Min.Y - box.Max.Y - 1f);
            ys.Add(rect.Max.Y - box.Min.Y + 1f);
        }
        var best = Vector2.Zero;
        var bestLength = float.MaxValue;
        foreach (var x in xs)
        {
            foreach (var y in ys)
            {
                var way = new Vector2(x, y);
                var length = way.Length();
                if (length >= bestLength || !screen.Contains(box.Center + way) || !Clear(box with { Min = box.Min + way }))
                    continue;
                (best, bestLength) = (way, length);
            }
        }
        return best;
    }

    /// <summary>Whether a screen box meets no widget.</summary>
    public bool Clear(UiRect box)
    {
        foreach (var rect in rects)
        {
            if (Meets(rect, box))
                return false;
        }
        return true;
    }

    /// <summary>Whether two boxes share more than an edge.</summary>
    public static bool Meets(UiRect a, UiRect b) =>
        MathF.Min(a.Max.X, b.Max.X) > MathF.Max(a.Min.X, b.Min.X) && MathF.Min(a.Max.Y, b.Max.Y) > MathF.Max(a.Min.Y, b.Min.Y);

    private void Bind(Transform window)
    {
        hud = window;
        widgets.Clear();
        foreach (var path in WidgetPaths)
        {
            if (window.Find(path) is not { } widget)
                continue;
            var drawn = widget.GameObject.GetComponentsInChildren<RectTransform>(includeInactive: true)
                .Where(static r => r.GameObject.GetComponent<Graphic>() is not null)
                .ToList();
            widgets.Add((widget.GameObject, drawn));
        }
    }
}
