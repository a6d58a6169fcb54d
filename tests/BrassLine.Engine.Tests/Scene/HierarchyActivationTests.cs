/*
 * Checks the kept ActiveInHierarchy value against a fresh walk up the parents. The theory builds
 * two small trees, applies one scripted change at a time through Apply, and compares every object
 * after each, so a change that fails to reach some descendant is caught at the step that caused
 * it. A second test uses Witness to check that enable and disable calls run after the value is
 * updated.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Engine.Tests.Scene;

/// <summary>Activation in the hierarchy is kept, not walked at each read: every change of its inputs must reach it.</summary>
public sealed class HierarchyActivationTests : IDisposable
{
    private readonly EngineContext _context = new();
    private readonly Dictionary<string, GameObject> _objects = [];

    public void Dispose() => _context.Dispose();

    /// <summary>
    /// Records the watched object's activation as it reads inside each call, which a check made
    /// after the change could not tell.
    /// </summary>
    private sealed class Witness : Component
    {
        public List<string> Seen { get; } = [];
        public GameObject? Watched { get; set; }

        protected internal override void OnEnable() => Seen.Add($"enable {Watched?.ActiveInHierarchy}");
        protected internal override void OnDisable() => Seen.Add($"disable {Watched?.ActiveInHierarchy}");
    }

    // a > b > c > d, and e > f beside them.
    private void Build()
    {
        _objects["a"] = new GameObject("a");
        _objects["b"] = new GameObject("b", _objects["a"].Transform);
        _objects["c"] = new GameObject("c", _objects["b"].Transform);
        _objects["d"] = new GameObject("d", _objects["c"].Transform);
        _objects["e"] = new GameObject("e");
        _objects["f"] = new GameObject("f", _objects["e"].Transform);
    }

    // What the flags say, walked up to the root.
    private static bool Walked(GameObject gameObject) =>
        gameObject.ActiveSelf && !gameObject.IsDestroyed
        && (gameObject.Transform.Parent is not { } parent || Walked(parent.GameObject));

    /// <summary>
    /// A step is a verb, the object it acts on and, for "under", the new parent: "under c e" moves
    /// c below e.
    /// </summary>
    private void Apply(string step)
    {
        var words = step.Split(' ');
        var target = _objects[words[1]];
        switch (words[0])
        {
            case "off": target.SetActive(false); break;
            case "on": target.SetActive(true); break;
            case "under": target.Transform.SetParent(_objects[words[2]].Transform); break;
            case "root": target.Transform.SetParent(null); break;
            case "destroy":
                GameObject.Destroy(target);
                // Destroy only marks the object; the step carries it out. The entry stays in
                // _objects, so destroyed objects are compared as well.
                _context.Step(1 / 60f);
                break;
        }
    }

    [Theory]
    [InlineData("off b", "on b")]
    [InlineData("off a", "off c", "on a", "on c")]
    [InlineData("off e", "under c e", "on e", "under c f", "off b", "root c")]
    [InlineData("off d", "under d e", "off e", "under d a", "on d")]
    [InlineData("under f d", "off c", "destroy b", "on c")]
    [InlineData("destroy d", "off a", "on a", "destroy a")]
    public void Every_object_reads_what_its_flags_and_ancestors_say_after_each_change(params string[] steps)
    {
        Build();
        foreach (var step in steps)
        {
            Apply(step);
            // Goes through all objects, not just the target. After "off a", "off c", "on a", for
            // example, b must read active again while c and d stay inactive.
            foreach (var (name, gameObject) in _objects)
                Assert.True(Walked(gameObject) == gameObject.ActiveInHierarchy, $"{name} after \"{step}\"");
        }
    }

    [Fact]
    public void Enable_and_disable_calls_already_see_the_new_activation()
    {
        Build();
        var witness = _objects["d"].AddComponent<Witness>();
        witness.Watched = _objects["d"];
        _context.Step(1 / 60f);
        // Drops the entry from the first enabling, so that only the moves below are counted.
        witness.Seen.Clear();

        _objects["b"].SetActive(false);
        _objects["d"].Transform.SetParent(_objects["e"].Transform);
        _objects["e"].SetActive(false);
        _objects["d"].Transform.SetParent(_objects["a"].Transform);
        // By now d hangs directly under a, so turning b on must not reach it: four entries, not
        // five.
        _objects["b"].SetActive(true);

        Assert.Equal(["disable False", "enable True", "disable False", "enable True"], witness.Seen);
    }
}
