using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.Economy;

namespace BrassLine.Game.World;

/// <summary>
/// "in 2:15" under the price of the pad the player stands on, or else of the one it walks towards: how long the
/// income per second takes to make the cash still missing there. Hidden when the price is affordable or nothing
/// earns. That pad's labels win where they overlap others.
/// </summary>
public sealed class AffordHint : Component
{
    public const string LABEL_CHILD = "txt";

    /// <summary>Ground distance from a pad's middle within which the player stands on it.</summary>
    public const float STAND_RADIUS = 1.6f;

    /// <summary>How far ahead, and how far off the heading (degrees), a pad counts as walked towards.</summary>
    public const float AHEAD_DISTANCE = 8f;
    public const float AHEAD_ANGLE = 30f;

    /// <summary>Slower than this (units a second) the player is standing, not walking towards anything.</summary>
    public const float WALK_SPEED = 0.5f;

    /// <summary>Priority the chosen pad's labels get in the label layout.</summary>
    public const int PAD_PRIORITY = 2;

    private readonly List<(WorldLabel Label, int Priority)> raised = [];
    private WorldLabel? label;
    private Vector2? lastSpot;

    /// <summary>The character whose pad is hinted.</summary>
    public Transform? player { get; internal set; }

    public WorldLabel? Label => label;

    /// <summary>The price label hinted this frame, if any.</summary>
    public PriceTag? Target { get; private set; }

    protected override void Awake()
    {
        var go = new GameObject(LABEL_CHILD, Transform);
        label = go.AddComponent<WorldLabel>();
        label.Size = 22f;
        label.Color = new Color(0.75f, 1f, 0.6f);
        label.Priority = PAD_PRIORITY + 1;
        go.SetActive(false);
    }

    protected override void LateUpdate()
    {
        if (label is null)
            return;
        var target = player is null ? null : Choose(Ground(player.Position));
        if (!ReferenceEquals(target, Target))
            Raise(target);
        Target = target;
        var text = target is null ? null : ProgressText.TimeToAfford(target.Missing, CurrencyMgr.Instance.Cash, NestMgr.Instance.secondIncome);
        label.GameObject.SetActive(text is not null);
        if (text is null || target is null)
            return;
        label.Text = text;
        // Hung under the price on the screen, wherever the label layout puts the price.
        label.Under = target.GameObject.GetComponent<WorldLabel>();
        label.Transform.Position = target.Transform.Position;
    }

    /// <summary>The pad stood on (the nearest), else the nearest ahead while walking; only pads with a price showing.</summary>
    private PriceTag? Choose(Vector2 spot)
    {
        var heading = Vector2.Zero;
        if (lastSpot is { } last && Time.DeltaTime > 0f && Vector2.Distance(spot, last) / Time.DeltaTime >= WALK_SPEED)
            heading = Vector2.Normalize(spot - last);
        lastSpot = spot;
        PriceTag? standing = null, ahead = null;
        var (standingDistance, aheadDistance) = (float.MaxValue, float.MaxValue);
        var minCos = MathF.Cos(AHEAD_ANGLE * MathF.PI / 180f);
        foreach (var shown in RenderWorld.Current.Labels)
        {
            if (shown.GameObject.GetComponent<PriceTag>() is not { Missing: > 0 } tag)
                continue;
            var toPad = Ground(tag.Pad.Position) - spot;
            var distance = toPad.Length();
            if (distance <= STAND_RADIUS && distance < standingDistance)
                (standing, standingDistance) = (tag, distance);
            else if (heading != Vector2.Zero && distance <= AHEAD_DISTANCE && distance < aheadDistance
                     && Vector2.Dot(heading, toPad / distance) >= minCos)
                (ahead, aheadDistance) = (tag, distance);
        }
        return standing ?? ahead;
    }

    /// <summary>The new pad's labels win overlaps; the last pad's get their priorities back.</summary>
    private void Raise(PriceTag? target)
    {
        foreach (var (shown, priority) in raised)
            shown.Priority = priority;
        raised.Clear();
        if (target is null)
            return;
        foreach (var child in target.Pad.Children)
        {
            if (child.GameObject.GetComponent<WorldLabel>() is { } padLabel)
            {
                raised.Add((padLabel, padLabel.Priority));
                padLabel.Priority = PAD_PRIORITY;
            }
        }
    }

    private static Vector2 Ground(Vector3 p) => new(p.X, p.Z);
}
