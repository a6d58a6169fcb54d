using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Audio;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;
using BrassLine.Engine.UI;

namespace BrassLine.Engine.Runtime;

/// <summary>
/// One running game: its scene, clock, random numbers, resources, store and routines, and the engine's systems,
/// all made with the context. The same seed and the same frame times give the same run. One frame is one
/// <see cref="Step"/>, always in this order:
/// <list type="number">
/// <item>input events become pointer and key callbacks;</item>
/// <item>per-frame updates, then routines;</item>
/// <item>animators, particle emitters, tweens (scaled and unscaled), navigation agents;</item>
/// <item>fixed physics steps with their trigger contacts;</item>
/// <item>late updates, then UI layout, then the world labels' layout (which keeps labels off the UI's bars), so
/// drawing data is final;</item>
/// <item>the sound player hears the frame's real time (music streams are fed);</item>
/// <item>deferred destruction.</item>
/// </list>
/// </summary>
public sealed class EngineContext : IDisposable
{
    // Mixed into the seed so that the particle sequence differs from the game's own.
    private const int ParticleSeedSalt = 0x5EED_F00;

    // Current per thread: the game runs on one thread, and tests run their games side by side on many.
    [ThreadStatic]
    private static EngineContext? s_current;

    // Slots handed out to context locals, one per local for the whole process.
    private static int s_localCount;

    private readonly List<ScreenRect> _labelBlockers = [];
    private object?[] _locals = [];

    public EngineContext(int seed = 1, IKeyValueStore? store = null)
    {
        Seed = seed;
        Random = new GameRandom(seed);
        ParticleRandom = new GameRandom(seed ^ ParticleSeedSalt);
        Store = store ?? new MemoryKeyValueStore();
        Routines = new RoutineRunner(Clock);
        Scene = new SceneGraph(this);
        PhysicsWorld = new PhysicsWorld(Clock);
        PathPlanner = new PathPlanner(PhysicsWorld);
        s_current = this;
    }

    /// <summary>
    /// The running game of this thread. A thread runs one at a time; creating a context makes it current on the
    /// thread that creates it.
    /// </summary>
    public static EngineContext Current => s_current ?? throw new InvalidOperationException("No engine context is running.");

    public static bool HasCurrent => s_current is not null;

    /// <summary>The running game of this thread, or nothing.</summary>
    internal static EngineContext? CurrentOrNone => s_current;

    /// <summary>The seed the context started with; systems that need random numbers of their own derive theirs from it.</summary>
    public int Seed { get; }

    public Clock Clock { get; } = new();
    public GameRandom Random { get; }
    public ResourceRegistry Resources { get; } = new();
    public IKeyValueStore Store { get; set; }
    public SceneGraph Scene { get; }
    public RoutineRunner Routines { get; }
    public bool HasFocus { get; private set; } = true;

    /// <summary>The code the session ends with when it ends: 0 unless the game found it cannot go on.</summary>
    public int ExitCode { get; set; }

    /// <summary>The game asked to end the session; the host closes after the frame.</summary>
    public bool QuitRequested { get; private set; }

    public UiSystem Ui { get; } = new();
    public ComponentProcessor<Animator> Animators { get; } = new((animator, deltaTime) => animator.Advance(deltaTime));
    public ComponentProcessor<ParticleEmitter> ParticleEmitters { get; } = new((emitter, deltaTime) => emitter.Advance(deltaTime));
    public TweenRunner Tweens { get; } = new();
    public ComponentProcessor<NavAgent> NavAgents { get; } = new((agent, deltaTime) => agent.Advance(deltaTime));
    public PhysicsWorld PhysicsWorld { get; }
    public RenderWorld RenderWorld { get; } = new();
    public FrameReadout FrameReadout { get; } = new();

    /// <summary>Where sounds go; the host puts its device here, and without one the game is silent.</summary>
    public ISoundPlayer Audio { get; set; } = new SilentSoundPlayer();

    /// <summary>Share of their particles that emitters emit, from 0 to 1; lowered for players who want less motion.</summary>
    public float ParticleDensity { get; set; } = 1f;

    /// <summary>The particles' own random numbers, so effects never disturb the game's sequence.</summary>
    internal GameRandom ParticleRandom { get; }

    internal PathPlanner PathPlanner { get; }

    public void Step(float deltaTime)
    {
        Clock.Advance(deltaTime);
        Ui.ProcessInput();
        Scene.RunUpdates();
        Routines.Step();
        Animators.Advance(Clock.DeltaTime);
        ParticleEmitters.Advance(Clock.DeltaTime);
        Tweens.Step(Clock.DeltaTime, Clock.UnscaledDeltaTime);
        NavAgents.Advance(Clock.DeltaTime);
        PhysicsWorld.RunFrame();
        Scene.RunLateUpdates();
        Ui.Refresh();
        Ui.GetLabelBlockers(_labelBlockers);
        RenderWorld.LabelLayout.Run(RenderWorld, CollectionsMarshal.AsSpan(_labelBlockers), Clock.UnscaledDeltaTime);
        Audio.Update(Clock.UnscaledDeltaTime);
        Scene.FlushDestroyed();
    }

    /// <summary>
    /// Forgets every context local (the game's singletons and tables) while the scene and the store stay, as the
    /// game's managers find things when they start again: tests restart them with it.
    /// </summary>
    public void ForgetLocals() => Array.Clear(_locals);

    internal static int ReserveLocal() => Interlocked.Increment(ref s_localCount) - 1;

    // Only the context local that owns a slot writes it, always with its own type.
    internal T? GetLocal<T>(int slot) where T : class =>
        (uint)slot < (uint)_locals.Length ? Unsafe.As<T?>(_locals[slot]) : null;

    internal void SetLocal(int slot, object? value)
    {
        if (slot >= _locals.Length)
            Array.Resize(ref _locals, Math.Max(slot + 1, _locals.Length * 2));
        _locals[slot] = value;
    }

    /// <summary>Asks the host to end the session after this frame, as closing the window would.</summary>
    public void RequestQuit() => QuitRequested = true;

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
}
