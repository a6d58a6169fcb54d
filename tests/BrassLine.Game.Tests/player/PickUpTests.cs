/*
 * Checks how bullets pass from the machine's stack to the carrier: the pace, the limit, the place
 * of each bullet and what happens when the columns are full. A test starts the world, lets
 * WaitForStack step until the machine holds enough, walks to PickUpSpot and watches
 * Carrier.productList as frames run. Waiting first keeps the machine's own output from setting the
 * pace.
 */
using System.Numerics;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.World;

namespace BrassLine.Game.Tests.Player;

public sealed class PickUpTests : WorldTestBase
{
    // Binary-exact frame time: the pick-up interval of 0.0625 s is exactly four frames.
    private const float Dt = 1 / 64f;

    /// <summary>Where carriers stand on the pick-up pad, beyond the stack.</summary>
    private Vector3 PickUpSpot => Machine.saveTransform!.Position + new Vector3(4f, 0f, -0.71f);

    private void WaitForStack(int bullets)
    {
        for (var frame = 0; Machine.productList.Count < bullets; frame++)
        {
            // 64 * 120 is 7680 frames, or 120 s of game time, after which a stalled machine fails
            // the test instead of looping for ever.
            Assert.True(frame < 64 * 120, "The machine did not stack enough bullets.");
            Context.Step(Dt);
        }
    }

    [Fact]
    public void Standing_at_the_machine_loads_one_bullet_every_sixteenth_of_a_second_up_to_the_capacity()
    {
        StartWorld();
        WaitForStack(10);
        WalkTo(PickUpSpot, Dt);
        // Loading runs while walking too; count from the next bullet on.
        var frames = new List<int>();
        var carried = Carrier.productList.Count;
        for (var frame = 1; frame <= 64 && carried < Carrier.capacity; frame++)
        {
            Context.Step(Dt);
            if (Carrier.productList.Count == carried)
                continue;
            Assert.Equal(carried + 1, Carrier.productList.Count);
            carried++;
            frames.Add(frame);
        }
        Assert.Equal(6, carried);
        // Pairs each loading frame with the next: frames 2, 6 and 10 give (2, 6) and (6, 10), each
        // four frames apart.
        Assert.All(frames.Zip(frames.Skip(1)), pair => Assert.Equal(4, pair.Second - pair.First));
        Run(1f, Dt);
        Assert.Equal(6, Carrier.productList.Count);
        // The machine's count covers both the stacked bullets and those still riding, so the ones
        // taken by the carrier must have left it.
        Assert.Equal(Machine.curNum, Machine.productList.Count + RidingBullets());
        Assert.True(Carrier.IsFull());
        Assert.True(Player.ItemView!.anim!.GetBool("Carry"));
    }

    [Fact]
    public void Carried_bullets_rise_in_columns_of_sixteen_on_the_stack_anchor()
    {
        StartWorld();
        var capacity = ManagerMgr.Instance.GetInfo()!.GetData(ManagerUpgradeType.Capacity)!;
        // Each level adds 2 to the starting capacity of 6, so ten levels make 26, enough to fill
        // one column of 16 and start a second.
        for (var i = 0; i < 10; i++)
            capacity.Upgrade(true);
        Assert.Equal(26, Carrier.capacity);
        WaitForStack(26);
        WalkTo(PickUpSpot, Dt);
        // 26 bullets at 0.0625 s each take about 1.6 s, so 2.5 s is enough to load them all.
        Run(2.5f, Dt);
        Assert.Equal(26, Carrier.productList.Count);
        var anchor = Carrier.productPoint!;
        for (var n = 0; n < 26; n++)
        {
            var bullet = Carrier.productList[n].Transform;
            // Bullet 17, for example, belongs to column 17 / 16 = 1 at place 17 % 16 = 1, which is
            // 1.1 along the column's local x.
            var column = Carrier.pointList[n / 16];
            Assert.Same(anchor, bullet.Parent);
            Assert.True(Vector3.Distance(column.LocalPosition + new Vector3(1.1f * (n % 16), 0f, 0f), bullet.LocalPosition) < 1e-4f);
            Assert.Equal(new Vector3(1.428571f), bullet.LocalScale);
        }
    }

    [Fact]
    public void A_bullet_beyond_the_stack_columns_is_lost()
    {
        StartWorld();
        // Leaves a single column of 16 places under a capacity of 18. Two bullets find no place
        // and are not added to the list, so the carrier stays at 16 and does not count as full.
        Carrier.pointList.RemoveRange(1, Carrier.pointList.Count - 1);
        Carrier.capacity = 18;
        WaitForStack(18);
        WalkTo(PickUpSpot, Dt);
        Run(2f, Dt);
        Assert.Equal(16, Carrier.productList.Count);
        Assert.False(Carrier.IsFull());
    }

    /// <summary>
    /// Looks at the pool's direct children and takes the active ones, as idle pooled bullets are
    /// not on their way anywhere.
    /// </summary>
    private int RidingBullets() =>
        ObjectPool.Instance.PoolTrans!.Children.Count(c => c.Name == "bullet(Clone)" && c.GameObject.ActiveSelf);
}
