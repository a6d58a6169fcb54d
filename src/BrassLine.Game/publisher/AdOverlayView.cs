/*
 * Shows the countdown of an ad that AdNetwork is playing, without controlling it. Awake builds the
 * whole card once under a child object and hides it. From then on LateUpdate polls the network
 * that AdManager owns, switches that child on or off and refreshes the texts and dial. Nothing
 * here ends an ad or pays its reward; the network's Tick does that, and this view follows.
 */
using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Layout;
using BrassLine.Engine.UI.Text;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Lang;

namespace BrassLine.Game.Publisher;

/// <summary>
/// The simulated ad on screen: a full-screen "Sponsored break" card over every window, with a countdown. It
/// takes every touch while shown, as a real full-screen ad would. Its shapes are white content sprites
/// ("Atlas/Publisher/card", "badge", "dial") tinted here; without them the card is drawn as plain rectangles. The card
/// shrinks to fit a screen too small for it.
/// </summary>
public sealed class AdOverlayView : Component
{
    /// <summary>
    /// Keys for Texts.Get, not the words shown.
    /// </summary>
    public const string TITLE = "ad.title";
    public const string REWARD_LINE = "ad.reward_line";
    public const string BREAK_LINE = "ad.break_line";

    /// <summary>Above every window layer.</summary>
    public const int SORT_ORDER = 30000;

    private static readonly Color Ink = new(0.16f, 0.12f, 0.22f);
    private static readonly Color Accent = new(0.96f, 0.62f, 0.10f);

    /// <summary>
    /// Child that is switched on and off in place of this component's own object, so that
    /// LateUpdate keeps running while the card is hidden and can notice the next ad.
    /// </summary>
    private GameObject screen = null!;
    private Text countdown = null!;
    private Text subtitle = null!;
    private Image dial = null!;

    /// <summary>
    /// Follows the network only at LateUpdate, so it can trail Playing within a frame.
    /// </summary>
    public bool IsShown => screen.ActiveSelf;

    protected override void Awake()
    {
        var canvas = GameObject.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.ScreenSpaceOverlay;
        canvas.SortOrder = SORT_ORDER;
        screen = Node("Screen", Transform, Vector2.Zero, Vector2.Zero);
        var rect = screen.GetComponent<RectTransform>()!;
        // With a zero size, anchors from corner to corner stretch the node over the whole canvas.
        rect.SetAnchors(Vector2.Zero, Vector2.One);
        // The one graphic here whose RaycastTarget is not turned off, so this backdrop is what
        // catches the touches.
        screen.AddComponent<Image>().Color = new Color(0.03f, 0.04f, 0.09f, 0.92f);
        var card = Shape("Card", screen.Transform, new Vector2(0f, 20f), new Vector2(600f, 520f), "card", new Color(0.98f, 0.97f, 0.94f));
        // A large UI on a portrait screen leaves less than the card's width.
        card.GameObject.AddComponent<ShrinkToFit>();
        var badge = Shape("Badge", card, new Vector2(-236f, 214f), new Vector2(88f, 46f), "badge", Accent);
        Label("Text", badge, Vector2.Zero, new Vector2(88f, 46f), Texts.Get("ad.badge"), 30f, Color.White);
        Label("Title", card, new Vector2(0f, 140f), new Vector2(560f, 80f), Texts.Get(TITLE), 52f, Ink);
        subtitle = Label("Subtitle", card, new Vector2(0f, 80f), new Vector2(560f, 50f), Texts.Get(REWARD_LINE), 30f, new Color(0.38f, 0.34f, 0.44f));
        Shape("DialBack", card, new Vector2(0f, -90f), new Vector2(200f, 200f), "dial", new Color(0.88f, 0.86f, 0.82f));
        // Same place and size as DialBack, so the pale disc shows wherever the accent one has
        // emptied.
        dial = Shape("Dial", card, new Vector2(0f, -90f), new Vector2(200f, 200f), "dial", Accent).GameObject.GetComponent<Image>()!;
        dial.Type = ImageType.Filled;
        dial.FillMethod = FillMethod.Radial360;
        dial.FillOrigin = 2;
        countdown = Label("Countdown", card, new Vector2(0f, -90f), new Vector2(200f, 120f), "", 84f, Ink);
        screen.SetActive(false);
    }

    protected override void LateUpdate()
    {
        var network = AdManager.Instance.Network;
        var playing = network.Playing;
        // Touches the active state only when it differs. In Instant mode Playing is never set, so
        // the card stays hidden.
        if (screen.ActiveSelf != playing.HasValue)
            screen.SetActive(playing.HasValue);
        if (playing is null)
            return;
        subtitle.Value = Texts.Get(playing == AdKind.Rewarded ? REWARD_LINE : BREAK_LINE);
        // Rounded up: with 4.2 of 5 seconds left it reads "5" while the dial is 0.84 full. Both
        // freeze during a pause, because AdManager then stops ticking the network.
        countdown.Value = MathF.Ceiling(network.SecondsLeft).ToString(CultureInfo.InvariantCulture);
        // An ad of zero length would otherwise divide by zero.
        dial.FillAmount = network.AdSeconds > 0f ? network.SecondsLeft / network.AdSeconds : 0f;
    }

    private static GameObject Node(string name, Transform parent, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, parent);
        var rect = go.AddComponent<RectTransform>();
        rect.SizeDelta = size;
        rect.AnchoredPosition = position;
        return go;
    }

    private static Transform Shape(string name, Transform parent, Vector2 position, Vector2 size, string art, Color tint)
    {
        var go = Node(name, parent, position, size);
        var image = go.AddComponent<Image>();
        // The tint below applies with or without a sprite.
        image.Sprite = Resources.Load<Sprite>("Atlas/Publisher/" + art);
        image.Color = tint;
        image.RaycastTarget = false;
        return go.Transform;
    }

    private static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string value, float fontSize, Color color)
    {
        var text = Node(name, parent, position, size).AddComponent<Text>();
        text.Value = value;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAnchor.MiddleCenter;
        text.Wrap = false;
        text.RaycastTarget = false;
        return text;
    }
}
