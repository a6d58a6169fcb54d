/*
 * Checks the order in which a component's callbacks run as objects are built, activated, stepped
 * and destroyed. Probe components append their id and the callback's name to the static Calls
 * list, and the tests compare that list with the expected sequence. Time moves only through Step,
 * so anything recorded between two steps was called directly by the operation just made. The
 * static list and the next id are shared by the tests, which is why the constructor resets both.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Scene;

public sealed class LifecycleTests : IDisposable
{
    private readonly EngineContext _context = new();
    private static readonly List<string> Calls = [];

    public LifecycleTests()
    {
        Calls.Clear();
        s_nextId = "";
    }

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Gives the next Probe its id. It has to be set before AddComponent, because on an active
    /// object Awake and OnEnable are recorded before that call returns.
    /// </summary>
    private static string s_nextId = "";

    private sealed class Probe : Component
    {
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
        go.SetActive(true);
        GameObject.Destroy(go);
        // Destroy only marks the object. It still gets its updates in the next step and is
        // disabled, destroyed and taken out of the scene after them.
        Assert.False(go.IsDestroyed);
        _context.Step(1 / 60f);

        // Switching the object off and on again brings OnDisable and OnEnable but no second Awake
        // or Start.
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
        // A step passes while the object is inactive, to show that not even Awake runs before the
        // first activation.
        _context.Step(0.1f);
        Assert.Empty(Calls);

        go.SetActive(true);
        // Activation has already run Awake and OnEnable, but Start waits for a step in which the
        // component is enabled, so it comes in the last step and not in the one just below.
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
        using (_context.Scene.Build())
        {
            var child = new GameObject("child", parent.Transform);
            // Setting the id after AddComponent works only because the build scope holds Awake
            // back until it is disposed; outside such a scope the first calls would carry the old
            // id.
            child.AddComponent<Probe>().Id = "c";
            Assert.Empty(Calls);
        }
        Assert.Equal(["c.Awake", "c.OnEnable"], Calls);
        // Only the parent is switched off, yet the child counts as inactive and its component
        // receives OnDisable.
        parent.SetActive(false);
        Assert.False(parent.Transform.GetChild(0).GameObject.ActiveInHierarchy);
        Assert.Equal("c.OnDisable", Calls[^1]);
    }

    [Fact]
    public void Component_added_during_update_starts_next_frame()
    {
        var go = new GameObject("a");
        var adder = go.AddComponent<AddsInUpdate>();
        // The new Probe wakes in the middle of this frame's updates but gets neither Start, Update
        // nor LateUpdate until the next step.
        _context.Step(0.1f);
        Assert.Equal(["n.Awake", "n.OnEnable"], Calls);
        _context.Step(0.1f);
        Assert.Equal(["n.Awake", "n.OnEnable", "n.Start", "n.Update", "n.LateUpdate"], Calls);
        Assert.NotNull(adder);
    }

    [Fact]
    public void Sleeping_components_start_in_the_order_they_were_attached_whenever_they_wake()
    {
        var waker = new GameObject("waker");
        waker.SetActive(false);
        var starter = waker.AddComponent<Waker>();
        // ToArray runs the lazy Select at once and only once, so the three probes are attached in
        // the order b, c, d, after the waker.
        var objects = new[] { "b", "c", "d" }.Select(id =>
        {
            var go = new GameObject(id);
            go.SetActive(false);
            s_nextId = id;
            go.AddComponent<Probe>();
            return go;
        }).ToArray();
        starter.Target = objects[1];
        // A frame passes while all of them sleep, so their place in the start order has to outlast
        // steps in which they could not start.
        _context.Step(0.1f);

        // "d" wakes before "b", yet "b" was attached first; "c", woken by the waker's Start, comes later in the
        // order and so starts in the same pass.
        objects[2].SetActive(true);
        objects[0].SetActive(true);
        waker.SetActive(true);
        // Drops the Awake and OnEnable calls of "d" and "b", leaving only what happens within the
        // step.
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
        // Lets both components start first, so a later Start entry would mean that one had been
        // started twice.
        _context.Step(0.1f);

        a.UpdatesEnabled = false;
        Calls.Clear();
        _context.Step(0.1f);
        // Switching the object off and on still calls OnDisable and OnEnable while updates are
        // off. Afterwards "a" must again update ahead of "b", not move to the end as if newly
        // added.
        a.GameObject.SetActive(false);
        a.GameObject.SetActive(true);
        a.UpdatesEnabled = true;
        _context.Step(0.1f);

        Assert.Equal(["b.Update", "b.LateUpdate", "a.OnDisable", "a.OnEnable", "a.Update", "b.Update", "a.LateUpdate", "b.LateUpdate"], Calls);
    }

    /// <summary>Activates its target in its Start, before the target's own turn to start.</summary>
    private sealed class Waker : Component
    {
        public GameObject? Target;

        protected internal override void Start() => Target!.SetActive(true);
    }

    private sealed class AddsInUpdate : Component
    {
        /// <summary>
        /// Limits the component to one Probe; without it the second step would add another and its
        /// calls would appear in the expected list.
        /// </summary>
        private bool _done;

        protected internal override void Update()
        {
            if (_done)
                return;
            _done = true;
            s_nextId = "n";
            GameObject.AddComponent<Probe>();
        }
    }
}
