/*
 * Checks that a ContextLocal keeps one value per EngineContext and finds it through the context
 * current on the calling thread. Making a context makes it current there, so the same _local
 * answers differently as contexts come and go. Disposing a thread's only context leaves it with
 * none, and then Value throws both ways while Peek still gives null.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Runtime;

public sealed class ContextLocalTests
{
    private readonly ContextLocal<string> _local = new();

    [Fact]
    public void Each_context_holds_its_own_value_and_a_new_one_starts_without()
    {
        using var first = new EngineContext();
        Assert.Null(_local.Value);
        _local.Value = "first";
        Assert.Equal("first", _local.Value);
        Assert.Equal("first", _local.Peek());

        using var second = new EngineContext();
        Assert.Same(second, EngineContext.Current);
        Assert.Null(_local.Value);
        _local.Value = "second";

        // Drops what second holds while second stays current, so the next read gives null instead
        // of throwing.
        second.ForgetLocals();
        Assert.Null(_local.Value);
    }

    [Fact]
    public void A_context_is_current_only_on_the_thread_that_made_it()
    {
        using var here = new EngineContext();
        _local.Value = "here";
        string? seenThere = "unset";
        string? madeThere = null;
        var otherHadNone = false;

        var thread = new Thread(() =>
        {
            otherHadNone = !EngineContext.HasCurrent;
            // Has to run before this thread makes its own context: Peek tolerates having none,
            // where Value would throw.
            seenThere = _local.Peek();
            using var there = new EngineContext();
            _local.Value = "there";
            madeThere = _local.Value;
        });
        thread.Start();
        thread.Join();

        Assert.True(otherHadNone);
        Assert.Null(seenThere);
        Assert.Equal("there", madeThere);
        Assert.Same(here, EngineContext.Current);
        Assert.Equal("here", _local.Value);
    }

    [Fact]
    public void Without_a_context_a_value_can_only_be_peeked_at()
    {
        var context = new EngineContext();
        context.Dispose();

        Assert.False(EngineContext.HasCurrent);
        Assert.Null(_local.Peek());
        Assert.Throws<InvalidOperationException>(() => _local.Value);
        Assert.Throws<InvalidOperationException>(() => _local.Value = "lost");
    }
}
