namespace BrassLine.Engine.Scene;

/// <summary>Where a component is in its life cycle.</summary>
public enum ComponentState
{
    /// <summary>Attached, but its object has not been active yet (or is still being built).</summary>
    Created,

    /// <summary>Awake has run; Start runs before its first update.</summary>
    Awake,

    /// <summary>Start has run.</summary>
    Started,

    /// <summary>OnDestroy has run; the component is gone.</summary>
    Destroyed,
}
