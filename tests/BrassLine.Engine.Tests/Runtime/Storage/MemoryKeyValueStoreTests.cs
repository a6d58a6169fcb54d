/*
 * Runs the shared store contract against the in-memory store and adds a check of its 64-bit
 * integers, which the contract does not cover.
 */
using BrassLine.Engine.Runtime.Storage;

namespace BrassLine.Engine.Tests.Runtime.Storage;

public sealed class MemoryKeyValueStoreTests : KeyValueStoreContract
{
    public MemoryKeyValueStoreTests() => Store = new MemoryKeyValueStore();

    /// <summary>
    /// Does nothing because the data lives only in the instance; a new one would be empty and fail
    /// the contract.
    /// </summary>
    protected override void Reopen() { }

    /// <summary>
    /// The cases sit on both sides of the 32-bit limits: 2147483647 still fits and 2147483648 does
    /// not. A value that is too wide must read as absent with 0, not be cut down to its low bits,
    /// while the 64-bit read still returns it whole.
    /// </summary>
    [Theory]
    [InlineData(2147483648L, false)]
    [InlineData(-2147483649L, false)]
    [InlineData(long.MaxValue, false)]
    [InlineData(2147483647L, true)]
    [InlineData(-2147483648L, true)]
    public void An_integer_wider_than_32_bits_reads_as_absent_to_a_32_bit_read(long stored, bool fits)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt64("k", stored);

        Assert.Equal(fits, store.TryGetInt("k", out var narrow));
        Assert.Equal(fits ? (int)stored : 0, narrow);
        Assert.True(store.TryGetInt64("k", out var wide));
        Assert.Equal(stored, wide);
        Assert.Null(store.UnsavedReason);
    }
}
