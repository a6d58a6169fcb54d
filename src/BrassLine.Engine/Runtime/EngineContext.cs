using BrassLine.Engine.Runtime.Storage;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Runtime;

/// <summary>
/// One running game: its scene, clock, random numbers, resources, store and routines. One frame is one
/// <see cref="Step"/>: input, updates, routines, tweens, fixed physics, late updates, deferred destruction.
/// The same seed and the same frame times give the same run.
/// </summary>
public sealed class EngineContext : IDisposable
{
    private static EngineContext? s_current;

    private readonly Dictionary<FrameStage, List<Action>> _stages = [];
    private readonly Dictionary<Type, object> _services = [];

    public EngineContext(int seed = 1, IKeyValueStore? store = null)
    {
        Seed = seed;
        Random = new GameRandom(seed);
        Store = store ?? new MemoryKeyValueStore();
        Routines = new RoutineRunner(Clock);
        Scene = new SceneGraph(this);
        s_current = this;
    }

    /// <summary>The running game. There is one at a time; creating a context makes it current.</summary>
    public static EngineContext Current =>
        s_current ?? throw new InvalidOperationException("No engine context is running.");

    public static bool HasCurrent => s_current is not null;

    /// <summary>The seed the context started with; systems that need random numbers of their own derive theirs from it.</summary>
    public int Seed { get; }

    public Clock Clock { get; } = new();
    public GameRandom Random { get; }
    public ResourceRegistry Resources { get; } = new();
    public IKeyValueStore Store { get; set; }
    public SceneGraph Scene { get; }
    public RoutineRunner Routines { get; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>Runs <paramref name="step"/> every frame at <paramref name="stage"/>, in registration order.</summary>
    public void AddStage(FrameStage stage, Action step)
    {
        if (!_stages.TryGetValue(stage, out var list))
            _stages[stage] = list = [];
        list.Add(step);
    }

    /// <summary>The context's one instance of an engine service, created and attached on first use.</summary>
    public T Service<T>() where T : class, IEngineService, new()
    {
        if (_services.TryGetValue(typeof(T), out var existing))
            return (T)existing;
        var service = new T();
        _services[typeof(T)] = service;
        service.Attach(this);
        return service;
    }

    public void Step(float deltaTime)
    {
        Clock.Advance(deltaTime);
        RunStage(FrameStage.Input);
        Scene.RunUpdates();
        Routines.Step();
        RunStage(FrameStage.Tweens);
        RunStage(FrameStage.Physics);
        Scene.RunLateUpdates();
        RunStage(FrameStage.EndOfFrame);
        Scene.FlushDestroyed();
    }

    /// <summary>The application gained or lost focus: every live component hears of it.</summary>
    public void SetFocus(bool focus)
    {
        HasFocus = focus;
        Scene.BroadcastFocus(focus);
    }

    public void Dispose()
    {
        if (ReferenceEquals(s_current, this))
            s_current = null;
    }

    private void RunStage(FrameStage stage)
    {
        if (!_stages.TryGetValue(stage, out var list))
            return;
        for (var i = 0; i < list.Count; i++)
            list[i]();
    }
}
