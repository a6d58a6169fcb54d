using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.World;

/// <summary>
/// The "FULL" marker over a nest's cash pile: shown while the pile holds all it can (further shots are lost), its
/// text gently pulsing until the pile is collected. Hidden, it rests until the pile changes.
/// </summary>
public sealed class PileFullSign : Component
{
    public const string LABEL_CHILD = "txt";

    /// <summary>Seconds of one swell and ebb, and how far the text grows at the swell.</summary>
    public const float PULSE_PERIOD = 1.2f;
    public const float PULSE_GROWTH = 0.12f;

    private WorldLabel? label;
    private float baseSize;
    private float time;
    private MoneyCtrl? watched;

    public MoneyCtrl? pile
    {
        get => watched;
        set
        {
            if (watched is not null)
                watched.CountChanged -= Wake;
            watched = value;
            if (watched is not null)
                watched.CountChanged += Wake;
            Wake();
        }
    }

    public WorldLabel? Label => label;

    protected override void Awake()
    {
        label = Transform.Find(LABEL_CHILD)?.GameObject.GetComponent<WorldLabel>();
        baseSize = label?.Size ?? 0f;
        label?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (label is null)
        {
            UpdatesEnabled = false;
            return;
        }
        var full = pile is { IsFull: true };
        if (label.GameObject.ActiveSelf != full)
        {
            label.GameObject.SetActive(full);
            time = 0f;
        }
        if (!full)
        {
            UpdatesEnabled = false;
            return;
        }
        time = (time + Time.DeltaTime) % PULSE_PERIOD;
        label.Size = baseSize * (1f + PULSE_GROWTH * 0.5f * (1f - MathF.Cos(2f * MathF.PI * time / PULSE_PERIOD)));
    }

    private void Wake() => UpdatesEnabled = true;
}
