/*
 * Posts messages both untyped, through Send with loose arguments, and typed, through the keys of
 * TestMsg, and compares what arrives. Handlers are registered through a MsgTable and append to one
 * list, so a test sees the calls, their values and their order together. Each test has a new
 * context, and with it a bus without handlers from the test before.
 */
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using static BrassLine.Game.Tests.App.TestMsg;

namespace BrassLine.Game.Tests.App;

/// <summary>What a typed handler receives of each post, for each shape of message.</summary>
public sealed class MsgKeyTests : GameTestBase
{
    private readonly List<object?> _got = [];

    private void OnBare() => _got.Add("bare");
    private void OnNumber(int value) => _got.Add(value);
    private void OnMaybeNumber(int value) => _got.Add(value);
    private void OnPair(GameObject first, string second) => _got.Add((first, second));

    /// <summary>
    /// The type must match exactly: neither the text "7" nor the long 7L is converted to an int.
    /// Extra arguments are ignored, and a null result stands for "no value could be read".
    /// </summary>
    public static TheoryData<object[], int?> NumberPosts => new()
    {
        { [], null },
        { [7], 7 },
        { [7, "more"], 7 },
        { ["7"], null },
        { [7L], null },
        { [null!], null },
    };

    [Theory]
    [MemberData(nameof(NumberPosts))]
    public void A_value_reaches_its_handler_only_when_the_first_argument_has_the_message_type_or_else_reads_as_the_fallback(object[] args, int? value)
    {
        // Both handlers share one key. A readable 7 gives [7, 7]; an unreadable argument skips
        // OnNumber, which has no fallback, and gives OnMaybeNumber -1, so the list is [-1].
        new MsgTable { { Number, OnNumber }, { Number, OnMaybeNumber, -1 } }.Register();

        Send.SendMsg(Number.Type, args);

        Assert.Equal(value is { } read ? [read, read] : [-1], _got);
    }

    [Fact]
    public void Two_values_reach_their_handler_only_in_their_order_and_types()
    {
        new MsgTable { { Pair, OnPair } }.Register();
        var go = new GameObject("nest");

        // Only the first two posts fit, the second with an argument to spare; a missing, swapped
        // or null value keeps the handler from running.
        Send.SendMsg(Pair.Type, go, "bullet");
        Send.SendMsg(Pair.Type, go, "bullet", 3);
        Send.SendMsg(Pair.Type, go);
        Send.SendMsg(Pair.Type, "bullet", go);
        Send.SendMsg(Pair.Type, null!, "bullet");
        Send.SendMsg(Pair.Type);

        Assert.Equal([(go, "bullet"), (go, "bullet")], _got);
    }

    [Fact]
    public void A_handler_that_takes_nothing_runs_at_every_post_whatever_it_carries()
    {
        new MsgTable { { Bare, OnBare }, { Number, OnBare } }.Register();

        Bare.Post();
        Send.SendMsg(Bare.Type, "anything");
        Number.Post(3);
        Number.Post();

        Assert.Equal(["bare", "bare", "bare", "bare"], _got);
    }

    [Fact]
    public void Posting_through_a_key_reaches_handlers_with_the_value_or_with_nothing()
    {
        var posts = new List<object[]>();
        // Listens on the type behind Number without an adapter, so the list holds the raw argument
        // arrays. A post without a value passes the shared empty array itself.
        Send.RegisterMsg(SendType.NestUpgrade, posts.Add);
        Number.Post(3);
        Number.Post();
        Assert.Equal([[3], []], posts);
        Assert.Same(BaseSend<SendType, Send>.NoArgs, posts[1]);
    }
}
