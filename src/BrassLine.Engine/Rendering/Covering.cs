using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Rendering;

/// <summary>
/// Says that its object, while active, hides <see cref="Covered"/> whole (a shape inside another): the covered
/// renderer is left out of drawing then, since none of its triangles could show, and draws again once the
/// object is inactive. It has nothing to do each frame.
/// </summary>
public sealed class Covering : Component
{
    private MeshRenderer? _covered;

    public MeshRenderer? Covered
    {
        get => _covered;
        set
        {
            var live = IsActiveAndEnabled && State >= ComponentState.Awake;
            if (live)
                Show(_covered, true);
            _covered = value;
            if (live)
                Show(_covered, false);
        }
    }

    protected internal override void OnEnable() => Show(_covered, false);

    protected internal override void OnDisable() => Show(_covered, true);

    private static void Show(MeshRenderer? renderer, bool shown)
    {
        if (renderer is not null)
            renderer.Enabled = shown;
    }
}
