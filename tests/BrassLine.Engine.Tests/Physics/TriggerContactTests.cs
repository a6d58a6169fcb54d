/*
 * Tests how the physics world reports trigger contacts as Enter, Stay and Exit, and to whom. A
 * typical test builds a pad and a player with PhysicsScene, moves or switches one of them,
 * advances the engine with _context.Step and compares the records in order. Recorders write to the
 * shared _log, so a test that checks a later phase clears it first. Contacts are worked out in
 * fixed steps of 0.02 seconds, so the frame time passed to Step decides how many steps a test
 * gets. Other tests cover turned and scaled shapes, ignored layers and memory use.
 */
using System.Numerics;
using BrassLine.Engine.Animation;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using static BrassLine.Engine.Tests.Physics.PhysicsScene;

namespace BrassLine.Engine.Tests.Physics;

public sealed class TriggerContactTests : IDisposable
{
    private const float Frame = 1 / 60f;
    private readonly EngineContext _context = new();
    private readonly List<ContactRecord> _log = [];

    public void Dispose() => _context.Dispose();

    // The controller (radius 0.5, feet at y 0) overlaps a box of half width 1 while |x - 5| < 1.5, and a sphere of
    // radius 1 at the ground while the foot sphere's centre, 0.5 up, is nearer than 1.5: |x - 5| < sqrt(2).
    [Theory]
    [InlineData("box", 1.5f)]
    [InlineData("sphere", 1.4142135f)]
    public void Walking_through_a_trigger_enters_stays_every_step_and_exits_on_both_objects(string shape, float reach)
    {
        if (shape == "box")
            Volume<BoxCollider>("pad", new Vector3(5f, 0f, 0f), _log).Size = new Vector3(2f, 2f, 2f);
        else
            Volume<SphereCollider>("pad", new Vector3(5f, 0f, 0f), _log).Radius = 1f;
        var player = Player(Vector3.Zero, _log);
        // Both recorders watch the player, so X in a record from the pad tells where the player
        // stood, not the pad.
        foreach (var recorder in _context.Scene.FindObjectsOfType<ContactRecorder>())
            recorder.Watched = player.Transform;

        for (var frame = 0; frame < 120; frame++)
        {
            player.Move(new Vector3(0.1f, 0f, 0f));
            _context.Step(Frame);
        }

        var padHeard = _log.Where(r => r.Hearer == "pad").ToList();
        var playerHeard = _log.Where(r => r.Hearer == "player").ToList();
        Assert.All(padHeard, r => Assert.Equal("player", r.Other));
        Assert.All(playerHeard, r => Assert.Equal("pad", r.Other));
        // Both sides must hear the same kinds in the same steps and order, so the checks below on
        // the pad's kinds and steps hold for the player's too.
        Assert.Equal(padHeard.Select(r => (r.Kind, r.Step)), playerHeard.Select(r => (r.Kind, r.Step)));

        var enter = Assert.Single(padHeard, r => r.Kind == "Enter");
        var exit = Assert.Single(padHeard, r => r.Kind == "Exit");
        var stays = padHeard.Where(r => r.Kind == "Stay").ToList();
        Assert.Equal("Enter", padHeard[0].Kind);
        Assert.Equal("Exit", padHeard[^1].Kind);
        // One stay in every step between enter and exit, and each happened where the shapes really overlap.
        Assert.Equal(Enumerable.Range(1, (int)(exit.Step - enter.Step - 1)).Select(i => enter.Step + i), stays.Select(s => s.Step));
        // Up to two moves of 0.1 can fall between two steps, since a frame of 1/60 may run none,
        // so the enter can come as much as 0.2 late; the rest is rounding room.
        Assert.InRange(enter.X, 5f - reach, 5f - reach + 0.2001f);
        Assert.All(stays, s => Assert.InRange(s.X, 5f - reach, 5f + reach));
        Assert.InRange(exit.X, 5f + reach, 5f + reach + 0.2001f);
        Assert.True(stays.Count > 20);
    }

    [Theory]
    [InlineData(1 / 60f, 60, 50)]
    [InlineData(0.05f, 4, 10)]
    [InlineData(0.01f, 7, 3)]
    [InlineData(1f, 1, PhysicsWorld.MaxStepsPerFrame)]
    public void Standing_in_a_trigger_stays_once_per_fixed_step(float frameTime, int frames, int expectedSteps)
    {
        Volume<BoxCollider>("pad", Vector3.Zero, _log).Size = new Vector3(4f, 1f, 4f);
        Player(Vector3.Zero);

        for (var i = 0; i < frames; i++)
            _context.Step(frameTime);

        // Frame times add up and whole steps are taken out: 7 frames of 0.01 make 0.07, which
        // holds 3 steps of 0.02. A single frame of 1 second is held to the cap.
        Assert.Equal(expectedSteps, World.StepCount);
        Assert.Equal(["Enter", .. Enumerable.Repeat("Stay", expectedSteps - 1)], _log.Select(r => r.Kind));
    }

    [Fact]
    public void No_time_no_steps_and_a_frame_after_a_long_one_starts_afresh()
    {
        Player(Vector3.Zero);
        _context.Clock.TimeScale = 0f;
        _context.Step(Frame);
        Assert.Equal(0, World.StepCount);

        _context.Clock.TimeScale = 1f;
        _context.Step(1f);
        // The frame of 1 second ran up to the cap and what did not fit was dropped, so this frame
        // adds exactly one step instead of working off a backlog.
        _context.Step(0.02f);
        Assert.Equal(PhysicsWorld.MaxStepsPerFrame + 1, World.StepCount);
    }

    [Theory]
    [InlineData("disable trigger", true, true)]
    [InlineData("deactivate trigger object", false, true)]
    [InlineData("destroy trigger object", false, true)]
    [InlineData("disable controller", true, true)]
    [InlineData("deactivate player", true, false)]
    [InlineData("destroy player", true, false)]
    public void Taking_one_side_away_reports_the_exit_once_to_whoever_is_still_there(string action, bool padHears, bool playerHears)
    {
        var pad = Volume<BoxCollider>("pad", Vector3.Zero, _log);
        pad.Size = new Vector3(4f, 1f, 4f);
        var player = Player(Vector3.Zero, _log);
        _context.Step(0.02f);
        _context.Step(0.02f);
        _log.Clear();

        // Switching off a component leaves its object's recorder listening, so both sides hear the
        // exit; deactivating or destroying the object silences its own recorder and leaves the
        // other side's.
        switch (action)
        {
            case "disable trigger": pad.Enabled = false; break;
            case "deactivate trigger object": pad.GameObject.SetActive(false); break;
            case "destroy trigger object": GameObject.Destroy(pad.GameObject); break;
            case "disable controller": player.Enabled = false; break;
            case "deactivate player": player.GameObject.SetActive(false); break;
            default: GameObject.Destroy(player.GameObject); break;
        }
        _context.Step(0.02f);
        _context.Step(0.02f);
        _context.Step(0.02f);

        // A destroyed object still stands, and stays, in its last frame; then the exit comes once, in one step.
        var ends = _log.Where(r => r.Kind != "Stay").ToList();
        var expected = new List<string>();
        if (padHears)
            expected.Add("pad:Exit:player");
        if (playerHears)
            expected.Add("player:Exit:pad");
        Assert.Equal(expected, ends.Select(r => $"{r.Hearer}:{r.Kind}:{r.Other}"));
        // Every row expects at least one exit, so ends[0] exists here. Nothing may be logged after
        // its step, and a Stay with that same step number is allowed for the destroy cases alone.
        Assert.DoesNotContain(_log, r => r.Step > ends[0].Step || (r.Step == ends[0].Step && r.Kind == "Stay" && !action.StartsWith("destroy", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_switched_off_trigger_reports_nothing_until_switched_on_again()
    {
        var pad = Volume<BoxCollider>("pad", Vector3.Zero, _log);
        Player(Vector3.Zero);
        _context.Step(0.02f);
        // Off and on between two steps still ends the contact: by the next step the log gains an
        // Exit and a fresh Enter, not a Stay.
        pad.Enabled = false;
        pad.Enabled = true;
        _context.Step(0.02f);
        pad.Enabled = false;
        _context.Step(0.02f);
        _context.Step(0.02f);

        Assert.Equal(["Enter", "Exit", "Enter", "Exit"], _log.Select(r => r.Kind));
    }

    [Theory]
    [InlineData("walk on", false)]
    [InlineData("switch the pad on", true)]
    [InlineData("activate the pad", true)]
    [InlineData("activate the player", true)]
    public void An_enter_tells_whether_a_side_only_just_appeared_there(string how, bool appeared)
    {
        // For the walk the pad covers x 1 to 3, so the player with radius 0.5 touches it once x
        // passes 0.5; 30 moves of 0.1 end at x 3, still inside, so there is one Enter.
        var pad = Volume<BoxCollider>("pad", new Vector3(how == "walk on" ? 2f : 0f, 0f, 0f));
        pad.Size = new Vector3(2f, 2f, 2f);
        var player = Player(Vector3.Zero);
        var seen = pad.GameObject.AddComponent<JoinRecorder>();
        switch (how)
        {
            case "switch the pad on":
                pad.Enabled = false;
                break;
            case "activate the pad":
                pad.GameObject.SetActive(false);
                break;
            case "activate the player":
                player.GameObject.SetActive(false);
                break;
        }
        // These frames take the side that is present past its own first step, so a later true has
        // to come from the side that appears.
        for (var i = 0; i < 10; i++)
            _context.Step(Frame);
        Assert.Empty(seen.Enters);

        pad.Enabled = true;
        pad.GameObject.SetActive(true);
        player.GameObject.SetActive(true);
        for (var i = 0; i < 30; i++)
        {
            if (how == "walk on")
                player.Move(new Vector3(0.1f, 0f, 0f));
            _context.Step(Frame);
        }

        Assert.Equal([appeared], seen.Enters);
        // Only the first step after appearing counts: later steps of the same stay never do.
        Assert.False(pad.JoinedThisStep);
        Assert.False(player.JoinedThisStep);
    }

    [Fact]
    public void Contacts_come_out_exits_first_then_in_the_order_triggers_were_enabled()
    {
        // b is enabled before a, so the expected order cannot come from sorting by name.
        Volume<BoxCollider>("b", new Vector3(0f, 0f, 0f), _log);
        Volume<BoxCollider>("a", new Vector3(0.2f, 0f, 0f), _log);
        Volume<BoxCollider>("c", new Vector3(10f, 0f, 0f), _log);
        var player = Player(Vector3.Zero);
        _context.Step(0.02f);
        Assert.Equal(["b:Enter", "a:Enter"], _log.Select(r => $"{r.Hearer}:{r.Kind}"));

        _log.Clear();
        player.Transform.Position = new Vector3(10f, 0f, 0f);
        _context.Step(0.02f);
        Assert.Equal(["b:Exit", "a:Exit", "c:Enter"], _log.Select(r => $"{r.Hearer}:{r.Kind}"));
    }

    // A probe sphere of radius 0.1 on a kinematic body against a trigger of size 1 that is turned and scaled.
    [Theory]
    [InlineData("box", 0f, 45f, 0f, 6f, 1f, 1f, 1f, 1.77f, 0f, -1.77f, true)]
    [InlineData("box", 0f, 45f, 0f, 6f, 1f, 1f, 1f, 2.5f, 0f, 0f, false)]
    [InlineData("box", 0f, 0f, 90f, 4f, 1f, 1f, 1f, 0f, 1.8f, 0f, true)]
    [InlineData("box", 0f, 0f, 90f, 4f, 1f, 1f, 1f, 1.8f, 0f, 0f, false)]
    [InlineData("box", 0f, 0f, 0f, 1f, 1f, 1f, 2f, 1.05f, 0f, 0f, true)]
    [InlineData("box", 0f, 0f, 0f, 1f, 1f, 1f, 2f, 1.15f, 0f, 0f, false)]
    [InlineData("sphere", 0f, 0f, 0f, 1f, 3f, 1f, 1f, 1.55f, 0f, 0f, true)]
    [InlineData("sphere", 0f, 0f, 0f, 1f, 3f, 1f, 1f, 1.65f, 0f, 0f, false)]
    public void Turned_and_scaled_triggers_cover_their_world_shape(
        string shape, float pitch, float yaw, float roll, float sx, float sy, float sz, float parentScale,
        float px, float py, float pz, bool touches)
    {
        var parent = new GameObject("parent");
        // The parent's scale multiplies the child's: at 2 the box reaches x 1 and the probe
        // touches up to 1.1, between the rows at 1.05 and 1.15.
        parent.Transform.LocalScale = new Vector3(parentScale);
        var volume = new GameObject("volume", parent.Transform);
        // With a yaw of 45 the box of length 6 points along (1, 0, -1), so (1.77, 0, -1.77), 2.5
        // out, is within its half length of 3, while (2.5, 0, 0) lies 1.77 off its axis.
        volume.Transform.LocalEulerAngles = new Vector3(pitch, yaw, roll);
        volume.Transform.LocalScale = new Vector3(sx, sy, sz);
        // The sphere keeps its default radius of 0.5, so an x scale of 3 gives 1.5; with the
        // probe's 0.1 the touch ends at 1.6, between the rows at 1.55 and 1.65.
        Collider trigger = shape == "box" ? volume.AddComponent<BoxCollider>() : volume.AddComponent<SphereCollider>();
        trigger.IsTrigger = true;
        var probe = new GameObject("probe");
        probe.Transform.Position = new Vector3(px, py, pz);
        probe.AddComponent<KinematicBody>();
        probe.AddComponent<SphereCollider>().Radius = 0.1f;
        probe.AddComponent<ContactRecorder>().Log = _log;

        _context.Step(0.02f);

        Assert.Equal(touches ? ["Enter"] : [], _log.Select(r => r.Kind));
    }

    [Fact]
    public void Ignored_layer_pairs_do_not_touch_and_a_body_without_its_marker_is_no_body()
    {
        Volume<BoxCollider>("pad", Vector3.Zero, _log).GameObject.Layer = 9;
        var player = Player(Vector3.Zero);
        player.GameObject.Layer = 10;
        var crate = new GameObject("crate");
        var body = crate.AddComponent<KinematicBody>();
        crate.AddComponent<BoxCollider>();
        World.IgnoreLayerCollision(9, 10);
        _context.Step(0.02f);
        Assert.Equal(["crate"], _log.Select(r => r.Other));

        _log.Clear();
        // Turning the body off ends the crate's contact though its collider is still on, and
        // lifting the ignored pair lets the player in; both show in the same step, the exit first.
        body.Enabled = false;
        World.IgnoreLayerCollision(9, 10, ignore: false);
        _context.Step(0.02f);
        Assert.Equal(["crate:Exit", "player:Enter"], _log.Select(r => $"{r.Other}:{r.Kind}"));
    }

    [Fact]
    public void Steady_frames_of_bodies_agents_animators_and_emitters_allocate_nothing()
    {
        for (var i = 0; i < 10; i++)
            Volume<BoxCollider>("pad" + i, new Vector3(i * 1.5f, 0f, 0f)).GameObject.AddComponent<CountingHandler>();
        var player = Player(Vector3.Zero);
        player.GameObject.AddComponent<CountingHandler>();
        new GameObject("wall").AddComponent<BoxCollider>().Transform.Position = new Vector3(0f, 1f, 3f);
        var worker = new GameObject("worker");
        worker.AddComponent<KinematicBody>();
        worker.AddComponent<CapsuleCollider>();
        var agent = worker.AddComponent<NavAgent>();
        _ = new GameObject("leg", worker.Transform);
        var controller = new AnimatorController("Walker");
        controller.AddLayer("Base").AddTriggerState("Walk", new AnimationClip("Walk", 1f, true, AnimationTrack.Swing("leg", new Vector3(10f, 0f, 0f))), "Walk");
        var animator = worker.AddComponent<Animator>();
        animator.Controller = controller;
        var emitter = worker.AddComponent<ParticleEmitter>();
        emitter.RateOverTime = 30f;
        agent.SetDestination(new Vector3(0f, 0f, 100f));
        // Warm-up: first-time work that may allocate, such as growing lists, happens before the
        // count begins.
        for (var i = 0; i < 30; i++)
            _context.Step(Frame);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            player.Move(new Vector3(0.1f, 0f, 0f));
            animator.SetTrigger("Walk");
            _context.Step(Frame);
        }
        // Read before the asserts, which may allocate themselves. The counter is per thread and
        // only grows, so collections and other threads do not disturb it.
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // These last checks show that the systems really ran; zero bytes from an idle world would
        // prove nothing.
        Assert.True(player.GetComponent<CountingHandler>()!.Calls > 100);
        Assert.True(worker.Transform.Position.Z > 5f);
        Assert.True(emitter.ParticleCount > 20);
    }

    /// <summary>
    /// Counts calls in a plain int, so listening itself allocates nothing, unlike a recorder that
    /// adds to a list.
    /// </summary>
    private sealed class CountingHandler : Component, ITriggerHandler
    {
        public int Calls { get; private set; }
        public void OnTriggerEnter(Collider other) => Calls++;
        public void OnTriggerStay(Collider other) => Calls++;
        public void OnTriggerExit(Collider other) => Calls++;
    }

    private sealed class JoinRecorder : Component, ITriggerHandler
    {
        public List<bool> Enters { get; } = [];

        /// <summary>
        /// True if either side just appeared: the other collider or this object's own, found
        /// through the base type. The recorder must sit on an object with a collider.
        /// </summary>
        public void OnTriggerEnter(Collider other) => Enters.Add(other.JoinedThisStep || GetComponent<Collider>()!.JoinedThisStep);

        public void OnTriggerStay(Collider other)
        {
        }

        public void OnTriggerExit(Collider other)
        {
        }
    }
}
