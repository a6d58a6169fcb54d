using BrassLine.Engine.Physics;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.World;

/// <summary>
/// Turns the enter and leave contacts of the trigger volume on its object into one callback. Nothing is filtered
/// here; it only remembers who stood there when the volume (or they) appeared, until they leave.
/// </summary>
public sealed class AreaTriggerProxy : Component, ITriggerHandler
{
    public Collider? m_collider { get; private set; }
    public Action<AreaTriggerType, Transform>? action { get; private set; }

    private readonly List<Transform> foundHere = [];

    /// <summary>Finds the volume on this object and takes the receiver; a later call replaces it.</summary>
    public void Init(Action<AreaTriggerType, Transform>? action)
    {
        m_collider = GetComponent<Collider>();
        this.action = action;
    }

    /// <summary>A switched-off volume reports nothing: pads that cannot be used yet are turned off this way.</summary>
    public void ShowArea(bool show)
    {
        m_collider ??= GetComponent<Collider>();
        if (m_collider is not null)
            m_collider.Enabled = show;
    }

    /// <summary>Whether <paramref name="body"/> was already there when this volume or the body appeared, and has not left since.</summary>
    public bool FoundHere(Transform body) => foundHere.Contains(body);

    /// <summary>Whether <paramref name="other"/> met <paramref name="volume"/> because one of them appeared, not because it walked in.</summary>
    public static bool ArrivedTogether(Collider? volume, Collider other) => other.JoinedThisStep || volume is { JoinedThisStep: true };

    public void OnTriggerEnter(Collider other)
    {
        if (ArrivedTogether(m_collider ??= GetComponent<Collider>(), other))
            foundHere.Add(other.Transform);
        action?.Invoke(AreaTriggerType.In, other.Transform);
    }

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
        foundHere.Remove(other.Transform);
        action?.Invoke(AreaTriggerType.Out, other.Transform);
    }
}
