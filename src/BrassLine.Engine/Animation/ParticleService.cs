using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Animation;

/// <summary>
/// Advances the running game's enabled particle emitters once a frame, after the per-frame updates and routines,
/// and owns their random numbers: a sequence of its own derived from the context's seed.
/// </summary>
public sealed class ParticleService : IEngineService
{
    // Mixed into the seed so that the particle sequence differs from the game's own.
    private const int SeedSalt = 0x5EED_F00;

    private readonly List<ParticleEmitter> _emitters = [];
    private EngineContext? _context;

    /// <summary>Enabled emitters in the order they were enabled; the renderer draws their particles.</summary>
    public IReadOnlyList<ParticleEmitter> Emitters => _emitters;

    internal GameRandom Random { get; private set; } = new(SeedSalt);

    public void Attach(EngineContext context)
    {
        _context = context;
        Random = new GameRandom(context.Seed ^ SeedSalt);
        context.AddStage(FrameStage.Tweens, Advance);
    }

    internal void Add(ParticleEmitter emitter)
    {
        if (!_emitters.Contains(emitter))
            _emitters.Add(emitter);
    }

    internal void Remove(ParticleEmitter emitter) => _emitters.Remove(emitter);

    private void Advance()
    {
        var deltaTime = _context!.Clock.DeltaTime;
        for (var i = 0; i < _emitters.Count; i++)
            _emitters[i].Advance(deltaTime);
    }
}
