using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Events;
using BrassLine.Engine.UI.Input;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;

namespace BrassLine.Engine.UI;

/// <summary>
/// The UI of one running game: the screen it is shown on, its canvases, pointer and key input, and the draw list.
/// <para>
/// Two pixel spaces meet here. Screen space, which the game sees (pointer positions, canvas conversions), has its
/// origin at the lower-left corner with y up. Window space, which the host speaks (raw pointer positions, draw
/// commands), has its origin at the top-left corner with y down, as the window reports and draws them.
/// </para>
/// <para>
/// The host feeds pointer and key changes as they happen, and its gamepad once a frame; they wait for the next
/// frame's input step, where the gamepad and keys are applied first and then pointer changes in order, each becoming pointer events of the UI (see
/// <see cref="PointerRouter"/>). At the end of every frame layout groups and rectangles are brought up to date;
/// after the frame, <see cref="BuildDrawList"/> gives what to draw.
/// </para>
/// </summary>
public sealed class UiSystem
{
    /// <summary>The reference size fits the screen: at a UI scale of 1 a screen canvas is at least this many units wide...</summary>
    public const float ReferenceWidth = 750f;

    /// <summary>...and at least this many high, the other side as long as the screen's shape makes it.</summary>
    public const float ReferenceHeight = 1334f;

    /// <summary>The range of <see cref="UiScale"/>.</summary>
    public const float MinUiScale = 0.5f, MaxUiScale = 1.5f;

    private readonly List<Canvas> _canvases = [];
    private readonly List<Canvas> _drawOrder = [];
    private readonly List<Canvas> _worldCanvases = [];
    private readonly List<WorldLabelBlocker> _labelBlockers = [];
    private readonly Queue<RawPointerEvent> _pointerQueue = new();
    private PointerRouter? _router;
    private float _uiScale = 1f;
    private long _canvasSequence;

    /// <summary>The running game's UI.</summary>
    public static UiSystem Current => EngineContext.Current.Ui;

    /// <summary>The screen in pixels; the reference size until the host says otherwise.</summary>
    public Vector2 ScreenSize { get; private set; } = new(ReferenceWidth, ReferenceHeight);

    public int ScreenWidth => (int)ScreenSize.X;
    public int ScreenHeight => (int)ScreenSize.Y;

    /// <summary>
    /// The player's UI size, times the scale that fits the reference size into the screen (1 by default). It grows or
    /// shrinks the UI on a screen of any shape; a larger one leaves the canvas smaller than the reference size.
    /// </summary>
    public float UiScale
    {
        get => _uiScale;
        set
        {
            var scale = float.IsNaN(value) ? 1f : Math.Clamp(value, MinUiScale, MaxUiScale);
            if (scale == _uiScale)
                return;
            _uiScale = scale;
            PlaceCanvases();
        }
    }

    /// <summary>
    /// Screen pixels per canvas unit: the smaller of width / <see cref="ReferenceWidth"/> and height /
    /// <see cref="ReferenceHeight"/>, times <see cref="UiScale"/>. At 1 the canvas holds the reference size; a larger
    /// UI makes it that much smaller, so a portrait canvas is then narrower than the reference width (500 units at
    /// 1.5), and the HUD lays out for that.
    /// </summary>
    public float CanvasScale => Math.Min(ScreenSize.X / ReferenceWidth, ScreenSize.Y / ReferenceHeight) * _uiScale;

    /// <summary>The size of every screen canvas in canvas units: the screen's size over <see cref="CanvasScale"/>.</summary>
    public Vector2 CanvasSize => ScreenSize / CanvasScale;

    /// <summary>The UI camera that sees camera canvases.</summary>
    public UiCameraView CameraView { get; set; } = UiCameraView.Default;

    public ITextMeasurer TextMeasurer { get; set; } = new ApproximateTextMeasurer();

    /// <summary>How far in pixels a pressed pointer must move before it drags.</summary>
    public float DragThreshold { get; set; } = 10f;

    public KeyboardState Keyboard { get; } = new();

    public GamepadState Gamepad { get; } = new();

    /// <summary>Any button was clicked (one that could be used): for what every click shares, such as its sound.</summary>
    public event Action<Button>? Clicked;

    private PointerRouter Router => _router ??= new PointerRouter(Raycast, () => DragThreshold);

    /// <summary>The host's window size in pixels; canvases follow at once.</summary>
    public void SetScreenSize(int width, int height)
    {
        ScreenSize = new Vector2(Math.Max(1, width), Math.Max(1, height));
        PlaceCanvases();
    }

    private void PlaceCanvases()
    {
        foreach (var canvas in _canvases)
        {
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace || !canvas.IsRoot)
                continue;
            canvas.Place();
            RectTransform.SyncSubtree(canvas.Transform, UiFrame.Of(canvas.Transform));
        }
    }

    internal void NotifyClick(Button button) => Clicked?.Invoke(button);

    public void PointerDown(int pointerId, Vector2 windowPosition) =>
        _pointerQueue.Enqueue(new RawPointerEvent(PointerEventKind.Down, pointerId, WindowToScreen(windowPosition)));

    public void PointerMove(int pointerId, Vector2 windowPosition) =>
        _pointerQueue.Enqueue(new RawPointerEvent(PointerEventKind.Move, pointerId, WindowToScreen(windowPosition)));

    public void PointerUp(int pointerId, Vector2 windowPosition) =>
        _pointerQueue.Enqueue(new RawPointerEvent(PointerEventKind.Up, pointerId, WindowToScreen(windowPosition)));

    public void KeyDown(Key key) => Keyboard.Enqueue(key, true);

    public void KeyUp(Key key) => Keyboard.Enqueue(key, false);

    /// <summary>The host's gamepad as it is now (or <see cref="GamepadReading.None"/>); the next input step takes it.</summary>
    public void SetGamepad(in GamepadReading reading) => Gamepad.Set(reading);

    /// <summary>Releases every held key at the next input step, for when the window loses the keyboard.</summary>
    public void ReleaseAllKeys() => Keyboard.ReleaseAll();

    public Vector2 WindowToScreen(Vector2 window) => new(window.X, ScreenSize.Y - window.Y);

    public Vector2 ScreenToWindow(Vector2 screen) => new(screen.X, ScreenSize.Y - screen.Y);

    /// <summary>Screen pixels to canvas units from the centre of a screen canvas.</summary>
    public Vector2 ScreenToCanvas(Vector2 screen) => screen * CanvasSize / ScreenSize - CanvasSize * 0.5f;

    /// <summary>Canvas units from the centre of a screen canvas to screen pixels.</summary>
    public Vector2 CanvasToScreen(Vector2 canvasPoint) => (canvasPoint + CanvasSize * 0.5f) / CanvasSize * ScreenSize;

    /// <summary>The top-most raycast target under a screen point, if any.</summary>
    public GameObject? Raycast(Vector2 screen)
    {
        SortCanvases();
        return UiRaycaster.Raycast(_drawOrder, screen);
    }

    public bool IsPointerOverUi(Vector2 screen) => Raycast(screen) is not null;

    /// <summary>Whether a pointer's last known position is over a raycast target.</summary>
    public bool IsPointerOverUi(int pointerId) =>
        Router.LastPositions.TryGetValue(pointerId, out var position) && IsPointerOverUi(position);

    /// <summary>Whether any pointer's last known position is over a raycast target.</summary>
    public bool IsPointerOverUi()
    {
        foreach (var position in Router.LastPositions.Values)
        {
            if (IsPointerOverUi(position))
                return true;
        }
        return false;
    }

    /// <summary>Whether the pointer is held down now.</summary>
    public bool IsPointerPressed(int pointerId) => Router.IsPressed(pointerId);

    /// <summary>Runs layout on every canvas and brings rectangles in line with their parents.</summary>
    public void Refresh()
    {
        SortCanvases();
        foreach (var canvas in _drawOrder)
        {
            canvas.Place();
            UiTreePass.Run(canvas, this, null);
        }
        foreach (var canvas in _worldCanvases)
            UiTreePass.Run(canvas, this, null);
    }

    /// <summary>
    /// Fills <paramref name="into"/> (cleared first) with the screen canvases' draw commands in drawing order, in
    /// window pixels. Reusing the list keeps it from allocating once the UI stands still.
    /// </summary>
    public void BuildDrawList(List<UiDrawCommand> into)
    {
        into.Clear();
        SortCanvases();
        foreach (var canvas in _drawOrder)
        {
            canvas.Place();
            UiTreePass.Run(canvas, this, into);
        }
    }

    /// <summary>The same for world-space canvases, with world points for the host to draw in the 3D scene.</summary>
    public void BuildWorldDrawList(List<UiDrawCommand> into)
    {
        into.Clear();
        SortCanvases();
        foreach (var canvas in _worldCanvases)
            UiTreePass.Run(canvas, this, into);
    }

    /// <summary>Numbers canvases in the order they were enabled: of two on the same order, the later draws on top.</summary>
    internal long NextCanvasSequence() => ++_canvasSequence;

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas))
            _canvases.Add(canvas);
    }

    internal void Unregister(Canvas canvas) => _canvases.Remove(canvas);

    internal void Register(WorldLabelBlocker blocker) => _labelBlockers.Add(blocker);

    internal void Unregister(WorldLabelBlocker blocker) => _labelBlockers.Remove(blocker);

    /// <summary>Fills <paramref name="into"/> (cleared first) with the screen rectangles that world labels keep off.</summary>
    public void GetLabelBlockers(List<Rendering.ScreenRect> into)
    {
        into.Clear();
        foreach (var blocker in _labelBlockers)
        {
            var rect = blocker.ScreenRect;
            if (rect.Size.X > 0f && rect.Size.Y > 0f)
                into.Add(rect);
        }
    }

    /// <summary>Input at the start of each frame; layout (<see cref="Refresh"/>) at its end, so the frame's changes show in positions.</summary>
    internal void ProcessInput()
    {
        Gamepad.BeginFrame();
        // B is Esc: whatever the key does (close the top pop-up, pause), the pad does too.
        if (Gamepad.WasPressed(PadButton.B))
        {
            Keyboard.Enqueue(Key.Escape, true);
            Keyboard.Enqueue(Key.Escape, false);
        }
        Keyboard.BeginFrame();
        if (_pointerQueue.Count == 0)
            return;
        Refresh();
        while (_pointerQueue.TryDequeue(out var change))
            Router.Handle(change);
    }

    /// <summary>Root screen canvases in drawing order: camera canvases, then overlays, each by sort order, then by enabling.</summary>
    private void SortCanvases()
    {
        _drawOrder.Clear();
        _worldCanvases.Clear();
        foreach (var canvas in _canvases)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.IsRoot)
                continue;
            if (canvas.RenderMode == CanvasRenderMode.WorldSpace)
                _worldCanvases.Add(canvas);
            else
                Insert(_drawOrder, canvas);
        }
    }

    private static void Insert(List<Canvas> order, Canvas canvas)
    {
        var index = order.Count;
        while (index > 0 && DrawsAfter(order[index - 1], canvas))
            index--;
        order.Insert(index, canvas);
    }

    private static bool DrawsAfter(Canvas a, Canvas b)
    {
        var overlayA = a.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        var overlayB = b.RenderMode == CanvasRenderMode.ScreenSpaceOverlay;
        if (overlayA != overlayB)
            return overlayA;
        if (a.SortOrder != b.SortOrder)
            return a.SortOrder > b.SortOrder;
        return a.Sequence > b.Sequence;
    }
}
