/*
 * Checks how loaded workers spread over the nests, by watching each nest's aiList, which holds the
 * workers serving it. One test samples a long run step by step; the other stops with two nests
 * taken and asks the world for its next choice.
 */
using BrassLine.Game.Staff;

namespace BrassLine.Game.Tests.Staff;

public sealed class WorkerNestChoiceTests : WorkerTestBase
{
    /// <summary>
    /// Two workers on three nests never share one; with a single nest both have to, so the peak is
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(3, 1)]
    [InlineData(1, 2)]
    public void Workers_take_a_nest_nobody_serves_while_there_is_one(int nests, int mostOnOneNest)
    {
        StartWithWorkers(2, nests: nests);
        var most = 0;
        var served = new HashSet<int>();
        // Sampling after each step catches even a brief moment with two workers on one nest.
        for (var frame = 0; frame < 60 * 60; frame++)
        {
            Step();
            for (var i = 0; i < nests; i++)
            {
                most = Math.Max(most, Nest(i).aiList.Count);
                if (Nest(i).aiList.Count > 0)
                    served.Add(i);
            }
        }
        Assert.Equal(mostOnOneNest, most);
        // With three nests at least two must have been served; with one nest the range shrinks to
        // exactly 1.
        Assert.InRange(served.Count, Math.Min(nests, 2), nests);
    }

    [Fact]
    public void With_two_of_three_nests_served_the_next_choice_is_the_third()
    {
        StartWithWorkers(2, nests: 3);
        StepUntil(() => Workers.All(w => w.state == HRAIState.ToSale), 1800);
        var free = Assert.Single(Enumerable.Range(0, 3), i => Nest(i).aiList.Count == 0);
        Assert.NotSame(Workers[0].targetArea, Workers[1].targetArea);
        // Repeated calls must agree, so a choice that only sometimes lands on the free nest would
        // fail.
        for (var i = 0; i < 10; i++)
            Assert.Same(Nest(free), World.GetCanUseNest());
    }
}
