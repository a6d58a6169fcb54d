using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Input;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Game.Ui;

/// <summary>
/// The buttons of the top window, for a gamepad. With a pop-up open its main button (the largest) has the focus
/// at once, the d-pad moves the focus to the nearest button that way (past the last, round to the first), the
/// shoulders step through them in reading order, and A presses the focused one; B is Esc (the engine makes it
/// so). With no pop-up the d-pad steers, and the shoulders give the HUD's buttons the focus. A bright frame shows
/// the focus while a pad is connected.
/// </summary>
public sealed class PadNavigator : Component
{
    /// <summary>Canvas units the frame stands off the button, and its thickness.</summary>
    public const float FRAME_GAP = 8f, FRAME_WIDTH = 6f;

    private static readonly Color FrameColor = new(1f, 0.86f, 0.2f);

    private readonly List<Button> buttons = [];
    private BaseWindow? scope;
    private Button? focus;
    private GameObject? frame;

    /// <summary>The button A would press now, if any.</summary>
    public Button? Focused => focus;

    // The navigator of the running game, for the keys that press what it has focused.
    private static readonly Engine.Runtime.ContextLocal<PadNavigator> Current = new();

    protected override void Awake() => Current.Value = this;

    protected override void OnDestroy()
    {
        if (Current.Value == this)
            Current.Value = null;
    }

    /// <summary>
    /// Enter or Space: presses the button that has a pad's focus, else the main button of the pop-up on top. Nothing
    /// under a playing ad, and nothing on the HUD alone.
    /// </summary>
    public static void PressFocused()
    {
        if (Publisher.AdManager.HasInstance && Publisher.AdManager.Instance.IsBusy || WindowMgr.Instance.TopPopup() is not { } popup)
            return;
        if (Current.Value is { focus: { } focused } navigator && navigator.scope == popup)
        {
            focused.Click();
            return;
        }
        var buttons = new List<Button>();
        Collect(popup, buttons);
        Main(buttons)?.Click();
    }

    protected override void Update()
    {
        if (!GamepadInput.IsConnected)
        {
            focus = null;
            scope = null;
            ShowFrame();
            return;
        }
        var popup = WindowMgr.Instance.TopPopup();
        var top = popup ?? (WindowMgr.Instance.IsOpen<BattleWindow>() ? BattleWindow.Instance : null);
        Collect(top, buttons);
        // A pop-up that is still popping in has no button to show yet: its main one takes the focus once it can.
        if (top != scope || (focus is not null && !buttons.Contains(focus)) || (focus is null && popup is not null))
        {
            scope = top;
            focus = popup is null ? null : Main(buttons);
        }
        Navigate(popup is not null);
        if (GamepadInput.WasPressed(PadButton.A))
            focus?.Click();
        ShowFrame();
    }

    private void Navigate(bool dpadMoves)
    {
        if (GamepadInput.WasPressed(PadButton.RightShoulder))
            Step(+1);
        if (GamepadInput.WasPressed(PadButton.LeftShoulder))
            Step(-1);
        if (!dpadMoves)
            return;
        if (GamepadInput.WasPressed(PadButton.DPadUp))
            Move(Vector2.UnitY, -1);
        if (GamepadInput.WasPressed(PadButton.DPadDown))
            Move(-Vector2.UnitY, +1);
        if (GamepadInput.WasPressed(PadButton.DPadLeft))
            Move(-Vector2.UnitX, -1);
        if (GamepadInput.WasPressed(PadButton.DPadRight))
            Move(Vector2.UnitX, +1);
    }

    /// <summary>The window's buttons a pad can press, in reading order: rows from the top, each from the left.</summary>
    private static void Collect(BaseWindow? window, List<Button> buttons)
    {
        buttons.Clear();
        if (window is null)
            return;
        foreach (var button in window.GameObject.GetComponentsInChildren<Button>())
        {
            // A closer that fills the screen and an invisible hit area are no buttons to a player's eye.
            if (button.IsInteractable() && button.GameObject.GetComponent<RectTransform>() is { Stretches: false } rect
                && rect.ScreenRect.Width > 0f && button.TargetGraphic is not { Color.A: <= 0f })
                buttons.Add(button);
        }
        var rowHeight = buttons.Count == 0 ? 0f : buttons.Min(b => RectOf(b).Height) * 0.5f;
        buttons.Sort((a, b) =>
        {
            float ay = CentreOf(a).Y, by = CentreOf(b).Y;
            if (MathF.Abs(ay - by) > rowHeight)
                return by.CompareTo(ay);
            return CentreOf(a).X.CompareTo(CentreOf(b).X);
        });
    }

    /// <summary>The window's main action: its largest button, the first in reading order among equals.</summary>
    private static Button? Main(List<Button> buttons)
    {
        Button? main = null;
        var area = 0f;
        foreach (var button in buttons)
        {
            var size = RectOf(button).Size;
            if (size.X * size.Y > area + 0.5f)
                (main, area) = (button, size.X * size.Y);
        }
        return main;
    }

    private void Step(int by)
    {
        if (buttons.Count == 0)
            return;
        var at = focus is null ? (by > 0 ? -1 : 0) : buttons.IndexOf(focus);
        focus = buttons[((at + by) % buttons.Count + buttons.Count) % buttons.Count];
    }

    /// <summary>To the nearest button in <paramref name="direction"/>, favouring those straight ahead; round in reading order when none lies that way.</summary>
    private void Move(Vector2 direction, int orElse)
    {
        if (focus is null)
        {
            Step(orElse);
            return;
        }
        var from = CentreOf(focus);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var button in buttons)
        {
            var offset = CentreOf(button) - from;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (button == focus || along <= 1f || across > 2f * along)
                continue;
            var score = along + 2f * across;
            if (score < bestScore)
                (best, bestScore) = (button, score);
        }
        if (best is null)
            Step(orElse);
        else
            focus = best;
    }

    private void ShowFrame()
    {
        if (focus is null)
        {
            if (frame is { IsDestroyed: false })
                frame.SetActive(false);
            return;
        }
        if (frame is null || frame.IsDestroyed)
            frame = BuildFrame();
        if (frame.Transform.Parent != focus.Transform)
            frame.Transform.SetParent(focus.Transform, worldPositionStays: false);
        frame.Transform.SetAsLastSibling();
        frame.SetActive(true);
    }

    /// <summary>Four bars just outside the button's edges.</summary>
    private static GameObject BuildFrame()
    {
        var root = new GameObject("PadFocus");
        var rect = root.AddComponent<RectTransform>();
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        rect.SizeDelta = new Vector2(2f * FRAME_GAP);
        Bar(root, "top", new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0.5f, 1f), new Vector2(0f, FRAME_WIDTH));
        Bar(root, "bottom", Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, FRAME_WIDTH));
        Bar(root, "left", Vector2.Zero, new Vector2(0f, 1f), new Vector2(0f, 0.5f), new Vector2(FRAME_WIDTH, 0f));
        Bar(root, "right", new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), new Vector2(FRAME_WIDTH, 0f));
        return root;
    }

    private static void Bar(GameObject root, string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta)
    {
        var bar = new GameObject(name, root.Transform);
        var rect = bar.AddComponent<RectTransform>();
        rect.SetAnchors(anchorMin, anchorMax);
        rect.Pivot = pivot;
        rect.SizeDelta = sizeDelta;
        rect.AnchoredPosition = Vector2.Zero;
        var image = bar.AddComponent<Image>();
        image.Color = FrameColor;
        image.RaycastTarget = false;
    }

    private static UiRect RectOf(Button button) => button.GameObject.GetComponent<RectTransform>()!.ScreenRect;

    private static Vector2 CentreOf(Button button) => RectOf(button).Center;
}
