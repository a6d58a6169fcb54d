/*
 * Covers the worker's round between the machine and the nests: idle, walk to the machine, load,
 * walk to a nest, unload and back. One long scene records each change of state and checks
 * position, stacks and targets at every stop. Shorter tests take the exceptions, namely a machine
 * emptied on the way, no nest to sell at, and a slow worker. The last one checks how hiring levels
 * turn into speed and capacity. Workers and levels come from the saved values that
 * StartWithWorkers writes before it starts the world.
 */
using System.Numerics;
using BrassLine.Game.Staff;

namespace BrassLine.Game.Tests.Staff;

public sealed class WorkerRoundTests : WorkerTestBase
{
    /// <summary>
    /// Offset from the machine's saveTransform to the place where a worker stops to load.
    /// </summary>
    private static readonly Vector3 MachineStop = new(4f, 0f, -0.71f);

    [Fact]
    public void A_worker_loads_at_the_machine_unloads_at_a_nest_and_goes_round_again()
    {
        var scene = NewScene();
        HRAIProxy worker = null!;
        var states = new List<HRAIState>();
        // Steps until the worker reaches the given state and notes every change on the way. The
        // state is added before the comparison, so the awaited one is in the list too. The list
        // must already hold an entry, because states[^1] throws on an empty one; the first step
        // puts it there.
        void Watch(HRAIState until) =>
            StepUntil(() =>
            {
                if (states[^1] != worker.state)
                    states.Add(worker.state);
                return worker.state == until;
            }, 1800);
        var home = Vector3.Zero;
        var hired = 0.0;
        var stacked = 0;

        scene.AddStep("start with one hired worker", () =>
        {
            StartWithWorkers(1, capacityLv: 1);
            worker = Assert.Single(Workers);
            states.Add(worker.state);
            home = worker.Transform.Position;
            hired = Context.Clock.Time;
        });
        // The machine's first bullet lands 11 s in: the check at 6 s finds it empty, the one at 12 s goes.
        scene.AddStep("wait until the worker sets off", () => Watch(HRAIState.ToNest));
        scene.AddAssert("it set off for the machine at the check 12 s after the hire, not walking before", () =>
        {
            // Idle checks come every 6 s, so the second one falls at 12 s, and one frame either
            // way allows for the stepping.
            Assert.InRange(Context.Clock.Time - hired, 12f - Frame, 12f + Frame);
            Assert.True(Vector3.Distance(home, worker.Transform.Position) < 0.05f, "The worker walked while idle.");
            Assert.Same(Machine, worker.targetArea);
        });
        scene.AddStep("wait until it waits for its load", () =>
        {
            Watch(HRAIState.WaitLoad);
            // Counted on arrival, before the worker takes anything, so that the load can be
            // compared with what left the machine.
            stacked = Machine.productList.Count;
        });
        scene.AddAssert("it stopped at the machine's stop", () =>
        {
            var stop = Machine.saveTransform!.Position + MachineStop;
            // Only X and Z are compared, so a difference in height between the stop and the worker
            // does not count.
            Assert.True(Vector2.Distance(new(stop.X, stop.Z), new(worker.Transform.Position.X, worker.Transform.Position.Z)) <= 0.5f);
            Assert.True(worker.m_agent!.IsStopped);
        });
        scene.AddStep("wait until it carries its load to a nest", () => Watch(HRAIState.ToSale));
        scene.AddAssert("it took two bullets from the machine and heads for the first nest", () =>
        {
            // Capacity level 1 gives room for two bullets. The machine's count is lower by exactly
            // two only as long as no new bullet lands during the loading.
            Assert.Equal(2, worker.productList.Count);
            Assert.Equal(stacked - 2, Machine.productList.Count);
            Assert.Same(Nest(0), worker.targetArea);
            // The worker is entered in the nest's aiList as soon as it heads there, not on
            // arrival, and leaves the list when it sets off again.
            Assert.Same(worker, Assert.Single(Nest(0).aiList));
        });
        scene.AddStep("walk on for 0.3 s", () => StepSeconds(0.3f));
        scene.AddAssert("the bullets stand side by side on its back and it walks as a carrier", () =>
        {
            // The bullets' local positions are read after 0.3 s, which gives them time to reach
            // their places; the second one stands 0.75 further along X than the first.
            var column = worker.pointList[0].LocalPosition;
            Assert.Equal([column.X, column.X + 0.75f], worker.productList.Select(p => p.Transform.LocalPosition.X));
            Assert.True(worker.m_anim!.GetBool(HRAIProxy.CARRY_BOOL));
        });
        scene.AddStep("wait until it unloads", () => Watch(HRAIState.WaitSale));
        scene.AddAssert("it stands at the nest with no target", () =>
        {
            // On arrival the target is cleared, yet the worker keeps its place in aiList while it
            // unloads.
            Assert.Null(worker.targetArea);
            Assert.Same(worker, Assert.Single(Nest(0).aiList));
        });
        scene.AddStep("wait until it leaves", () => Watch(HRAIState.ToNest));
        scene.AddAssert("both bullets are in the sale area and the worker walks empty-handed", () =>
        {
            Assert.Empty(worker.productList);
            Assert.Equal(2, Nest(0).saleAreaView!.productList.Count);
            Assert.Empty(Nest(0).aiList);
            Assert.False(worker.m_anim!.GetBool(HRAIProxy.CARRY_BOOL));
        });
        // Back to the machine at once, no idle wait, and round again.
        scene.AddStep("wait until it waits for its next load", () => Watch(HRAIState.WaitLoad));
        scene.AddAssert("it went round once with no idle wait and no warning", () =>
        {
            Assert.Equal(
                [HRAIState.Idle, HRAIState.ToNest, HRAIState.WaitLoad, HRAIState.ToSale, HRAIState.WaitSale, HRAIState.ToNest, HRAIState.WaitLoad],
                states);
            Assert.Empty(Log.Messages(Engine.Runtime.LogLevel.Warning));
        });
        scene.Run();
    }

    [Fact]
    public void A_worker_whose_machine_is_emptied_on_the_way_still_arrives_and_waits_for_bullets()
    {
        StartWithWorkers(1);
        var worker = Assert.Single(Workers);
        StepUntilState(worker, HRAIState.ToNest);
        // Ends only because each AddProduct call moves one bullet from the machine to the carrier.
        // The worker is already on its way and must not turn back.
        while (Machine.isHaveBullet())
            Machine.AddProduct(Carrier);

        StepUntilState(worker, HRAIState.WaitLoad);
        // The asserts sit inside the condition, so they hold at each frame checked and not just at
        // the end of the wait.
        StepUntil(() =>
        {
            Assert.Equal(HRAIState.WaitLoad, worker.state);
            Assert.Empty(worker.productList);
            return Machine.isHaveBullet();
        });

        // The next bullet to land is loaded within a tick and the worker is off.
        StepUntilState(worker, HRAIState.ToSale, maxSeconds: 0.12f);
        Assert.Single(worker.productList);
    }

    [Fact]
    public void With_no_nest_bought_a_loaded_worker_stands_at_the_machine_until_one_is()
    {
        // With nests: 0 no nest level is saved, so the loaded worker has nowhere to go and
        // targetArea stays null.
        StartWithWorkers(1, nests: 0);
        var worker = Assert.Single(Workers);
        StepUntil(() => worker.productList.Count == 1, 1800);
        Assert.Equal(HRAIState.WaitLoad, worker.state);
        Assert.Null(worker.targetArea);
        var spot = worker.Transform.Position;
        var stacked = Machine.productList.Count;

        // Ten seconds are longer than the 6 s between checks, so the worker has looked for a nest
        // at least once and still keeps its place and its bullet.
        StepSeconds(10f);
        Assert.Equal(HRAIState.WaitLoad, worker.state);
        Assert.Single(worker.productList);
        Assert.True(Machine.productList.Count > stacked, "The machine stopped producing.");
        Assert.True(Vector3.Distance(spot, worker.Transform.Position) < 0.01f);

        Nest(0).nestInfo!.Unlock();
        // The worker notices the new nest at its next check, at most 6 s away, and 0.1 s is added
        // as slack. A wait above zero shows that the unlock itself does not send it off.
        var waited = StepUntilState(worker, HRAIState.ToSale, maxSeconds: 6.1f);
        Assert.Same(Nest(0), worker.targetArea);
        Assert.True(waited > 0f);
        StepUntilState(worker, HRAIState.WaitSale);
        StepUntil(() => worker.productList.Count == 0);
        Assert.Single(Nest(0).saleAreaView!.productList);
    }

    /// <summary>
    /// At speed 3 the worker gets within 0.5 of the stop. At 0.5 it is counted as arrived while
    /// still 1.5 to 3 units away, and the lower bound proves that it did not walk the whole way.
    /// </summary>
    [Theory]
    [InlineData(3f, 0f, 0.5f)]
    [InlineData(0.5f, 1.5f, 3f)]
    public void A_worker_slowed_inside_the_machine_zone_counts_as_arrived(float speed, float minLeft, float maxLeft)
    {
        StartWithWorkers(1);
        var worker = Assert.Single(Workers);
        // Set after the start, because the hiring level gives the agent its speed when the worker
        // is set up.
        worker.m_agent!.Speed = speed;
        StepUntilState(worker, HRAIState.ToNest);
        StepUntilState(worker, HRAIState.WaitLoad);
        var stop = Machine.saveTransform!.Position + MachineStop;
        var left = Vector2.Distance(new(stop.X, stop.Z), new(worker.Transform.Position.X, worker.Transform.Position.Z));
        Assert.InRange(left, minLeft, maxLeft);
        Assert.NotNull(worker.areaCheckAction);
    }

    /// <summary>
    /// Each speed level adds 0.025 and each capacity level adds 1: speed level 4 gives 1 + 4 x
    /// 0.025 = 1.1, and capacity level 3 gives 4.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 1f, 1)]
    [InlineData(4, 3, 1.1f, 4)]
    public void Speed_and_capacity_follow_the_hiring_upgrades(int speedLv, int capacityLv, float speedMul, int capacity)
    {
        // The rows name the speed level first, while StartWithWorkers takes the capacity level
        // first, so the arguments are crossed on purpose.
        StartWithWorkers(1, capacityLv, speedLv);
        var worker = Assert.Single(Workers);
        Assert.Equal(capacity, worker.capacity);
        Assert.Equal(speedMul * Content.Characters.CharacterContent.WorkerSpeed, worker.m_agent!.Speed, 5);
        // The animation runs by the same factor as the agent, so the steps keep pace with the
        // ground covered.
        Assert.Equal(speedMul, worker.m_anim!.Speed, 5);

        // Buying in play reaches a worker already on its round.
        Hiring.hrInfo!.GetData(HRUpgradeType.Speed)!.Upgrade(true);
        Hiring.hrInfo.GetData(HRUpgradeType.Capacity)!.Upgrade(true);
        // For the second row this means capacity 5 and a factor of 1.125.
        Assert.Equal(capacity + 1, worker.capacity);
        Assert.Equal((speedMul + 0.025f) * Content.Characters.CharacterContent.WorkerSpeed, worker.m_agent.Speed, 5);
    }
}
