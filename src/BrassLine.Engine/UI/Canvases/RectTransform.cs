using System.Numerics;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.UI.Canvases;

/// <summary>
/// Placement of a UI object inside its parent's rectangle: anchors (fractions of the parent's rectangle), a pivot
/// (fraction of its own), a size delta and an anchored position, in canvas units.
/// <para>
/// The object's <see cref="Transform"/> stays the one truth of where it is. <see cref="Scene.Transform.LocalPosition"/>
/// is the pivot's place in the parent's space, measured from the parent's pivot; <see cref="AnchoredPosition"/> is
/// the same point measured from the anchor reference point (the anchors' rectangle, interpolated by the pivot).
/// Changing anchors, pivot or the parent's size keeps the anchored position and moves the local position; moving
/// the local position (a tween, say) moves the anchored position with it. So a widget anchored to the top stays at
/// the top when the screen changes shape, tweens of the transform move widgets, and
/// <see cref="Scene.Transform.Position"/> is where the widget really is: screen pixels under an overlay canvas,
/// the HUD world under a camera canvas. Rotation and scale come from the transform as they are.
/// </para>
/// <para>
/// Re-parenting keeps the anchored position, unless the world placement was asked to stay, in which case the local
/// position the transform computed is kept. A new rectangle reads the local position it finds as its anchored
/// position.
/// </para>
/// </summary>
public sealed class RectTransform : Component, IParentChangeListener
{
    private Vector2 _anchorMin = UiFrame.Centre;
    private Vector2 _anchorMax = UiFrame.Centre;
    private Vector2 _pivot = UiFrame.Centre;
    private Vector2 _sizeDelta = new(100f, 100f);

    // The anchor reference point the local position was last related to.
    private Vector2 _appliedReference;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => Change(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => Change(ref _anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => Change(ref _pivot, value);
    }

    /// <summary>The size beyond the anchors' rectangle; the size itself when both anchors are the same point.</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => Change(ref _sizeDelta, value);
    }

    /// <summary>The pivot's position relative to the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get
        {
            Sync(ParentFrame());
            var local = Transform.LocalPosition;
            return new Vector2(local.X, local.Y) - _appliedReference;
        }
        set
        {
            Sync(ParentFrame());
            var target = _appliedReference + value;
            Transform.LocalPosition = new Vector3(target.X, target.Y, Transform.LocalPosition.Z);
        }
    }

    /// <summary>The lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var shift = value - OffsetMin;
            SetPlacement(_sizeDelta - shift, AnchoredPosition + shift * (Vector2.One - _pivot));
        }
    }

    /// <summary>The upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var shift = value - OffsetMax;
            SetPlacement(_sizeDelta + shift, AnchoredPosition + shift * _pivot);
        }
    }

    /// <summary>The rectangle's size in canvas units.</summary>
    public Vector2 Size => UiFrame.Of(Transform).Size;

    /// <summary>Whether the anchors lie apart, so that the rectangle grows and shrinks with its parent.</summary>
    public bool Stretches => _anchorMin != _anchorMax;

    /// <summary>The rectangle in its own space: the pivot is the origin.</summary>
    public UiRect Rect
    {
        get
        {
            var size = Size;
            return new UiRect(-_pivot * size, size);
        }
    }

    /// <summary>The canvas this object is drawn on, if any.</summary>
    public Canvas? Canvas => Canvas.RootOf(Transform);

    /// <summary>Sets the size delta so that the rectangle gets <paramref name="size"/> with the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentFrame().Size * (_anchorMax - _anchorMin);

    /// <summary>Sets both anchors at once (one change for the children rather than two).</summary>
    public void SetAnchors(Vector2 anchorMin, Vector2 anchorMax)
    {
        var frame = ParentFrame();
        Sync(frame);
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        Sync(frame);
        PropagateToChildren();
    }

    /// <summary>
    /// The four corners in world space, in the order lower-left, upper-left, upper-right, lower-right.
    /// </summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        if (corners.Length < 4)
            throw new ArgumentException("Four corners are needed.", nameof(corners));
        var rect = Rect;
        var matrix = Transform.LocalToWorld;
        corners[0] = Vector3.Transform(new Vector3(rect.Min.X, rect.Min.Y, 0f), matrix);
        corners[1] = Vector3.Transform(new Vector3(rect.Min.X, rect.Max.Y, 0f), matrix);
        corners[2] = Vector3.Transform(new Vector3(rect.Max.X, rect.Max.Y, 0f), matrix);
        corners[3] = Vector3.Transform(new Vector3(rect.Max.X, rect.Min.Y, 0f), matrix);
    }

    /// <summary>
    /// The rectangle in screen pixels (lower-left origin) as the smallest box around its corners; empty when the
    /// object is on no screen canvas.
    /// </summary>
    public UiRect ScreenRect
    {
        get
        {
            var canvas = Canvas;
            if (canvas is null || canvas.RenderMode == CanvasRenderMode.WorldSpace)
                return default;
            Span<Vector3> corners = stackalloc Vector3[4];
            GetWorldCorners(corners);
            var min = new Vector2(float.MaxValue);
            var max = new Vector2(float.MinValue);
            foreach (var corner in corners)
            {
                var screen = canvas.WorldToScreen(corner);
                min = Vector2.Min(min, screen);
                max = Vector2.Max(max, screen);
            }
            return new UiRect(min, max - min);
        }
    }

    /// <summary>The size this rectangle has inside a parent of size <paramref name="parentSize"/>.</summary>
    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (_anchorMax - _anchorMin) + _sizeDelta;

    /// <summary>Moves the local position so that the anchored position stays after the parent's frame changed.</summary>
    internal void Sync(UiFrame parent)
    {
        if (!parent.InCanvas && GameObject.GetComponent<Canvas>() is not null)
            return; // a root canvas is placed by the UI system
        var reference = Reference(parent);
        if (reference == _appliedReference)
            return;
        var local = Transform.LocalPosition;
        var shift = reference - _appliedReference;
        _appliedReference = reference;
        Transform.LocalPosition = new Vector3(local.X + shift.X, local.Y + shift.Y, local.Z);
    }

    /// <summary>Anchors and anchored position chosen by a layout group, as one change.</summary>
    internal void SetPlacement(Vector2 anchor, Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        if (_anchorMin == anchor && _anchorMax == anchor && _sizeDelta == sizeDelta && AnchoredPosition == anchoredPosition)
            return;
        var frame = ParentFrame();
        Sync(frame);
        _anchorMin = anchor;
        _anchorMax = anchor;
        Sync(frame);
        SetPlacement(sizeDelta, anchoredPosition);
    }

    protected internal override void Awake() => Sync(ParentFrame());

    void IParentChangeListener.OnParentChanged(bool worldPositionStays)
    {
        var frame = ParentFrame();
        if (worldPositionStays)
            _appliedReference = Reference(frame);
        else
            Sync(frame);
        PropagateToChildren();
    }

    private void SetPlacement(Vector2 sizeDelta, Vector2 anchoredPosition)
    {
        _sizeDelta = sizeDelta;
        AnchoredPosition = anchoredPosition;
        PropagateToChildren();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        var frame = ParentFrame();
        Sync(frame);
        field = value;
        Sync(frame);
        PropagateToChildren();
    }

    private Vector2 Reference(UiFrame parent) =>
        -parent.Pivot * parent.Size + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private UiFrame ParentFrame() => Transform.Parent is null ? UiFrame.None : UiFrame.Of(Transform.Parent);

    private void PropagateToChildren() => SyncSubtree(Transform, UiFrame.Of(Transform));

    /// <summary>Brings every rectangle below <paramref name="transform"/> in line with its parent's frame.</summary>
    internal static void SyncSubtree(Transform transform, UiFrame frame)
    {
        foreach (var child in transform.Children)
        {
            child.GameObject.GetComponent<RectTransform>()?.Sync(frame);
            SyncSubtree(child, UiFrame.Child(child, frame));
        }
    }
}
