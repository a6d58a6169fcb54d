/*
 * Checks the seeded random source: equal seeds repeat a sequence, and both kinds of range keep to
 * their ends. The range tests use fixed seeds, so their statistical checks give the same result on
 * every run.
 */
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Runtime;

public sealed class GameRandomTests
{
    private const int Draws = 20_000;

    [Fact]
    public void Same_seed_gives_the_same_sequence_and_reseeding_starts_it_over()
    {
        // Integer and float draws alternate, so the sequence also shows that mixing the two kinds
        // stays repeatable.
        static List<double> Sequence(GameRandom random) =>
            [.. Enumerable.Range(0, 200).Select(i => i % 2 == 0 ? random.Range(0, 1000) : (double)random.Range(-5f, 5f))];
        var random = new GameRandom(42);
        var first = Sequence(random);

        Assert.Equal(first, Sequence(new GameRandom(42)));
        Assert.NotEqual(first, Sequence(new GameRandom(43)));
        random.Reseed(42);
        Assert.Equal(first, Sequence(random));
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(-2.5f, 3f)]
    [InlineData(10f, 10f)]
    public void Float_range_stays_within_both_ends_and_comes_close_to_each(float min, float max)
    {
        var random = new GameRandom(7);
        var values = Enumerable.Range(0, Draws).Select(_ => random.Range(min, max)).ToList();

        Assert.All(values, v => Assert.InRange(v, min, max));
        var width = max - min;
        // Of 20,000 draws about 20 should fall in the lowest thousandth of the range; when both
        // ends are equal the width is 0 and only that value passes.
        Assert.InRange(values.Min(), min, min + width * 0.001f);
        Assert.InRange(values.Max(), max - width * 0.001f, max);
    }

    /// <summary>
    /// An empty or reversed range gives its lower argument: (5, 5) yields 5 and (7, 2) yields 7.
    /// </summary>
    [Theory]
    [InlineData(0, 3, new[] { 0, 1, 2 })]
    [InlineData(-2, 1, new[] { -2, -1, 0 })]
    [InlineData(5, 6, new[] { 5 })]
    [InlineData(5, 5, new[] { 5 })]
    [InlineData(7, 2, new[] { 7 })]
    public void Integer_range_excludes_its_upper_end(int min, int max, int[] expected)
    {
        var random = new GameRandom(11);

        var seen = Enumerable.Range(0, 3000).Select(_ => random.Range(min, max)).ToHashSet();

        Assert.Equal(expected, seen.Order());
    }
}
