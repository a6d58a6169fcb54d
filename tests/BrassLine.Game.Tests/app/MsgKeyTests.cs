/*
 * Covers typed message keys and handler tables, two layers over the Send dispatcher. A key checks
 * the untyped argument array before handing out typed values, and posts values back through Send.
 * A table registers a list of handlers and removes them again; the tests read the effect from
 * _calls or from the captured argument arrays.
 */
using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.Tests.App;

public sealed class MsgKeyTests : GameTestBase
{
    private static readonly MsgKey<int> Number = new(SendType.NestUpgrade);
    private static readonly MsgKey<GameObject, string> Pair = new(SendType.Shoot);

    private readonly List<string> _calls = [];

    private void A(object[] args) => _calls.Add("A");
    private void B(object[] args) => _calls.Add("B");

    /// <summary>
    /// Each access builds a new table with new delegates. Unregistering through a second table
    /// still works because delegates with the same target and method compare equal.
    /// </summary>
    private MsgTable Table => new()
    {
        { SendType.GoldChange, A },
        { SendType.GoldChange, B },
        { SendType.ProductCoinChange, A },
    };

    /// <summary>
    /// Arguments, whether the read succeeds, and the value received. Surplus arguments are ignored,
    /// but a boxed long 7L does not convert to int, and a failed read leaves 0.
    /// </summary>
    public static TheoryData<object[], bool, int> NumberPosts => new()
    {
        { [], false, 0 },
        { [7], true, 7 },
        { [7, "more"], true, 7 },
        { ["7"], false, 0 },
        { [7L], false, 0 },
        { [null!], false, 0 },
    };

    [Theory]
    [MemberData(nameof(NumberPosts))]
    public void A_value_is_read_only_when_the_first_argument_has_the_message_type(object[] args, bool read, int value)
    {
        Assert.Equal(read, Number.TryRead(args, out var got));
        Assert.Equal(value, got);
    }

    [Fact]
    public void Two_values_are_read_only_in_their_order_and_types()
    {
        var go = new GameObject("nest");
        Assert.True(Pair.TryRead([go, "bullet"], out var first, out var second));
        Assert.Equal((go, "bullet"), (first, second));
        Assert.False(Pair.TryRead([go], out _, out _));
        Assert.False(Pair.TryRead(["bullet", go], out _, out _));
        Assert.False(Pair.TryRead([null!, "bullet"], out _, out _));
    }

    [Fact]
    public void Posting_through_a_key_reaches_handlers_with_the_value_or_with_nothing()
    {
        var posts = new List<object[]>();
        Send.RegisterMsg(SendType.NestUpgrade, posts.Add);
        Number.Post(3);
        Number.Post();
        Assert.Equal([[3], []], posts);
        // A post without a value reuses the shared empty array, so handlers must cope with zero
        // arguments.
        Assert.Same(BaseSend<SendType, Send>.NoArgs, posts[1]);
    }

    [Fact]
    public void A_table_registers_in_its_order_and_a_new_table_of_the_same_owner_removes_every_entry()
    {
        Table.Register();
        Send.SendMsg(SendType.GoldChange);
        Send.SendMsg(SendType.ProductCoinChange);
        Assert.Equal(["A", "B", "A"], _calls);

        Table.Unregister();
        Send.SendMsg(SendType.GoldChange);
        Send.SendMsg(SendType.ProductCoinChange);
        Assert.Equal(["A", "B", "A"], _calls);
        // Silence alone would not show that both GoldChange entries are gone; the handler counts
        // do.
        Assert.Equal((0, 0), (Send.Instance.HandlerCount(SendType.GoldChange), Send.Instance.HandlerCount(SendType.ProductCoinChange)));
    }
}
