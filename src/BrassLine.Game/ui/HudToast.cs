using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Ui;

/// <summary>
/// A line that shows on the HUD for a moment ("Sound off", an achievement earned) and fades. It is no window:
/// it takes no touch and stops no pad from paying. Lines asked for while one shows wait their turn; the same
/// line asked for again while it shows only shows longer; a line that says the opposite of the one on show
/// ("Sound on" after "Sound off") takes its place at once.
/// </summary>
public sealed class HudToast : Component
{
    public const string TOAST_PATH = "Root/Toast";
    public const float SHOW_TIME = 2.2f;
    public const float FADE_TIME = 0.35f;
    private const int MAX_WAITING = 4;

    private readonly Queue<string> waiting = new();
    private Text? text;
    private CanvasGroup? group;
    private float shown = -1f;

    /// <summary>The line on show, if any.</summary>
    public string? Showing { get; private set; }

    public IReadOnlyCollection<string> Waiting => waiting;

    /// <summary>Shows <paramref name="line"/> on the HUD's toast, if the HUD has one, in place of <paramref name="replaces"/>.</summary>
    public static void Show(string line, string? replaces = null)
    {
        if (BattleWindow.Instance?.Transform.Find(TOAST_PATH)?.GameObject.GetComponent<HudToast>() is { } toast)
            toast.Push(line, replaces);
    }

    protected override void Awake()
    {
        text = Transform.Find("Text")?.GameObject.GetComponent<Text>();
        group = GameObject.GetOrAddComponent<CanvasGroup>();
        group.Alpha = 0f;
    }

    public void Push(string line, string? replaces = null)
    {
        if (line == Showing)
        {
            shown = Math.Min(shown, FADE_TIME);
            return;
        }
        if (replaces is not null && replaces == Showing)
        {
            Begin(line);
            return;
        }
        if (Showing is null)
        {
            Begin(line);
            return;
        }
        if (replaces is not null && waiting.Contains(replaces))
        {
            var kept = waiting.Select(w => w == replaces ? line : w).Distinct().ToList();
            waiting.Clear();
            foreach (var w in kept)
                waiting.Enqueue(w);
        }
        else if (waiting.Count < MAX_WAITING && !waiting.Contains(line))
        {
            waiting.Enqueue(line);
        }
    }

    private void Begin(string line)
    {
        Showing = line;
        // Already faded in when it takes another's place.
        shown = group is { Alpha: > 0f } ? FADE_TIME : 0f;
        Util.SetText(text, line);
    }

    // Real time: a toast said while the game is paused still goes.
    protected override void Update()
    {
        if (Showing is null || group is null)
            return;
        shown += Time.UnscaledDeltaTime;
        group.Alpha = shown < FADE_TIME ? shown / FADE_TIME
            : shown > SHOW_TIME - FADE_TIME ? Math.Max(0f, (SHOW_TIME - shown) / FADE_TIME) : 1f;
        if (shown < SHOW_TIME)
            return;
        Showing = null;
        group.Alpha = 0f;
        if (waiting.TryDequeue(out var next))
            Begin(next);
    }
}
