/*
 * Checks that MusicFeed.Fill copies a looping track into a chunk, wrapping at the loop's end, and
 * returns the position from which the next call must go on.
 */
using BrassLine.Desktop.Audio;

namespace BrassLine.Desktop.Tests.Audio;

public sealed class MusicFeedTests
{
    /// <summary>
    /// Position 8 of 10 with a chunk of 4 takes samples 8, 9, 0, 1 and returns 2. A chunk of 8 goes
    /// round a loop of 3 more than once, and ending exactly on the loop's end returns 0, not the
    /// length.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 4)]
    [InlineData(10, 8, 4)]
    [InlineData(3, 1, 8)]
    [InlineData(5, 0, 5)]
    public void A_chunk_holds_the_loop_from_where_the_last_one_ended_going_round_at_its_end(int length, int position, int chunkLength)
    {
        // Values start at 100, so a slot left at zero cannot pass for a sample.
        var samples = Enumerable.Range(100, length).Select(static s => (short)s).ToArray();
        var chunk = new short[chunkLength];

        var next = MusicFeed.Fill(samples, position, chunk);

        var expected = Enumerable.Range(0, chunkLength).Select(i => samples[(position + i) % length]).ToArray();
        Assert.Equal(expected, chunk);
        Assert.Equal((position + chunkLength) % length, next);
    }

    [Fact]
    public void Chunk_after_chunk_plays_the_loop_without_a_gap_or_a_repeat()
    {
        var samples = Enumerable.Range(0, 7).Select(static s => (short)s).ToArray();
        var heard = new List<short>();
        var position = 0;
        // Five chunks of 3 make 15 samples, so the loop of 7 wraps inside a chunk, not only
        // between two.
        for (var i = 0; i < 5; i++)
        {
            var chunk = new short[3];
            position = MusicFeed.Fill(samples, position, chunk);
            heard.AddRange(chunk);
        }

        Assert.Equal(Enumerable.Range(0, 15).Select(static i => (short)(i % 7)), heard);
    }
}
