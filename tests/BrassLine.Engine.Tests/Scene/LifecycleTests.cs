/*
 * Checks when the scene calls a component's hooks and in which order. Probes write each call to
 * the shared Calls list under the id they were given, and the tests compare that list after
 * driving the context with Step. Waking and enabling happen at once when an object is active,
 * while Start, Update, LateUpdate and the carrying out of Destroy belong to a step. The later
 * tests cover components at rest, whose UpdatesEnabled is false, and changes made in the middle of
 * a pass.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineContext _context = new();
    /// <summary>
    /// Static so that the nested components can reach it. xUnit runs the tests of one class one
    /// after another, and the constructor empties the list before each.
    /// </summary>
    private static readonly List<string> Calls = [];

    public LifecycleTests()
    {
        Calls.Clear();
        s_nextId = "";
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// The id the next Probe will take; set it before AddComponent, because Awake may already run
    /// inside that call.
    /// </summary>
    private static string s_nextId = "";

    private sealed class Probe : Component
    {
        /// <summary>
        /// Read once at construction, so later changes to s_nextId do not rename a probe that
        /// exists.
        /// </summary>
        public string Id = s_nextId;
        protected internal override void Awake() => Calls.Add(Id + ".Awake");
        protected internal override void OnEnable() => Calls.Add(Id + ".OnEnable");
        protected internal override void Start() => Calls.Add(Id + ".Start");
        protected internal override void Update() => Calls.Add(Id + ".Update");
        protected internal override void LateUpdate() => Calls.Add(Id + ".LateUpdate");
        protected internal override void OnDisable() => Calls.Add(Id + ".OnDisable");
        protected internal override void OnDestroy() => Calls.Add(Id + ".OnDestroy");
        protected internal override void OnApplicationFocus(bool focus) => Calls.Add(Id + ".Focus" + focus);
    }

    [Fact]
    public void Component_goes_through_its_life_cycle_in_order()
    {
        var go = new GameObject("a");
        go.AddComponent<Probe>();
        _context.Step(1 / 60f);
        _context.SetFocus(false);
        go.SetActive(false);
        // Switching back on brings OnEnable again but no second Awake or Start.
        go.SetActive(true);
        GameObject.Destroy(go);
        // Destruction waits for the next step and comes after its passes, which is why one more
        // Update and LateUpdate precede OnDisable and OnDestroy.
        Assert.False(go.IsDestroyed);
        _context.Step(1 / 60f);

        Assert.Equal(
            [".Awake", ".OnEnable", ".Start", ".Update", ".LateUpdate", ".FocusFalse", ".OnDisable", ".OnEnable",
             ".Update", ".LateUpdate", ".OnDisable", ".OnDestroy"],
            Calls);
        Assert.True(go.IsDestroyed);
        Assert.DoesNotContain(go, _context.Scene.Roots);
    }

    [Fact]
    public void Inactive_object_wakes_on_first_activation_and_disabled_component_skips_updates()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        s_nextId = "p";
        var probe = go.AddComponent<Probe>();
        _context.Step(0.1f);
        Assert.Empty(Calls);

        go.SetActive(true);
        // The probe has woken and been enabled but not started. Disabled now, it gets nothing from
        // the next step, and its Start waits for the first step after it is enabled again.
        probe.Enabled = false;
        _context.Step(0.1f);
        probe.Enabled = true;
        _context.Step(0.1f);

        Assert.Equal(["p.Awake", "p.OnEnable", "p.OnDisable", "p.OnEnable", "p.Start", "p.Update", "p.LateUpdate"], Calls);
    }

    [Fact]
    public void Built_tree_wakes_after_it_stands_and_children_see_parent_inactive()
    {
        var parent = new GameObject("parent");
        // Waking is held back until this scope closes, so the id can still be set after
        // AddComponent here; outside such a scope Awake would have logged the old one.
        using (_context.Scene.Build())
        {
            var child = new GameObject("child", parent.Transform);
            child.AddComponent<Probe>().Id = "c";
            Assert.Empty(Calls);
        }
        Assert.Equal(["c.Awake", "c.OnEnable"], Calls);
        parent.SetActive(false);
        Assert.False(parent.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        Assert.Equal("c.OnDisable", Calls[^1]);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        var go = new GameObject("a");
        var adder = go.AddComponent<AddsInUpdate>();
        _context.Step(0.1f);
        // The probe wakes inside the adder's Update, when this step's start pass is already over,
        // so Start has to wait for the next step.
        Assert.Equal(["n.Awake", "n.OnEnable"], Calls);
        _context.Step(0.1f);
        Assert.Equal(["n.Awake", "n.OnEnable", "n.Start", "n.Update", "n.LateUpdate"], Calls);
        Assert.NotNull(adder);
    }

    [Fact]
    public void Sleeping_components_start_in_the_order_they_were_attached_whenever_they_wake()
    {
        // Attached before the others, so its Start runs first in the pass and can wake "c" ahead
        // of c's turn.
        var waker = new GameObject("waker");
        waker.SetActive(false);
        var starter = waker.AddComponent<Waker>();
        var objects = new[] { "b", "c", "d" }.Select(id =>
        {
            var go = new GameObject(id);
            go.SetActive(false);
            s_nextId = id;
            go.AddComponent<Probe>();
            return go;
        }).ToArray();
        starter.Target = objects[1];
        _context.Step(0.1f);

        // "d" wakes before "b", yet "b" was attached first; "c", woken by the waker's Start, comes later in the
        // order and so starts in the same pass.
        objects[2].SetActive(true);
        objects[0].SetActive(true);
        waker.SetActive(true);
        // Drops the wake calls of "d" and "b", leaving only what the step itself causes.
        Calls.Clear();
        _context.Step(0.1f);

        Assert.Equal(["c.Awake", "c.OnEnable", "b.Start", "c.Start", "d.Start", "b.Update", "c.Update", "d.Update"],
            Calls.Where(c => !c.EndsWith("LateUpdate", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_component_at_rest_skips_its_updates_and_keeps_its_place_in_their_order()
    {
        s_nextId = "a";
        var a = new GameObject("a").AddComponent<Probe>();
        s_nextId = "b";
        new GameObject("b").AddComponent<Probe>();
        _context.Step(0.1f);

        // Rest stops Update and LateUpdate only: the switch off and on below still brings
        // OnDisable and OnEnable. Once updates are back on, "a" again runs ahead of "b".
        a.UpdatesEnabled = false;
        Calls.Clear();
        _context.Step(0.1f);
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        a.UpdatesEnabled = true;
        _context.Step(0.1f);

        Assert.Equal(["b.Update", "b.LateUpdate", "a.OnDisable", "a.OnEnable", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Calls);
    }

    [Fact]
    public void Components_at_rest_leave_the_passes_and_cost_no_calls()
    {
        var probes = new[] { "a", "b", "c" }.Select(id =>
        {
            s_nextId = id;
            return new GameObject(id).AddComponent<Probe>();
        }).ToArray();
        new GameObject("hookless").AddComponent<Hookless>();
        // At rest from before it joins the lists, as a pooled bundle lying on its pile is.
        var born = new GameObject("born").AddComponent<BornAtRest>();
        _context.Step(0.1f);
        // Three probes with Update and LateUpdate each make 6; the hookless component and the one
        // born at rest add nothing.
        Assert.Equal(6, _context.Scene.PerFrameCount);
        Assert.False(born.RunsEachFrame);

        probes[0].UpdatesEnabled = false;
        probes[2].UpdatesEnabled = false;
        // PerFrameCalls is a running total, so only its growth over the step counts: one probe
        // left with two hooks gives 2.
        var calls = _context.Scene.PerFrameCalls;
        _context.Step(0.1f);

        Assert.Equal(2, _context.Scene.PerFrameCount);
        Assert.Equal(2, _context.Scene.PerFrameCalls - calls);
        Assert.Equal([false, true, false], probes.Select(p => p.RunsEachFrame));
        probes[1].GameObject.SetActive(false);
        // Deactivating the object takes the probe out as well, though its UpdatesEnabled was left
        // on.
        Assert.False(probes[1].RunsEachFrame);
    }

    [Fact]
    public void A_component_woken_during_a_pass_runs_in_it_only_if_its_turn_is_still_to_come_and_only_once()
    {
        s_nextId = "early";
        var early = new GameObject("early").AddComponent<Probe>();
        var waker = new GameObject("waker").AddComponent<WakesInUpdate>();
        s_nextId = "late";
        var late = new GameObject("late").AddComponent<Probe>();
        s_nextId = "again";
        var again = new GameObject("again").AddComponent<Probe>();
        s_nextId = "stopped";
        var stopped = new GameObject("stopped").AddComponent<Probe>();
        // Starts all of them while the waker has nothing to do, so that the recorded step holds
        // updates only.
        _context.Step(0.1f);
        early.UpdatesEnabled = false;
        late.UpdatesEnabled = false;
        waker.Wake = [early, late];
        // Taken out and put back before its turn, "again" must run exactly once: neither dropped
        // nor listed twice. "stopped" loses its turn in the pass already under way.
        waker.Bounce = again;
        waker.Stop = stopped;
        Calls.Clear();
        _context.Step(0.1f);

        // "early" comes before the waker, so its update waits for the next pass; its late update is in this frame.
        Assert.Equal(["late.Update", "again.Update", "early.LateUpdate", "late.LateUpdate", "again.LateUpdate"], Calls);
    }

    /// <summary>Activates its target in its Start, before the target's own turn to start.</summary>
    private sealed class Waker : Component
    {
        /// <summary>
        /// Has to be set before the component starts, since Start uses it without a check.
        /// </summary>
        public GameObject? Target;

        protected internal override void Start() => Target!.SetActive(true);
    }

    /// <summary>In its first update: turns updates on for <see cref="Wake"/>, off and on again for <see cref="Bounce"/>, and off for <see cref="Stop"/>.</summary>
    private sealed class WakesInUpdate : Component
    {
        public Component[] Wake = [];
        public Component? Bounce;
        public Component? Stop;

        protected internal override void Update()
        {
            foreach (var component in Wake)
                component.UpdatesEnabled = true;
            // Emptied after use, as are the two below, so later updates leave the components alone
            // until a test assigns new ones.
            Wake = [];
            if (Bounce is not null)
            {
                Bounce.UpdatesEnabled = false;
                Bounce.UpdatesEnabled = true;
                Bounce = null;
            }
            if (Stop is not null)
                Stop.UpdatesEnabled = false;
            Stop = null;
        }
    }

    private sealed class Hookless : Component;

    private sealed class BornAtRest : Component
    {
        /// <summary>
        /// Set in the constructor, before the component is attached. It does override Update, so
        /// only the rest keeps it out of the count.
        /// </summary>
        public BornAtRest() => UpdatesEnabled = false;

        protected internal override void Update() => Calls.Add("born.Update");
    }

    private sealed class AddsInUpdate : Component
    {
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
                return;
            // Set before adding, so a single probe is ever added; the second step would otherwise
            // bring another.
            _done = true;
            s_nextId = "n";
            GameObject.AddComponent<Probe>();
        }
    }
}
