/*
 * Pins down the order of the stages within one engine frame. Callbacks planted in a tween, an
 * animation track and a probe component each log their stage through one shared method, together
 * with the particle count and the agent's x at that moment. Particles and agents have no callback
 * of their own, so their place is read from where those two numbers change in the log. Each case
 * makes a different system first, to show that creation order doesn't matter.
 */
using System.Collections;
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.Tweening;

namespace BrassLine.Engine.Tests.Runtime;

/// <summary>
/// One frame runs its systems in one order, however the game happened to make them: each stage notes what the
/// emitter and the agent look like when it runs, so an emitter or agent that advanced early or late shows.
/// </summary>
public sealed class FrameOrderTests : IDisposable
{
    // One fixed physics step per frame; two particles per frame.
    private const float Frame = 0.02f;

    private readonly EngineContext _context = new();
    private readonly List<(string Stage, int Particles, float AgentX)> _log = [];
    /// <summary>
    /// Null until its maker has run; a stage that logs before then records -1 particles, and NaN
    /// for a missing agent.
    /// </summary>
    private ParticleEmitter? _emitter;
    private NavAgent? _agent;

    public void Dispose() => _context.Dispose();

    [Theory]
    [InlineData("tween")]
    [InlineData("agent")]
    [InlineData("emitter")]
    [InlineData("animator")]
    [InlineData("trigger")]
    public void Every_frame_runs_updates_routines_animators_particles_tweens_agents_physics_then_late_updates(string madeFirst)
    {
        var makers = new Dictionary<string, Action>
        {
            ["tween"] = () => Tween.To(() => 0f, _ => Note("tween"), 1f, 100f),
            ["agent"] = MakeAgent,
            ["emitter"] = MakeEmitter,
            ["animator"] = MakeAnimator,
            ["trigger"] = MakeTrigger,
        };
        // The first system gets a frame to itself before the others exist, so an order based on
        // creation would put it ahead of them.
        makers[madeFirst]();
        _context.Step(Frame);
        foreach (var (_, make) in makers.Where(m => m.Key != madeFirst))
            make();
        // The agent starts at the origin and heads along x, so its x alone shows whether it has
        // moved.
        _agent!.SetDestination(new Vector3(10f, 0f, 0f));
        // These frames let starting work and the first trigger contact pass; their entries are
        // cleared so that the log holds one ordinary frame.
        _context.Step(Frame);
        _context.Step(Frame);
        _log.Clear();

        _context.Step(Frame);

        Assert.Equal(["update", "routine", "animator", "tween", "physics", "late"], _log.Select(e => e.Stage));
        var particles = _log.Select(e => e.Particles).ToArray();
        var agentX = _log.Select(e => e.AgentX).ToArray();
        Assert.True(particles[2] < particles[3], "particles advance after animators and before tweens");
        // The count may change only once in the frame, between animator and tween; the agent's x
        // below likewise changes only between tween and physics.
        Assert.Equal([particles[0], particles[0], particles[0], particles[3], particles[3], particles[3]], particles);
        Assert.True(agentX[3] < agentX[4], "agents move after tweens and before physics");
        Assert.Equal([agentX[0], agentX[0], agentX[0], agentX[0], agentX[4], agentX[4]], agentX);
    }

    private void Note(string stage) => _log.Add((stage, _emitter?.ParticleCount ?? -1, _agent?.Transform.Position.X ?? float.NaN));

    private void MakeAgent()
    {
        var agent = new GameObject("agent").AddComponent<NavAgent>();
        agent.Acceleration = 0f;
        _agent = agent;
    }

    private void MakeEmitter()
    {
        var emitter = new GameObject("emitter").AddComponent<ParticleEmitter>();
        // 100 a second over 0.02 s is 2 particles a frame, and with a lifetime of 100 s none dies
        // during the test, so the count only grows.
        emitter.RateOverTime = 100f;
        emitter.StartLifetime = 100f;
        emitter.MaxParticles = 1000;
        _emitter = emitter;
    }

    private void MakeAnimator()
    {
        var controller = new AnimatorController("probe");
        // The track's function runs when the animator samples the clip, which makes it the
        // animator's log point.
        controller.AddLayer("Base").AddState("Loop", new AnimationClip("Loop", 1f, true, new AnimationTrack("", _ =>
        {
            Note("animator");
            return BonePose.Rest;
        })));
        new GameObject("animated").AddComponent<Animator>().Controller = controller;
    }

    // A trigger volume round a character, with the probe that hears the contact, updates and routines.
    private void MakeTrigger()
    {
        var volume = new GameObject("volume");
        var box = volume.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        box.Size = new Vector3(100f, 100f, 100f);
        volume.AddComponent<OrderProbe>().Note = Note;
        new GameObject("player").AddComponent<CharacterController>();
    }

    private sealed class OrderProbe : Component, ITriggerHandler
    {
        public Action<string> Note { get; set; } = _ => { };

        public void OnTriggerEnter(Collider other) { }
        /// <summary>
        /// Stay, not Enter, marks physics, since the contact began in an earlier frame and Enter
        /// would be silent in the measured one.
        /// </summary>
        public void OnTriggerStay(Collider other) => Note("physics");
        public void OnTriggerExit(Collider other) { }

        protected internal override void Start() => StartRoutine(EveryFrame());
        protected internal override void Update() => Note("update");
        protected internal override void LateUpdate() => Note("late");

        private IEnumerator EveryFrame()
        {
            while (true)
            {
                Note("routine");
                yield return null;
            }
        }
    }
}
