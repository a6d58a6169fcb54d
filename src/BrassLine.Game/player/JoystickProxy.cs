using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Effects;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Player;

/// <summary>
/// The HUD's floating joystick: it jumps under the finger on touch, its knob follows the drag within one ring,
/// and it turns the drag into a direction of length at most 1. The HUD feeds it its control area's pointer events.
/// At rest it stands at the first of its resting places that covers no pad and not the player.
/// </summary>
public sealed class JoystickProxy : Component
{
    public RectTransform? rectTr { get; private set; }
    public Vector2 defaultLocalPos { get; private set; }
    public Image? imgBG { get; private set; }
    public RectTransform? rtBG { get; private set; }
    public Image? imgCenter { get; private set; }
    public RectTransform? rtCenter { get; private set; }
    public Vector2 centerSize { get; private set; }
    public Vector2 firstPos { get; private set; }
    public Vector2 inputPos { get; private set; }

    /// <summary>Where it may rest, in canvas units from its own place: its own first, then the nearest ones first.</summary>
    public static readonly Vector2[] RestShifts =
    [
        new(0f, 0f), new(-130f, 0f), new(130f, 0f), new(0f, -110f), new(-130f, -110f), new(130f, -110f),
        new(-260f, 0f), new(260f, 0f), new(-260f, -110f), new(260f, -110f),
        new(0f, 220f), new(-130f, 220f), new(130f, 220f), new(-260f, 220f), new(260f, 220f),
    ];

    /// <summary>Which of <see cref="RestShifts"/> it rests at.</summary>
    public int restIndex { get; private set; }

    public Vector2 restPos => defaultLocalPos + RestShifts[restIndex];

    /// <summary>How far the knob travels, in knob widths.</summary>
    public float limitDir { get; internal set; } = 1f;

    public void InitCtrl()
    {
        rectTr = GameObject.GetOrAddComponent<RectTransform>();
        defaultLocalPos = rectTr.AnchoredPosition;
        var bg = Transform.Find("BG");
        imgBG = bg?.GameObject.GetComponent<Image>();
        rtBG = bg?.GameObject.GetComponent<RectTransform>();
        var center = Transform.Find("center");
        imgCenter = center?.GameObject.GetComponent<Image>();
        rtCenter = center?.GameObject.GetComponent<RectTransform>();
        centerSize = rtCenter?.SizeDelta ?? Vector2.Zero;
        if (rtBG is not null)
            rtBG.SizeDelta = centerSize * limitDir * 2f;
    }

    /// <summary>The joystick centres under the finger; a touch alone gives no direction.</summary>
    public Vector2 CtrlDown(PointerEventData pointer)
    {
        firstPos = pointer.Position;
        Transform.LocalPosition = TransformHelper.ScreenToCanvas(new Vector3(firstPos, 0f));
        return GetCenterDir(Vector2.Zero);
    }

    public Vector2 CtrlDrag(PointerEventData pointer)
    {
        inputPos = pointer.Position;
        return GetCenterDir(inputPos - firstPos);
    }

    /// <summary>Back to its resting place.</summary>
    public Vector2 CtrlUp()
    {
        if (rectTr is not null)
            rectTr.AnchoredPosition = restPos;
        return GetCenterDir(Vector2.Zero);
    }

    /// <summary>
    /// While no finger holds it: rests at the first of its resting places, its own first, whose box meets none of
    /// <paramref name="avoid"/> (screen boxes); where all do, it stays where it is.
    /// </summary>
    public void Rest(IReadOnlyList<UiRect> avoid)
    {
        if (rectTr is null)
            return;
        for (var i = 0; i < RestShifts.Length; i++)
        {
            if (Clear(i, avoid))
            {
                restIndex = i;
                break;
            }
        }
        if (rectTr.AnchoredPosition != restPos)
            rectTr.AnchoredPosition = restPos;
    }

    /// <summary>The screen box it would have resting at <see cref="RestShifts"/>[<paramref name="index"/>], from its anchor on the full canvas.</summary>
    public UiRect RestBox(int index)
    {
        if (rectTr is null)
            return default;
        var scale = UiSystem.Current.CanvasScale;
        var size = rectTr.SizeDelta;
        var pivot = UiSystem.Current.CanvasSize * rectTr.AnchorMin + defaultLocalPos + RestShifts[index];
        return new UiRect((pivot - size * rectTr.Pivot) * scale, size * scale);
    }

    private bool Clear(int index, IReadOnlyList<UiRect> avoid)
    {
        var box = RestBox(index);
        var screen = UiSystem.Current.ScreenSize;
        if (box.Min.X < 0f || box.Max.X > screen.X || box.Min.Y < 0f || box.Max.Y > screen.Y)
            return false;
        for (var i = 0; i < avoid.Count; i++)
        {
            if (HudCover.Meets(box, avoid[i]))
                return false;
        }
        return true;
    }

    /// <summary>The drag in knob widths, cut to the unit circle; the knob shows it.</summary>
    public Vector2 GetCenterDir(Vector2 offset)
    {
        var reach = centerSize.X * limitDir;
        var v = reach > 0f ? offset / reach : Vector2.Zero;
        var n = v == Vector2.Zero ? Vector2.Zero : Vector2.Normalize(v);
        v = new Vector2(Math.Clamp(v.X, -MathF.Abs(n.X), MathF.Abs(n.X)), Math.Clamp(v.Y, -MathF.Abs(n.Y), MathF.Abs(n.Y)));
        if (rtCenter is not null)
            rtCenter.Transform.LocalPosition = new Vector3(v.X * limitDir * centerSize.X, v.Y * limitDir * centerSize.X, 0f);
        return v;
    }
}
