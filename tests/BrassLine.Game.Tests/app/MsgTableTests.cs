/*
 * Registers, posts to and unregisters message tables on the context's bus, and reads the outcome
 * from a list of calls and from the handler counts. The tables are rebuilt at each use, so adding
 * once and removing again must work by the handler and the object it is bound to, not by the table
 * that holds it. The last test posts nothing: it searches the assemblies by reflection for methods
 * that take the bus's untyped arguments.
 */
using System.Reflection;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using static BrassLine.Game.Tests.App.TestMsg;

namespace BrassLine.Game.Tests.App;

/// <summary>Tables built afresh at each use still register a handler once and remove what earlier tables added.</summary>
public sealed class MsgTableTests : GameTestBase
{
    /// <summary>
    /// Counts lists its numbers in this order: Bare, Number, Pair.
    /// </summary>
    private static readonly SendType[] Types = [Bare.Type, Number.Type, Pair.Type];

    private readonly List<string> _calls = [];

    private void A() => _calls.Add("A");
    private void B() => _calls.Add("B");
    private void OnNumber(int value) => _calls.Add("number " + value);
    private void OnMaybeNumber(int value) => _calls.Add("maybe " + value);
    private void OnPair(GameObject first, string second) => _calls.Add("pair " + second);

    /// <summary>
    /// A new table with new delegates at every read, so two reads never share an instance.
    /// </summary>
    private MsgTable Table => new()
    {
        { Bare, A },
        { Bare, B },
        { Number, OnNumber },
        { Number, OnMaybeNumber, 0 },
        { Pair, OnPair },
    };

    private void PostAll()
    {
        Bare.Post();
        Number.Post(4);
        Pair.Post(new GameObject("nest"), "bullet");
    }

    private int[] Counts() => [.. Types.Select(Send.Instance.HandlerCount)];

    [Fact]
    public void Registering_a_table_twice_or_a_second_fresh_one_calls_each_handler_once_in_table_order()
    {
        // One table is registered twice and a fresh one once; after three rounds the counts are
        // still 2, 2 and 1.
        var table = Table;
        table.Register();
        table.Register();
        Table.Register();

        PostAll();

        Assert.Equal(["A", "B", "number 4", "maybe 4", "pair bullet"], _calls);
        Assert.Equal([2, 2, 1], Counts());
    }

    [Fact]
    public void A_fresh_table_removes_every_handler_an_earlier_table_added_and_leaves_other_handlers()
    {
        var others = new List<object[]>();
        // One foreign handler on each type, registered directly with the bus; these must be all
        // that is left after the table is removed.
        foreach (var type in Types)
            Send.RegisterMsg(type, others.Add);
        Table.Register();

        Table.Unregister();
        PostAll();

        Assert.Empty(_calls);
        Assert.Equal(3, others.Count);
        Assert.Equal([1, 1, 1], Counts());
    }

    [Fact]
    public void Handlers_run_in_registration_order_on_a_snapshot_so_a_change_during_a_post_counts_from_the_next()
    {
        // In the first post B still runs from the snapshot although Swap has just removed it, and
        // A, just added, does not. The second post runs Swap and A; Swap's repeated changes then
        // find B gone and A already registered, so they alter nothing.
        void Swap()
        {
            _calls.Add("swap");
            new MsgTable { { Bare, B } }.Unregister();
            new MsgTable { { Bare, A } }.Register();
        }
        new MsgTable { { Bare, Swap }, { Bare, B } }.Register();

        Bare.Post();
        Bare.Post();

        Assert.Equal(["swap", "B", "swap", "A"], _calls);
    }

    [Fact]
    public void A_copied_component_registers_handlers_bound_to_itself_and_not_to_its_original()
    {
        var seen = new List<Listener>();
        var original = new GameObject("marker").AddComponent<Listener>();
        original.Seen = seen.Add;
        var copy = GameObject.Instantiate(original.GameObject).GetComponent<Listener>()!;

        Number.Post(1);
        Assert.Equal([original, copy], seen);

        // The frame after the destroy lets OnDestroy unregister the original before the next post,
        // so one handler remains.
        GameObject.Destroy(original.GameObject);
        Step();
        seen.Clear();
        Number.Post(2);
        Assert.Equal([copy], seen);
        Assert.Equal(1, Send.Instance.HandlerCount(Number.Type));
    }

    [Fact]
    public void No_handler_of_the_game_unpacks_the_untyped_arguments_only_the_bus_and_the_adapters_see_them()
    {
        Assert.Empty(UntypedHandlers(typeof(Send).Assembly));
        // The same search finds the untyped handlers that the bus's own tests register.
        Assert.Contains(typeof(SendTests).FullName + ".A", UntypedHandlers(typeof(SendTests).Assembly));
    }

    /// <summary>Methods of the bus handler's shape, lambdas and local functions included, outside the bus itself.</summary>
    private static IEnumerable<string> UntypedHandlers(Assembly assembly)
    {
        // DeclaredOnly lists a method under the type that declares it and not again under each
        // subclass; NonPublic is needed because handlers are mostly private.
        const BindingFlags declared = BindingFlags.DeclaredOnly | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.Public | BindingFlags.NonPublic;
        return
            from type in assembly.GetTypes()
            where !IsBus(type)
            from method in type.GetMethods(declared)
            where method.ReturnType == typeof(void) && method.GetParameters() is [{ ParameterType: var p }] && p == typeof(object[])
            select type.FullName + "." + method.Name;
    }

    /// <summary>
    /// Walks outward through the enclosing types, so that a type nested in a bus class counts as
    /// part of the bus. IsGenericType is asked first because GetGenericTypeDefinition throws for a
    /// type that is not generic.
    /// </summary>
    private static bool IsBus(Type type)
    {
        for (var outer = type; outer is not null; outer = outer.DeclaringType)
        {
            if (typeof(MsgAdapter).IsAssignableFrom(outer) || outer == typeof(Send) || outer == typeof(BroadcastCallBack)
                || (outer.IsGenericType && outer.GetGenericTypeDefinition() == typeof(BaseSend<,>)))
                return true;
        }
        return false;
    }

    private sealed class Listener : Component
    {
        public Action<Listener>? Seen { get; set; }

        /// <summary>
        /// Built from this instance at each read, so Awake and OnDestroy of a copy add and remove
        /// the copy's own handler.
        /// </summary>
        private MsgTable Messages => new()
        {
            { Number, OnNumber },
        };

        protected override void Awake() => Messages.Register();

        protected override void OnDestroy() => Messages.Unregister();

        private void OnNumber(int value) => Seen?.Invoke(this);
    }
}
