/*
 * Holds the tests that each key-value store must pass, written against IKeyValueStore alone. A
 * derived class supplies Store and says how to reopen it; most tests write, call Reopen and then
 * read, so a store that persists has to bring its data back from where it keeps it. Entries are
 * typed: a key holds an int, a float or a string, and reading it as another kind fails.
 */
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Engine.Tests.Runtime.Storage;

/// <summary>What every store promises; each store's test class runs these against a store of its own.</summary>
public abstract class KeyValueStoreContract : IDisposable
{
    /// <summary>
    /// Must be set by the derived class before a test body runs. The setter also lets Reopen put a
    /// newly opened store in its place, so tests read this property again after a Reopen instead of
    /// keeping the old reference.
    /// </summary>
    protected IKeyValueStore Store { get; set; } = null!;

    /// <summary>Closes the store and opens it again where the store persists; the same store otherwise.</summary>
    protected abstract void Reopen();

    public virtual void Dispose() => Store.Dispose();

    /// <summary>
    /// Picks values that a text or rounding step would damage: negative zero, subnormals such as
    /// 1e-40f, NaN, strings that look like numbers, line breaks, quotes and characters outside
    /// ASCII.
    /// </summary>
    public static TheoryData<object> Values => new()
    {
        0, 42, -1, int.MaxValue, int.MinValue,
        0f, -0f, 0.1f, 1f / 3f, float.Epsilon, 1e-40f, float.MaxValue, float.NegativeInfinity, float.NaN,
        "", "400", "1234567.891", "金币不足 Not much coin", "line\nbreak \"quoted\" 'single' 🙂",
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Value_comes_back_exactly_under_its_own_kind_only(object written)
    {
        Write(Store, "k", written);
        Reopen();

        Assert.True(Store.HasKey("k"));
        // For 42 only TryGetInt may succeed; for the string "400" only TryGetString may, although
        // the text would parse as a number.
        Assert.Equal(written is int, Store.TryGetInt("k", out var asInt));
        Assert.Equal(written is float, Store.TryGetFloat("k", out var asFloat));
        Assert.Equal(written is string, Store.TryGetString("k", out var asText));
        switch (written)
        {
            case int n:
                Assert.Equal(n, asInt);
                break;
            case float x:
                // Compares bits because 0f == -0f is true: their patterns are 0 and int.MinValue,
                // so a lost sign shows up here.
                Assert.Equal(BitConverter.SingleToInt32Bits(x), BitConverter.SingleToInt32Bits(asFloat));
                break;
            default:
                Assert.Equal(written, asText);
                break;
        }
    }

    [Fact]
    public void A_batch_reads_its_own_writes_takes_in_the_batches_inside_it_and_keeps_every_write()
    {
        Store.SetString("Gold", "400");
        using (Store.Batch())
        {
            Store.SetString("Gold", "0");
            // Closing this inner batch must not end the outer one, which still takes the volume
            // write below.
            using (Store.Batch())
                Store.SetInt("0_Nest_1_Lv", 1);
            Store.SetFloat("volume", 0.5f);
            Assert.True(Store.TryGetString("Gold", out var inside));
            Assert.True(Store.HasKey("0_Nest_1_Lv"));
            Assert.Equal("0", inside);
        }
        Reopen();

        Assert.True(Store.TryGetString("Gold", out var gold));
        Assert.True(Store.TryGetInt("0_Nest_1_Lv", out var level));
        Assert.True(Store.TryGetFloat("volume", out var volume));
        Assert.Equal(("0", 1, 0.5f), (gold, level, volume));
        Assert.Empty(Store.WaitingKeys);
    }

    [Fact]
    public void Writing_another_kind_replaces_the_entry()
    {
        Store.SetInt("Gold", 5);
        Store.SetString("Gold", "400.5");
        Assert.False(Store.TryGetInt("Gold", out _));
        Assert.True(Store.TryGetString("Gold", out var text));
        Assert.Equal("400.5", text);

        Store.SetFloat("Gold", 2.5f);
        Store.SetFloat("Gold", 3.5f);
        Reopen();
        Assert.False(Store.TryGetString("Gold", out _));
        Assert.True(Store.TryGetFloat("Gold", out var number));
        Assert.Equal(3.5f, number);
    }

    [Fact]
    public void Deleted_keys_read_as_absent_with_default_values()
    {
        Store.SetInt("a", 1);
        Store.SetFloat("b", 2f);
        Store.SetString("c", "3");

        Store.DeleteKey("b");
        // Deleting a key that does not exist must pass quietly.
        Store.DeleteKey("never written");
        Assert.True(Store.HasKey("a"));
        Assert.False(Store.HasKey("b"));
        Assert.False(Store.TryGetFloat("b", out var b));
        Assert.Equal(0f, b);

        Store.DeleteAll();
        Assert.False(Store.HasKey("a") || Store.HasKey("c"));
        Assert.False(Store.TryGetInt("a", out var a));
        Assert.False(Store.TryGetString("c", out var c));
        Assert.Equal((0, ""), (a, c));

        Store.SetInt("TutorialID", 3);
        Reopen();
        Assert.True(Store.TryGetInt("TutorialID", out var step));
        Assert.Equal(3, step);
        // The deletion has to survive the reopen too, not just the write that followed it.
        Assert.False(Store.HasKey("a"));
    }

    private static void Write(IKeyValueStore store, string key, object value)
    {
        switch (value)
        {
            case int n:
                store.SetInt(key, n);
                break;
            case float x:
                store.SetFloat(key, x);
                break;
            default:
                store.SetString(key, (string)value);
                break;
        }
    }
}
