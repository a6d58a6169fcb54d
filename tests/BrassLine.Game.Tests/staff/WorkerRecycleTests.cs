/*
 * Follows one worker through a change of worlds in the middle of loading, to prove that pooling
 * leaves nothing of its old round behind. World 1 is saved as bought before the game starts in
 * world 0, the switch is sent while a bullet is on its way to the worker, and the pool, nests,
 * agents and tweens are checked afterwards. A hire in world 1 must then bring back the same object
 * with fresh values. The scene's steps share the locals declared at the top, so their order
 * matters.
 */
using System.Numerics;
using BrassLine.Content.Characters;
using BrassLine.Engine.Navigation;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Tweening;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Staff;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Staff;

public sealed class WorkerRecycleTests : WorkerTestBase
{
    [Fact]
    public void Switching_worlds_sends_the_workers_back_to_the_pool_with_nothing_left_running()
    {
        var scene = NewScene();
        HRAIProxy worker = null!;
        ProductView flying = null!;
        NavAgent agent = null!;
        WorldView second = null!;
        var home = Vector3.Zero;

        scene.AddStep("start with a fast, strong worker and the next world paid for", () =>
        {
            // World 1 gets a bought hiring area with no worker in it, so that the later hire there
            // is its first and has to take its worker from the pool.
            Save(1, workers: 0);
            StartWithWorkers(1, capacityLv: 2, speedLv: 4);
            worker = Assert.Single(Workers);
        });
        // The list already counts a bullet that is still flying, so a count of 1 catches the
        // moment before it lands. The limit of 1800 frames is 30 s, well past the worker's first
        // departure at about 12 s.
        scene.AddUntilStep("a bullet is landing on the worker's stack", () => worker.productList.Count == 1, 1800);
        scene.AddStep("switch worlds", () =>
        {
            // Both references are taken before the message goes out, because the switch empties
            // productList and the later checks still need the bullet and the agent.
            flying = worker.productList[0];
            agent = worker.m_agent!;
            Send.SendMsg(SendType.NextWorld);
        });
        scene.AddAssert("the worker is back in the pool with nothing left of its round", () =>
        {
            Assert.Empty(Hiring.aiList);
            Assert.False(worker.GameObject.ActiveSelf);
            Assert.Same(ObjectPool.Instance.PoolTrans, worker.Transform.Parent);
            Assert.Equal(HRAIState.Idle, worker.state);
            Assert.Null(worker.targetArea);
            Assert.Null(worker.areaTimeCheck.action);
            Assert.Empty(worker.productList);
            Assert.All(World.nestViews, n => Assert.Empty(n.aiList));
            Assert.DoesNotContain(agent, Context.NavAgents.Components);
        });
        scene.AddAssert("the bullet that was landing is back in the pool, its tweens gone", () =>
        {
            Assert.False(flying.GameObject.ActiveSelf);
            Assert.Same(ObjectPool.Instance.PoolTrans, flying.Transform.Parent);
            // KillTweensOf returns how many tweens it ended, so 0 means that none was left on the
            // bullet or on the worker.
            Assert.Equal(0, Tween.KillTweensOf(flying.Transform));
            Assert.Equal(0, Tween.KillTweensOf(worker.Transform));
        });
        scene.AddStep("wait a second", () => Step(60));
        scene.AddAssert("the bullet never landed and the worker stays idle", () =>
        {
            // A landing would have hung the bullet under productPoint, so another parent after a
            // whole second shows that no late callback ran.
            Assert.NotSame(worker.productPoint, flying.Transform.Parent);
            Assert.Equal(HRAIState.Idle, worker.state);
        });
        scene.AddStep("hire the first worker in the other world", () =>
        {
            second = SceneMgr.Instance.curView!;
            Assert.Equal(1, second.worldID);
            second.hrAreaView!.hrInfo!.GetData(HRUpgradeType.Hire)!.Upgrade(true);
        });
        scene.AddAssert("the same worker comes back, fresh, at the base speed, at its new home", () =>
        {
            Assert.Same(worker, Assert.Single(second.hrAreaView!.aiList));
            Assert.True(worker.GameObject.ActiveSelf);
            Assert.Same(second.hrAreaView, worker.hrArea);
            // In world 0 the worker had capacity 3 and 1.1 times the base speed, from levels 2 and
            // 4. Capacity 1 and the plain speed prove that world 1's levels were applied to the
            // reused object.
            Assert.Equal(1, worker.capacity);
            Assert.Equal(CharacterContent.WorkerSpeed, agent.Speed, 5);
            Assert.False(worker.m_anim!.GetBool(HRAIProxy.CARRY_BOOL));
            home = second.hrAreaView.Transform.Position;
            Assert.True(Vector3.Distance(home, worker.Transform.Position) < 1e-4f);
        });
        // An idle worker makes its first check 6 s after the hire. Stopping at 5.9 s stays just
        // short of it, so a worker that has moved by now would be running on a timer left from its
        // earlier round.
        scene.AddStep("wait 5.9 s", () => StepSeconds(5.9f));
        scene.AddAssert("it still waits at home, and its agent never complained", () =>
        {
            Assert.Equal(HRAIState.Idle, worker.state);
            Assert.True(Vector3.Distance(home, worker.Transform.Position) < 1e-4f);
            Assert.DoesNotContain(Log.Messages(LogLevel.Warning), m => m.Contains("NavAgent", StringComparison.Ordinal));
        });
        scene.Run();
    }
}
