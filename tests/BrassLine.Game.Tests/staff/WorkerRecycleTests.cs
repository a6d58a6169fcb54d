/*
 * Checks that a world switch returns a busy worker to the object pool cleanly and that the next
 * world can hire the same one. The switch is made while a bullet is still flying to the worker,
 * when a state, a timer and tweens are all active. The test then looks for leftovers, lets time
 * pass, and hires in the second world to compare the reused worker with a fresh one.
 */
using System.Numerics;
using BrassLine.Content.Characters;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Staff;

public sealed class WorkerRecycleTests : WorkerTestBase
{
    [Fact]
    public void Switching_worlds_sends_the_workers_back_to_the_pool_with_nothing_left_running()
    {
        // World 1 has its hiring area bought but no workers, so the later upgrade there is its
        // first hire.
        Save(1, workers: 0);
        // The raised capacity and speed matter later: values carried over from this world would
        // differ from the base ones.
        StartWithWorkers(1, capacityLv: 2, speedLv: 4);
        var worker = Assert.Single(Workers);
        // The bullet joins the list before it lands, so this stops while its tween is still
        // running.
        StepUntil(() => worker.productList.Count == 1, 1800);
        var flying = worker.productList[0];
        var agent = worker.m_agent!;

        Send.SendMsg(SendType.NextWorld);
        // No step is taken after the message, so all of this cleanup has to happen within the
        // SendMsg call.
        Assert.Empty(Hiring.aiList);
        Assert.False(worker.GameObject.ActiveSelf);
        Assert.Same(ObjectPool.Instance.PoolTrans, worker.Transform.Parent);
        Assert.Equal(HRAIState.Idle, worker.state);
        Assert.Null(worker.targetArea);
        Assert.Null(worker.areaTimeCheck.action);
        Assert.Empty(worker.productList);
        Assert.All(World.nestViews, n => Assert.Empty(n.aiList));
        Assert.DoesNotContain(agent, Context.NavAgents.Components);

        // The bullet that was landing on the stack is back in the pool and never lands.
        Assert.False(flying.GameObject.ActiveSelf);
        Assert.Same(ObjectPool.Instance.PoolTrans, flying.Transform.Parent);
        // KillTweensOf returns how many tweens it ended; 0 shows that none was left on the object.
        Assert.Equal(0, Tween.KillTweensOf(flying.Transform));
        Assert.Equal(0, Tween.KillTweensOf(worker.Transform));
        // Gives a surviving tween or timer the time to act before the state is checked again.
        Step(60);
        Assert.NotSame(worker.productPoint, flying.Transform.Parent);
        Assert.Equal(HRAIState.Idle, worker.state);

        // The first hire in the other world gets the same worker back, fresh, at the base speed.
        var second = SceneMgr.Instance.curView!;
        Assert.Equal(1, second.worldID);
        second.hrAreaView!.hrInfo!.GetData(HRUpgradeType.Hire)!.Upgrade(true);
        Assert.Same(worker, Assert.Single(second.hrAreaView.aiList));
        Assert.True(worker.GameObject.ActiveSelf);
        Assert.Same(second.hrAreaView, worker.hrArea);
        Assert.Equal(1, worker.capacity);
        Assert.Equal(CharacterContent.WorkerSpeed, agent.Speed, 5);
        Assert.False(worker.m_anim!.GetBool(HRAIProxy.CARRY_BOOL));
        var home = second.hrAreaView.Transform.Position;
        Assert.True(Vector3.Distance(home, worker.Transform.Position) < 1e-4f);
        // Just short of the 6 s idle check, so a worker that moves earlier is still running on an
        // old timer or target.
        StepSeconds(5.9f);
        Assert.Equal(HRAIState.Idle, worker.state);
        Assert.True(Vector3.Distance(home, worker.Transform.Position) < 1e-4f);
        Assert.DoesNotContain(Log.Messages(LogLevel.Warning), m => m.Contains("NavAgent", StringComparison.Ordinal));
    }
}
