/*
 * Keeps the list of animators and, once Attach has stored the context and registered the frame
 * stage, advances them in the order they were added, all with the same delta time.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Animation;

/// <summary>Advances the running game's enabled animators once a frame, after the per-frame updates and routines.</summary>
public sealed class AnimationService : IEngineService
{
    private readonly List<Animator> _animators = [];
    private EngineContext? _context;

    public IReadOnlyList<Animator> Animators => _animators;

    public void Attach(EngineContext context)
    {
        _context = context;
        context.AddStage(FrameStage.Tweens, Advance);
    }

    internal void Add(Animator animator)
    {
        if (!_animators.Contains(animator))
            _animators.Add(animator);
    }

    internal void Remove(Animator animator) => _animators.Remove(animator);

    private void Advance()
    {
        var deltaTime = _context!.Clock.DeltaTime;
        // Indexing and rereading Count lets an animator be added or removed during an advance,
        // where a foreach would throw.
        for (var i = 0; i < _animators.Count; i++)
            _animators[i].Advance(deltaTime);
    }
}
