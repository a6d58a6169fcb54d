/*
 * Pins down the dispatch rules of Send: registration order, duplicates, changes made during a
 * dispatch, nested posts, failures and the shared empty argument array. Handlers append their
 * names to _calls, so each test compares the exact sequence of calls.
 */
using BrassLine.Game.App;

namespace BrassLine.Game.Tests.App;

public sealed class SendTests : GameTestBase
{
    private readonly List<string> _calls = [];

    private void A(object[] args) => _calls.Add("A");
    private void B(object[] args) => _calls.Add("B");

    [Fact]
    public void Handlers_run_in_registration_order_and_a_double_registration_counts_once()
    {
        Send.RegisterMsg(SendType.ProductCoinChange, A);
        Send.RegisterMsg(SendType.ProductCoinChange, B);
        // The repeated A neither adds a call nor moves A behind B, and a single removal is enough
        // to take it out.
        Send.RegisterMsg(SendType.ProductCoinChange, A);

        Send.SendMsg(SendType.ProductCoinChange);
        Assert.Equal(["A", "B"], _calls);

        Send.UnregisterMsg(SendType.ProductCoinChange, A);
        Send.SendMsg(SendType.ProductCoinChange);
        Assert.Equal(["A", "B", "B"], _calls);
    }

    [Fact]
    public void Changes_made_during_a_dispatch_apply_from_the_next_post()
    {
        // On the first post B still runs although it was just removed, and A does not run although
        // it was just added. On the second post both calls change nothing more, which leaves
        // remover and A.
        void Remover(object[] args)
        {
            _calls.Add("remover");
            Send.UnregisterMsg(SendType.GoldChange, B);
            Send.RegisterMsg(SendType.GoldChange, A);
        }
        Send.RegisterMsg(SendType.GoldChange, Remover);
        Send.RegisterMsg(SendType.GoldChange, B);

        Send.SendMsg(SendType.GoldChange);
        Assert.Equal(["remover", "B"], _calls);

        _calls.Clear();
        Send.SendMsg(SendType.GoldChange);
        Assert.Equal(["remover", "A"], _calls);
    }

    [Fact]
    public void A_handler_may_post_and_the_nested_post_runs_at_once_with_shared_arguments()
    {
        object[]? seen = null;
        Send.RegisterMsg(SendType.NextWorld, args =>
        {
            _calls.Add("next:start");
            // The camera entry must fall between start and end: a queued post would put it after
            // "next:end".
            Send.SendMsg(SendType.ChangeCamera, 7, true);
            _calls.Add("next:end");
        });
        Send.RegisterMsg(SendType.ChangeCamera, args => { seen = args; _calls.Add("camera"); });
        // Relies on registration order, because the handler above has to set seen first. Both
        // handlers receive the same array instance, so a handler that wrote to it would change
        // what later ones see.
        Send.RegisterMsg(SendType.ChangeCamera, args => Assert.Same(seen, args));

        Send.SendMsg(SendType.NextWorld);

        Assert.Equal(["next:start", "camera", "next:end"], _calls);
        Assert.Equal([7, true], seen!);
    }

    [Fact]
    public void Posting_without_handlers_or_removing_an_absent_handler_is_silent_and_a_failing_handler_stops_the_rest()
    {
        Send.SendMsg(SendType.GuideEnd);
        Send.UnregisterMsg(SendType.GuideEnd, A);
        Assert.Equal(0, Send.Instance.HandlerCount(SendType.GuideEnd));

        Send.RegisterMsg(SendType.Shoot, _ => throw new InvalidOperationException("boom"));
        Send.RegisterMsg(SendType.Shoot, B);
        // The exception reaches the poster unchanged, and B, registered after the failing handler,
        // is not called.
        Assert.Throws<InvalidOperationException>(() => Send.SendMsg(SendType.Shoot));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Posters_without_arguments_share_one_empty_array()
    {
        var arrays = new List<object[]>();
        Send.RegisterMsg(SendType.HRDataUpgrade, arrays.Add);
        Send.SendMsg(SendType.HRDataUpgrade);
        Send.SendMsg(SendType.HRDataUpgrade);
        Assert.Same(arrays[0], arrays[1]);
        Assert.Empty(arrays[0]);
    }
}
