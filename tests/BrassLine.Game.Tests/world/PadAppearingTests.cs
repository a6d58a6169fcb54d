using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Tests.World;

/// <summary>A pad that appears under a standing player takes nothing until the player has stepped off and on again.</summary>
public sealed class PadAppearingTests : WorldTestBase
{
    private const float PayDt = 0.05f;

    private Bounds Volume(string path) => World.item.Transform.Find(path)!.GameObject.GetComponent<BoxCollider>()!.Bounds;

    /// <summary>Where to stand on the first gun's lock pad: over its upgrade pad, or at its edge touching the next gun's pad.</summary>
    private Vector3 Spot(string where)
    {
        var gun = Volume("Nests/nest 0");
        return where == "upgrade pad"
            ? Volume("Nests/nest 0/le up area").Center with { Y = PlayerPos.Y }
            : gun.Center with { X = gun.Max.X - 0.05f, Y = PlayerPos.Y };
    }

    [Theory]
    [InlineData("upgrade pad")]
    [InlineData("next gun")]
    public void Buying_a_gun_does_not_let_the_pad_it_reveals_take_the_rest_of_the_wallet(string where)
    {
        StartWorld();
        CurrencyMgr.Instance.Cash = 1000;
        WalkTo(Spot(where), PayDt);
        Run(1.5f, PayDt);
        Assert.True(World.nestViews[0].nestInfo!.IsUnLock());
        Assert.Equal(600, CurrencyMgr.Instance.Cash);

        Run(2f, PayDt);
        Assert.Equal(600, CurrencyMgr.Instance.Cash);

        // Off and on again: now it was walked onto, and it takes its share.
        var spot = PlayerPos;
        WalkTo(spot + new Vector3(0f, 0f, -6f), PayDt);
        WalkTo(spot, PayDt);
        Run(0.5f, PayDt);
        Assert.True(CurrencyMgr.Instance.Cash < 600);
    }

    [Fact]
    public void A_pad_walked_onto_pays_as_ever()
    {
        StartWorld();
        CurrencyMgr.Instance.Cash = 1000;
        WalkTo(Volume("Nests/nest 0").Center with { Y = PlayerPos.Y }, PayDt);
        Run(0.15f, PayDt);
        Assert.Equal(960, CurrencyMgr.Instance.Cash);
    }
}
