using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Goals;
using BrassLine.Game.Player;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tutorial;

/// <summary>
/// The newcomer's guidance, on the HUD and drawn over the tutorial without changing it: for the current step a
/// beacon over its target, a dotted path there on the ground, a pointer at the screen's edge while the target is
/// off screen, and one prompt line. A step the player has already done out of order is completed as soon as the
/// guidance looks at it. Once the tutorial is over, a player who stands idle for <see cref="IDLE_HINT_TIME"/>
/// seconds gets the same marks, fainter and without a line, at the cheapest purchase they can pay for. After the
/// tutorial the goal under way takes the marks and the line, with a bar of its progress under the line; the
/// idle hint comes only when no goal has a station to show. Everything hides with the HUD.
/// </summary>
public sealed class GuideView : Component
{
    public const string GUIDE_PATH = "Guide";
    public const string PROMPT_CHILD = "Prompt";
    public const string EDGE_CHILD = "Edge";
    public const string BAR_CHILD = "Bar";
    public const float IDLE_HINT_TIME = 10f;
    public const float HINT_ALPHA = 0.45f;

    // The part of the screen where a target counts as seen, and the pointer's border: clear of the balances and
    // the prompt at the top and of the joystick at the bottom (canvas units from each edge).
    private static readonly Vector2 EdgeInsetLow = new(64f, 150f);
    private static readonly Vector2 EdgeInsetHigh = new(64f, 250f);

    // How finely the pointer looks along the border for a place clear of the widgets, in canvas units.
    private const float BORDER_STEP = 8f;

    public readonly GuideMarkers markers = new();
    public GameObject? prompt { get; private set; }
    public Text? promptText { get; private set; }
    public Image? edge { get; private set; }
    public GameObject? bar { get; private set; }
    public Image? barFill { get; private set; }
    public bool hasWalked { get; private set; }
    private readonly GoalGuide goalGuide = new();
    public float idleTime { get; private set; }

    private Color edgeColor = Color.White;

    /// <summary>What is guided now, if anything, and whether it is the faint hint.</summary>
    public GuideTarget? Target { get; private set; }

    public bool IsHint { get; private set; }

    protected override void Awake()
    {
        prompt = Transform.Find(PROMPT_CHILD)?.GameObject;
        promptText = prompt?.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        edge = Transform.Find(EDGE_CHILD)?.GameObject.GetComponent<Image>();
        bar = prompt?.Transform.Find(BAR_CHILD)?.GameObject;
        barFill = bar?.Transform.Find("Fill")?.GameObject.GetComponent<Image>();
        edgeColor = edge?.Color ?? Color.White;
    }

    protected override void Update()
    {
        if (SceneMgr.Instance.curView is not { } world)
            return;
        var carrier = PlayerMgr.Instance.MoveProxy;
        StepCatchUp.Check(world, carrier);
        hasWalked |= PlayerMgr.Instance.ItemInfo is { PlayerState: not PlayerState.Idle };
        Target = TutorialGuide.For(TutorialMgr.Instance.curTutorialType, world, carrier, hasWalked);
        string? line = null;
        var share = -1f;
        if (Target is null && goalGuide.For(world, carrier) is { } goal)
            (Target, line, share) = goal;
        IsHint = Target is null && (Target = IdleHint(world)) is not null;
        Refresh(line ?? Target?.Prompt, share);
    }

    protected override void OnDisable()
    {
        markers.Hide();
        idleTime = 0f;
    }

    /// <summary>The hint comes after the tutorial, to a player standing still with no pop-up in front.</summary>
    private GuideTarget? IdleHint(WorldView world)
    {
        if (PlayerMgr.Instance.ItemInfo?.PlayerState != PlayerState.Idle || WindowMgr.Instance.IsPopupOpen)
        {
            idleTime = 0f;
            return null;
        }
        idleTime += Time.DeltaTime;
        return idleTime < IDLE_HINT_TIME ? null : PurchaseHint.Cheapest(world, PlayerMgr.Instance.GetPlayerPos());
    }

    /// <summary>The marks at the target and the line (with the goal's bar when <paramref name="share"/> is 0 to 1).</summary>
    private void Refresh(string? line, float share)
    {
        if (prompt is not null && prompt.ActiveSelf != line is not null)
            prompt.SetActive(line is not null);
        // A goal's line stays on one line, shrinking to fit; a step of the tutorial may take two.
        if (promptText is not null && promptText.Wrap != share < 0f)
            promptText.Wrap = share < 0f;
        Util.SetText(promptText, line ?? "");
        if (bar is not null && bar.ActiveSelf != share >= 0f)
            bar.SetActive(share >= 0f);
        if (barFill is not null)
            barFill.FillAmount = Math.Max(share, 0f);
        if (Target is not { } target)
        {
            markers.Hide();
            edge?.GameObject.SetActive(false);
            return;
        }
        var alpha = IsHint ? HINT_ALPHA : 1f;
        markers.Show(target.Position, PlayerMgr.Instance.GetPlayerPos(), alpha, Time.SinceStart);
        PlaceEdge(target.Position, alpha);
    }

    /// <summary>
    /// The pointer at the screen's edge, turned towards a target the player cannot see: off the screen, behind the
    /// camera, or under the balances at the top or the joystick at the bottom.
    /// </summary>
    private void PlaceEdge(Vector3 target, float alpha)
    {
        if (edge is null)
            return;
        var camera = CameraMgr.Instance.m_camera;
        var view = camera?.WorldToViewportPoint(target) ?? new Vector3(0.5f, 0.5f, 1f);
        var behind = camera is not null && view.Z < camera.NearClipPlane;
        var canvas = UiSystem.Current.CanvasSize;
        var toward = new Vector2(view.X - 0.5f, view.Y - 0.5f) * canvas;
        // Behind the camera the projection mirrors: the target lies the other way.
        if (behind)
            toward = -toward;
        var low = -canvas * 0.5f + EdgeInsetLow;
        var high = canvas * 0.5f - EdgeInsetHigh;
        var seen = !behind && toward.X >= low.X && toward.X <= high.X && toward.Y >= low.Y && toward.Y <= high.Y;
        if (edge.GameObject.ActiveSelf == seen)
            edge.GameObject.SetActive(!seen);
        if (seen)
            return;
        if (toward == Vector2.Zero)
            toward = -Vector2.UnitY;
        // Where the line from the middle of the screen towards the target leaves the inset rectangle.
        var scale = MathF.Min(
            toward.X > 0f ? high.X / toward.X : toward.X < 0f ? low.X / toward.X : float.MaxValue,
            toward.Y > 0f ? high.Y / toward.Y : toward.Y < 0f ? low.Y / toward.Y : float.MaxValue);
        edge.Transform.LocalEulerAngles = new Vector3(0f, 0f, MathF.Atan2(toward.Y, toward.X) * 180f / MathF.PI);
        edge.Transform.LocalPosition = new Vector3(ClearOfWidgets(toward * scale, low, high), 0f);
        edge.Color = edgeColor.WithAlpha(edgeColor.A * alpha);
    }

    /// <summary>
    /// The pointer's place <paramref name="at"/> on the border from <paramref name="low"/> to <paramref name="high"/>
    /// (canvas units from the centre), moved along the border either way to the nearest place clear of the HUD's
    /// widgets; where the whole border is covered, it stays.
    /// </summary>
    private Vector2 ClearOfWidgets(Vector2 at, Vector2 low, Vector2 high)
    {
        if (edge is null || BattleWindow.Instance?.cover is not { Rects.Count: > 0 } cover)
            return at;
        var scale = UiSystem.Current.CanvasScale;
        var centre = UiSystem.Current.CanvasSize * 0.5f;
        // The turned pointer's box, in screen pixels.
        var turn = edge.Transform.LocalEulerAngles.Z * MathF.PI / 180f;
        var half = (edge.GameObject.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero) * 0.5f * (MathF.Abs(MathF.Cos(turn)) + MathF.Abs(MathF.Sin(turn)));
        UiRect Box(Vector2 place) => new((place + centre - half) * scale, half * 2f * scale);
        if (cover.Clear(Box(at)))
            return at;
        var size = high - low;
        var perimeter = 2f * (size.X + size.Y);
        var start = BorderDistance(at, low, size);
        for (var step = BORDER_STEP; step <= perimeter * 0.5f; step += BORDER_STEP)
        {
            foreach (var way in (ReadOnlySpan<float>)[step, -step])
            {
                var place = BorderPoint(start + way, low, size, perimeter);
                if (cover.Clear(Box(place)))
                    return place;
            }
        }
        return at;
    }

    /// <summary>How far along the border, from its lower-left corner going right, a place on it lies.</summary>
    private static float BorderDistance(Vector2 place, Vector2 low, Vector2 size)
    {
        var p = place - low;
        if (MathF.Abs(p.Y) < 0.5f)
            return p.X;
        if (MathF.Abs(p.X - size.X) < 0.5f)
            return size.X + p.Y;
        if (MathF.Abs(p.Y - size.Y) < 0.5f)
            return size.X + size.Y + (size.X - p.X);
        return 2f * size.X + size.Y + (size.Y - p.Y);
    }

    /// <summary>The place on the border at a distance along it, as <see cref="BorderDistance"/> measures.</summary>
    private static Vector2 BorderPoint(float distance, Vector2 low, Vector2 size, float perimeter)
    {
        var d = ((distance % perimeter) + perimeter) % perimeter;
        if (d < size.X)
            return low + new Vector2(d, 0f);
        d -= size.X;
        if (d < size.Y)
            return low + new Vector2(size.X, d);
        d -= size.Y;
        if (d < size.X)
            return low + new Vector2(size.X - d, size.Y);
        d -= size.X;
        return low + new Vector2(0f, size.Y - d);
    }
}
