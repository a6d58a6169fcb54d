using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>A component the renderer draws or looks through; it is on the render world's lists while enabled.</summary>
public abstract class RenderComponent : Component
{
    private RenderWorld? _world;

    /// <summary>Where the component sits in its render world list while it is enlisted; -1 when it is not.</summary>
    internal int ListIndex { get; set; } = -1;

    private protected RenderWorld World => _world ??= RenderWorld.Current;

    protected internal sealed override void OnEnable() => World.Enlist(this);

    protected internal sealed override void OnDisable() => World.Delist(this);
}
