using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;

namespace BrassLine.Game.Tutorial;

/// <summary>
/// The guidance's marks in the world: a beacon that bobs high over the target with a ring on the ground under it,
/// and a path of dots on the ground from the player to it that flows towards the target. Made on first use from
/// the templates "GuideBeacon" and "GuideDot"; hidden, not destroyed, when nothing is guided.
/// </summary>
public sealed class GuideMarkers
{
    public const string BEACON_TEMPLATE = "GuideBeacon";
    public const string DOT_TEMPLATE = "GuideDot";
    public const string ARROW_CHILD = "arrow";
    public const string RING_CHILD = "ring";

    // Low enough that the camera, looking down the line, shows it over its own station and not the next one.
    private const float BEACON_HEIGHT = 2.5f;
    private const float BOB_HEIGHT = 0.35f;

    /// <summary>The highest the beacon's arrow bobs above its target.</summary>
    public const float BEACON_TOP = BEACON_HEIGHT + BOB_HEIGHT;
    private const float BOB_TIME = 1.2f;
    private const float RING_LIFT = 0.07f;
    private const float DOT_LIFT = 0.06f;
    private const float DOT_GAP = 0.9f;
    private const float DOT_SPEED = 1.8f;

    // Clear of the player's feet and of the ring at the far end.
    private const float PATH_START = 1.1f;
    private const float PATH_END_GAP = 1.5f;
    private const int MAX_DOTS = 36;

    private readonly List<SpriteRenderer> dots = [];
    private GameObject? beacon;
    private SpriteRenderer? arrow;
    private SpriteRenderer? ring;
    private Color arrowColor = Color.White;
    private Color ringColor = Color.White;
    private Color dotColor = Color.White;

    /// <summary>The dots shown now, nearest the player first.</summary>
    public IEnumerable<Transform> ShownDots => dots.Where(static d => d.GameObject.ActiveSelf).Select(static d => d.Transform);

    /// <summary>The beacon while it is shown.</summary>
    public Transform? Beacon => beacon is { ActiveSelf: true } ? beacon.Transform : null;

    /// <summary>Places the marks for a target on the ground at <paramref name="target"/>; <paramref name="alpha"/> fades them.</summary>
    public void Show(Vector3 target, Vector3 player, float alpha, double time)
    {
        if (!EnsureBeacon())
            return;
        beacon!.SetActive(true);
        var bob = BOB_HEIGHT * MathF.Sin((float)(time / BOB_TIME * 2.0 * Math.PI));
        beacon.Transform.Position = target;
        if (arrow is not null)
        {
            arrow.Transform.LocalPosition = new Vector3(0f, BEACON_HEIGHT + bob, 0f);
            arrow.Color = arrowColor.WithAlpha(arrowColor.A * alpha);
        }
        if (ring is not null)
        {
            ring.Transform.LocalPosition = new Vector3(0f, RING_LIFT, 0f);
            ring.Color = ringColor.WithAlpha(ringColor.A * alpha);
        }
        ShowPath(player with { Y = target.Y }, target, alpha, time);
    }

    public void Hide()
    {
        beacon?.SetActive(false);
        foreach (var dot in dots)
            dot.GameObject.SetActive(false);
    }

    private void ShowPath(Vector3 from, Vector3 to, float alpha, double time)
    {
        var along = to - from;
        var length = along.Length();
        var used = 0;
        if (length > PATH_START + PATH_END_GAP)
        {
            var step = along / length;
            // The dots flow towards the target: each start point moves along by the time's share of one gap.
            var offset = (float)(time * DOT_SPEED % DOT_GAP);
            for (var d = PATH_START + offset; d <= length - PATH_END_GAP && used < MAX_DOTS; d += DOT_GAP)
            {
                if (Dot(used) is not { } dot)
                    break;
                dot.GameObject.SetActive(true);
                dot.Transform.Position = from + step * d + new Vector3(0f, DOT_LIFT, 0f);
                dot.Color = dotColor.WithAlpha(dotColor.A * alpha);
                used++;
            }
        }
        for (var i = used; i < dots.Count; i++)
            dots[i].GameObject.SetActive(false);
    }

    private bool EnsureBeacon()
    {
        if (beacon is not null)
            return true;
        beacon = ObjectPool.Instance.Get(BEACON_TEMPLATE, (Transform?)null, false);
        if (beacon is null)
            return false;
        arrow = beacon.Transform.Find(ARROW_CHILD)?.GameObject.GetComponent<SpriteRenderer>();
        ring = beacon.Transform.Find(RING_CHILD)?.GameObject.GetComponent<SpriteRenderer>();
        arrowColor = arrow?.Color ?? Color.White;
        ringColor = ring?.Color ?? Color.White;
        return true;
    }

    private SpriteRenderer? Dot(int index)
    {
        if (index < dots.Count)
            return dots[index];
        if (ObjectPool.Instance.Get(DOT_TEMPLATE, (Transform?)null, false)?.GetComponent<SpriteRenderer>() is not { } dot)
            return null;
        if (dots.Count == 0)
            dotColor = dot.Color;
        dots.Add(dot);
        return dot;
    }
}
