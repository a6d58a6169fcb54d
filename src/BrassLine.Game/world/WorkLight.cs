using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.World;

/// <summary>
/// Lights a pad or a sale area's tray while the player stands where it works (inside its trigger volume, on the
/// same object), so a player who stops at its edge sees they are not on it. A pad that pays only a player who
/// walked onto it (<see cref="AfterStepOn"/>, see <see cref="PayIn.SteppedOn"/>) does not light for one it
/// appeared under, as it does not pay them.
/// </summary>
public sealed class WorkLight : Component, ITriggerHandler
{
    // Parallel lists, not tuples: a clone of the world's template points the renderers at its own copies.
    private readonly List<MeshRenderer> parts = [];
    private readonly List<Material> normal = [];
    private readonly List<Material> lit = [];
    private Collider? volume;

    /// <summary>Whether only a player who walked on lights it (pads that pay); a tray works for whoever is there.</summary>
    public bool AfterStepOn { get; set; } = true;

    public bool IsLit { get; private set; }

    /// <summary>The world box around the pad's shown plates, if any shows: what the player sees of it.</summary>
    public Bounds? Shown
    {
        get
        {
            Bounds? box = null;
            foreach (var part in parts)
            {
                if (!part.IsActiveAndEnabled)
                    continue;
                var b = part.Bounds;
                box = box is { } s ? new Bounds(Vector3.Min(s.Min, b.Min), Vector3.Max(s.Max, b.Max)) : b;
            }
            return box;
        }
    }

    /// <summary>Gives <paramref name="renderer"/> the material <paramref name="litMaterial"/> while the pad is lit.</summary>
    public void Add(MeshRenderer renderer, Material litMaterial)
    {
        parts.Add(renderer);
        normal.Add(renderer.Material ?? litMaterial);
        lit.Add(litMaterial);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!other.GameObject.CompareTag(Tags.PLAYER))
            return;
        if (AfterStepOn && AreaTriggerProxy.ArrivedTogether(volume ??= GetComponent<Collider>(), other))
            return;
        Show(true);
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.GameObject.CompareTag(Tags.PLAYER))
            Show(false);
    }

    // A pad hidden (bought, or its world left) while lit hears no exit: it shows unlit when it comes back.
    protected override void OnDisable() => Show(false);

    private void Show(bool on)
    {
        if (IsLit == on)
            return;
        IsLit = on;
        for (var i = 0; i < parts.Count; i++)
            parts[i].Material = on ? lit[i] : normal[i];
    }
}
