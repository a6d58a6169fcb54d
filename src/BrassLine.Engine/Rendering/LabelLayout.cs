using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Keeps the world labels readable. Every frame, once the camera and the UI have settled, it gives each label its
/// box on the layout camera's screen and an opacity to aim for, by these rules in this order:
/// <list type="number">
/// <item>a label fades out between <see cref="FadeStart"/> and <see cref="FadeEnd"/> of ground distance from the
/// focus (the first <see cref="LabelOccluder"/> marked as focus), and within <see cref="EdgeMargin"/> of the
/// screen's edges;</item>
/// <item>none lies on a blocker (the HUD's opaque bars): one that only grazes a blocker moves off it, at most
/// <see cref="BlockerShift"/>, and one further under it fades;</item>
/// <item>one that would lie over an occluder moves aside the shortest way, at most <see cref="MaxShift"/>, or fades
/// where there is no room;</item>
/// <item>of two that would overlap, the higher <see cref="WorldLabel.Priority"/> stays, then the one nearer the
/// focus, and the other fades; labels of one parent are one sign (a pad's caption and its price) and never push
/// each other out.</item>
/// </list>
/// Opacity moves toward its aim over <see cref="FadeTime"/> of real time, so labels never blink in or out. A label
/// is measured as drawn: shrunk to its <see cref="WorldLabel.MaxWidth"/>, with its icon.
/// </summary>
public sealed class LabelLayout
{
    private readonly List<Slot> _slots = [];
    private readonly List<int> _order = [];
    private readonly List<(LabelOccluder Owner, ScreenRect Rect)> _occluders = [];
    private readonly List<(ScreenRect Rect, Transform? Sign)> _kept = [];
    private (int Priority, float Relevance)[] _rank = [];
    private readonly Comparison<int> _byRelevance;

    public LabelLayout() => _byRelevance = CompareRelevance;

    /// <summary>Ground distance from the focus up to which a label is fully shown.</summary>
    public float FadeStart { get; set; } = 16f;

    /// <summary>Ground distance from the focus from which a label is not shown at all.</summary>
    public float FadeEnd { get; set; } = 26f;

    /// <summary>Pixels from a screen edge over which a label fades; one that reaches the edge is not shown.</summary>
    public float EdgeMargin { get; set; } = 12f;

    /// <summary>Pixels kept between a label and a blocker or an occluder. Two labels may come as close as to touch with their outlines.</summary>
    public float Gap { get; set; } = 3f;

    /// <summary>The farthest a label moves, in pixels, to get off an occluder.</summary>
    public float MaxShift { get; set; } = 140f;

    /// <summary>The farthest a label moves, in pixels, to get off a blocker; it stays near its point, so one well under a bar fades.</summary>
    public float BlockerShift { get; set; } = 32f;

    /// <summary>Seconds a label takes to fade fully in or out.</summary>
    public float FadeTime { get; set; } = 0.25f;

    /// <summary>A label that is showing counts as this much nearer, so two at about the same distance do not take turns.</summary>
    public float Hysteresis { get; set; } = 1f;

    /// <summary>The camera the labels were last laid out for: the main camera, else the first enabled one.</summary>
    public Camera? Camera { get; private set; }

    /// <summary>Widths of bold label text, as the host's font draws it.</summary>
    public ITextMeasurer BoldText { get; set; } = new ApproximateTextMeasurer();

    /// <summary>Widths of plain label text, as the host's font draws it.</summary>
    public ITextMeasurer PlainText { get; set; } = new ApproximateTextMeasurer();

    /// <summary>The measurer for the label's face, so fitting, layout and drawing agree.</summary>
    public ITextMeasurer MeasurerFor(WorldLabel label) => label.Bold ? BoldText : PlainText;

    /// <summary>
    /// Lays out every enabled label of <paramref name="world"/>. <paramref name="blockers"/> are screen boxes no label
    /// may touch.
    /// </summary>
    public void Run(RenderWorld world, ReadOnlySpan<ScreenRect> blockers, float deltaTime)
    {
        Camera = Camera.Main ?? (world.Cameras.Count > 0 ? world.Cameras[0] : null);
        var screen = new Vector2(world.ScreenWidth, world.ScreenHeight);
        GatherOccluders(world);
        var focus = FocusPoint(world);
        _slots.Clear();
        for (var i = 0; i < world.Labels.Count; i++)
        {
            var label = world.Labels[i];
            if (Camera is null || !Camera.Shows(label.GameObject.Layer) || !label.TryPlace(Camera, out var point, out var depth, out var height))
            {
                label.Opacity = 0f;
                continue;
            }
            var measurer = MeasurerFor(label);
            height = label.FitHeight(height, Camera.PixelsPerUnitAt(depth), measurer);
            var outline = 2f * label.OutlineWidth;
            var rect = ScreenRect.Around(point, new Vector2(label.LineWidth(height, measurer) + outline, height + outline));
            var distance = focus is { } f ? Vector2.Distance(Ground(f), Ground(label.Transform.Position)) : 0f;
            var aim = DistanceFade(distance) * EdgeFade(rect, screen);
            if (aim > 0f && (Blocked(rect, blockers) || Occluded(label, rect)))
            {
                if (MoveAside(label, rect, blockers, screen) is { } moved)
                    rect = moved;
                else
                    aim = 0f;
            }
            label.ScreenRect = rect;
            label.PixelHeight = height;
            _slots.Add(new Slot(label, i, distance, aim));
        }
        PlaceUnderAnchors(blockers, screen);
        ResolveOverlaps();
        var step = FadeTime > 0f ? deltaTime / FadeTime : 1f;
        foreach (var (label, _, _, aim) in _slots)
            label.Opacity = MoveTowards(label.Opacity, aim, step);
    }

    private void GatherOccluders(RenderWorld world)
    {
        _occluders.Clear();
        if (Camera is null)
            return;
        foreach (var occluder in world.LabelOccluders)
        {
            if (Camera.Shows(occluder.GameObject.Layer) && occluder.TryGetScreenRect(Camera, out var rect))
                _occluders.Add((occluder, rect));
        }
    }

    private static Vector3? FocusPoint(RenderWorld world)
    {
        foreach (var occluder in world.LabelOccluders)
        {
            if (occluder.IsFocus)
                return occluder.Transform.Position;
        }
        return null;
    }

    private float DistanceFade(float distance) =>
        distance <= FadeStart ? 1f : distance >= FadeEnd ? 0f : (FadeEnd - distance) / (FadeEnd - FadeStart);

    private float EdgeFade(ScreenRect rect, Vector2 screen)
    {
        var inside = MathF.Min(MathF.Min(rect.Min.X, screen.X - rect.Max.X), MathF.Min(rect.Min.Y, screen.Y - rect.Max.Y));
        if (inside <= 0f)
            return 0f;
        return EdgeMargin > 0f ? MathF.Min(1f, inside / EdgeMargin) : 1f;
    }

    private bool Blocked(ScreenRect rect, ReadOnlySpan<ScreenRect> blockers)
    {
        var padded = rect.Inflated(Gap);
        foreach (var blocker in blockers)
        {
            if (padded.Overlaps(blocker))
                return true;
        }
        return false;
    }

    /// <summary>Whether the box lies on an occluder other than the one the label belongs to.</summary>
    private bool Occluded(WorldLabel label, ScreenRect rect)
    {
        var padded = rect.Inflated(Gap);
        foreach (var (owner, box) in _occluders)
        {
            if (padded.Overlaps(box) && !label.Transform.IsChildOf(owner.Transform))
                return true;
        }
        return false;
    }

    /// <summary>The nearest free place beside the occluders and blockers the box lies on, or none within reach.</summary>
    private ScreenRect? MoveAside(WorldLabel label, ScreenRect rect, ReadOnlySpan<ScreenRect> blockers, Vector2 screen)
    {
        Span<(Vector2 Shift, float Reach)> shifts = stackalloc (Vector2, float)[4 * (_occluders.Count + blockers.Length)];
        var count = 0;
        foreach (var (owner, box) in _occluders)
        {
            if (!label.Transform.IsChildOf(owner.Transform))
                AddShifts(shifts, ref count, rect, box, MaxShift);
        }
        foreach (var box in blockers)
        {
            if (rect.Inflated(Gap).Overlaps(box))
                AddShifts(shifts, ref count, rect, box, BlockerShift);
        }
        ScreenRect? best = null;
        var bestLength = float.MaxValue;
        foreach (var (shift, reach) in shifts[..count])
        {
            var length = shift.Length();
            if (length > reach || length >= bestLength)
                continue;
            var moved = rect.Offset(shift);
            if (EdgeFade(moved, screen) > 0f && !Blocked(moved, blockers) && !Occluded(label, moved))
                (best, bestLength) = (moved, length);
        }
        return best;
    }

    /// <summary>A label hung under another sits just below wherever that one went, and shows only as far as it does.</summary>
    private void PlaceUnderAnchors(ReadOnlySpan<ScreenRect> blockers, Vector2 screen)
    {
        for (var i = 0; i < _slots.Count; i++)
        {
            var slot = _slots[i];
            if (slot.Label.Under is not { } anchor)
                continue;
            var anchorAim = 0f;
            foreach (var other in _slots)
            {
                if (ReferenceEquals(other.Label, anchor))
                    anchorAim = other.Aim;
            }
            var size = slot.Label.ScreenRect.Size;
            var rect = ScreenRect.Around(new Vector2(anchor.ScreenRect.Center.X, anchor.ScreenRect.Min.Y - Gap - size.Y * 0.5f), size);
            var aim = MathF.Min(anchorAim, EdgeFade(rect, screen));
            if (aim > 0f && (Blocked(rect, blockers) || Occluded(slot.Label, rect)))
                aim = 0f;
            slot.Label.ScreenRect = rect;
            _slots[i] = slot with { Aim = aim };
        }
    }

    /// <summary>The four ways off <paramref name="box"/>: above, below, right and left of it.</summary>
    private void AddShifts(Span<(Vector2 Shift, float Reach)> shifts, ref int count, ScreenRect rect, ScreenRect box, float reach)
    {
        shifts[count++] = (new Vector2(0f, box.Max.Y + Gap - rect.Min.Y), reach);
        shifts[count++] = (new Vector2(0f, box.Min.Y - Gap - rect.Max.Y), reach);
        shifts[count++] = (new Vector2(box.Max.X + Gap - rect.Min.X, 0f), reach);
        shifts[count++] = (new Vector2(box.Min.X - Gap - rect.Max.X, 0f), reach);
    }

    /// <summary>Most relevant first; each label keeps its box only where no kept label lies.</summary>
    private void ResolveOverlaps()
    {
        _order.Clear();
        if (_rank.Length < _slots.Count)
            _rank = new (int, float)[_slots.Count];
        for (var i = 0; i < _slots.Count; i++)
        {
            if (_slots[i].Aim <= 0f)
                continue;
            _order.Add(i);
            // The sort compares each label many times; what it compares is read once.
            _rank[i] = (_slots[i].Label.Priority, Relevance(_slots[i]));
        }
        _order.Sort(_byRelevance);
        _kept.Clear();
        foreach (var i in _order)
        {
            // The text itself: a caption set just over its price may touch it with its outline.
            var padded = _slots[i].Label.ScreenRect.Inflated(-_slots[i].Label.OutlineWidth);
            var sign = _slots[i].Label.Transform.Parent;
            var free = true;
            foreach (var (kept, keptSign) in _kept)
            {
                if (padded.Overlaps(kept) && (sign is null || !ReferenceEquals(sign, keptSign)))
                {
                    free = false;
                    break;
                }
            }
            if (free)
                _kept.Add((padded, sign));
            else
                _slots[i] = _slots[i] with { Aim = 0f };
        }
    }

    private int CompareRelevance(int i, int j)
    {
        var (a, b) = (_rank[i], _rank[j]);
        if (a.Priority != b.Priority)
            return b.Priority.CompareTo(a.Priority);
        var byDistance = a.Relevance.CompareTo(b.Relevance);
        return byDistance != 0 ? byDistance : _slots[i].Index.CompareTo(_slots[j].Index);
    }

    private float Relevance(Slot slot) => slot.Distance - (slot.Label.Opacity > 0.5f ? Hysteresis : 0f);

    private static float MoveTowards(float from, float to, float step) =>
        from < to ? MathF.Min(to, from + step) : MathF.Max(to, from - step);

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);

    /// <summary>A placed label: its place in the render world's list, its distance from the focus and the opacity it aims for.</summary>
    private readonly record struct Slot(WorldLabel Label, int Index, float Distance, float Aim);
}
