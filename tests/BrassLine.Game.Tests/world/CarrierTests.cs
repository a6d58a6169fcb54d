/*
 * Checks how a carrier deals bullets to its columns, hands them out and returns them to the pool.
 * ObjectPool must be initialised first, because the bullets come from it and go back to it. A
 * bullet belongs to productList from the moment it is added, while its flight to the column takes
 * further frames, so the tests step frames before looking at positions.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.App.Assets;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class CarrierTests : GameTestBase
{
    public CarrierTests() => ObjectPool.Instance.Init();

    private static BaseMoveProxy Carrier(int columns)
    {
        var character = new GameObject("carrier");
        var anchor = new GameObject("stack", character.Transform);
        // Column i sits at z = i, so a landed bullet's local Z tells which column it was dealt to.
        for (var i = 0; i < columns; i++)
            new GameObject("column " + i, anchor.Transform).Transform.LocalPosition = new Vector3(0f, 0f, i);
        var carrier = character.AddComponent<BaseMoveProxy>();
        carrier.productPoint = anchor.Transform;
        // Needs productPoint set beforehand, since the columns are read from its children.
        carrier.Init();
        return carrier;
    }

    private static ProductView Bullet() => ObjectPool.Instance.Get("bullet", false)!.GetComponent<ProductView>()!;

    [Fact]
    public void Bullets_are_dealt_to_the_columns_in_turn_and_count_while_flying()
    {
        var carrier = Carrier(2);
        carrier.capacity = 4;
        for (var i = 0; i < 4; i++)
        {
            Assert.False(carrier.IsFull());
            carrier.AddProduct(Bullet());
        }
        // No frame has run since the first bullet was added, so bullets in flight must count
        // towards the capacity of 4.
        Assert.True(carrier.IsFull());
        Step(30);
        Assert.Equal([0f, 1f, 0f, 1f], carrier.productList.Select(p => p.Transform.LocalPosition.Z));
        Assert.All(carrier.productList, p => Assert.Same(carrier.productPoint, p.Transform.Parent));
        Assert.All(carrier.productList, p => Assert.Equal(new Vector3(2.5f), p.Transform.LocalScale));

        // A second Init must neither list the two columns twice nor drop the bullets already
        // carried.
        carrier.Init();
        Assert.Equal(2, carrier.pointList.Count);
        Assert.Same(carrier.productList[3], carrier.ReduceProduct());
        Assert.Equal(3, carrier.productList.Count);
    }

    [Fact]
    public void Recycling_gives_every_bullet_back_and_cancels_a_landing_in_flight()
    {
        var carrier = Carrier(1);
        carrier.AddProduct(Bullet());
        Step(30);
        var flying = Bullet();
        carrier.AddProduct(flying);
        // Three frames leave the bullet in mid-flight when Recycle is called.
        Step(3);
        carrier.Recycle();
        Assert.Empty(carrier.productList);
        // Time enough for a landing that was not cancelled to pull the bullet back out of the
        // pool.
        Step(30);
        Assert.False(flying.GameObject.ActiveSelf);
        Assert.Same(ObjectPool.Instance.PoolTrans, flying.Transform.Parent);
        Assert.Equal(Vector3.One, flying.Transform.LocalScale);
        Assert.Equal(2, ObjectPool.Instance.poolDic["bullet(Clone)"].Count);
        Assert.Null(carrier.ReduceProduct());
    }

    [Fact]
    public void A_carrier_without_an_anchor_loses_what_it_is_given()
    {
        var carrier = new GameObject("no anchor").AddComponent<BaseMoveProxy>();
        carrier.Init();
        var bullet = Bullet();
        carrier.AddProduct(bullet);
        Assert.Empty(carrier.productList);
        Assert.False(bullet.GameObject.ActiveSelf);
    }
}
