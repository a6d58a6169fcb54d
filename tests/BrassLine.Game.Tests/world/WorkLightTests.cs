using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

/// <summary>A pad or a tray lights up while the player stands where it works, and only there.</summary>
public sealed class WorkLightTests : WorldTestBase
{
    private const string Tray = "Nests/nest 0/group/bullet save area";

    private BoxCollider Volume(string path) => World.item.Transform.Find(path)!.GameObject.GetComponent<BoxCollider>()!;

    private WorkLight Light(string path) => World.item.Transform.Find(path)!.GameObject.GetComponent<WorkLight>()!;

    private Vector3 Centre(string path) => Volume(path).Bounds.Center with { Y = PlayerPos.Y };

    /// <summary>The names of the materials the pad's plate and frame show, as a player sees them.</summary>
    private List<string> Look(string plateParent) =>
        [.. World.item.Transform.Find(plateParent)!.Children
            .Where(static c => c.GameObject.Name is "plate" or "frame")
            .Select(static c => c.GameObject.GetComponent<MeshRenderer>()!.Material!.Name)];

    /// <summary>At the tutorial's end, as the game leaves it, when every pad of the first world shows; the first gun bought.</summary>
    private void StartWithFirstGun()
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.Stop);
        StartWorld();
        World.nestViews[0].nestInfo!.Unlock();
        Step();
    }

    [Theory]
    [InlineData(Tray, "Nests/nest 0/group/rack")]
    [InlineData("bullet line/line/bullet save area", "bullet line/line/bullet save area")]
    [InlineData("bullet line/line/le up area", "bullet line/line/le up area")]
    [InlineData("Nests/nest 0/le up area", "Nests/nest 0/le up area")]
    [InlineData("Nests/nest 1", "Nests/nest 1/unlock area")]
    public void A_pad_is_lit_while_the_player_stands_on_it_and_plain_once_they_leave(string volume, string plate)
    {
        StartWithFirstGun();
        var plain = Look(plate);
        var away = PlayerPos;
        Assert.False(Light(volume).IsLit);

        WalkTo(Centre(volume));
        Assert.True(Light(volume).IsLit);
        Assert.Equal(["pad lit", "glow", "glow", "glow", "glow"], Look(plate));

        WalkTo(away);
        Assert.False(Light(volume).IsLit);
        Assert.Equal(plain, Look(plate));
    }

    [Fact]
    public void The_lit_tray_pulses_towards_white_and_back_every_beat_and_stays_plain_once_left()
    {
        StartWithFirstGun();
        var plate = World.item.Transform.Find("Nests/nest 0/group/rack/plate")!.GameObject.GetComponent<MeshRenderer>()!;
        var plain = plate.Material!.Color;
        var away = PlayerPos;
        WalkTo(Centre(Tray));

        var seen = new List<Color>();
        for (var i = 0; i < (int)MathF.Ceiling(PadPulse.PULSE_TIME / Frame); i++)
        {
            Step();
            seen.Add(plate.Material!.Color);
        }

        // The lit colour swings from itself most of the way to white and back within a beat.
        var lit = seen.MinBy(c => c.R + c.G + c.B);
        var brightest = seen.MaxBy(c => c.R + c.G + c.B);
        Assert.True(brightest.B - lit.B > PadPulse.PULSE_SHARE * (1f - lit.B) * 0.9f, $"{lit} to {brightest}");
        Assert.True(brightest.R <= 1f && brightest.G <= 1f && brightest.B <= 1f);
        Assert.True(MathF.Abs(seen[0].B - seen[^1].B) < 0.05f, $"{seen[0]} then {seen[^1]}");
        WalkTo(away);
        Assert.Equal(plain, plate.Material!.Color);
    }

    [Fact]
    public void A_player_who_stops_at_the_trays_edge_sees_it_unlit_and_one_step_on_lights_it()
    {
        StartWithFirstGun();
        var bounds = Volume(Tray).Bounds;
        // The volume ends toward the walkway (-z); the player's body reaches a little beyond where it stands.
        var edge = bounds.Center with { Y = PlayerPos.Y, Z = bounds.Min.Z - 1f };

        WalkTo(edge);
        Assert.False(Light(Tray).IsLit);

        WalkTo(edge + new Vector3(0f, 0f, 1f));
        Assert.True(Light(Tray).IsLit);
    }

    [Fact]
    public void A_pad_that_appears_under_a_standing_player_stays_unlit_until_they_step_off_and_on()
    {
        StartWorld();
        CurrencyMgr.Instance.Cash = 1000;
        const string pad = "Nests/nest 0/le up area";
        // Over the upgrade pad, which shows once the gun is bought.
        WalkTo(Centre(pad), 0.05f);
        Run(1.5f, 0.05f);
        Assert.True(World.nestViews[0].nestInfo!.IsUnLock());
        Assert.False(Light(pad).IsLit);

        var spot = PlayerPos;
        WalkTo(spot + new Vector3(0f, 0f, -6f), 0.05f);
        WalkTo(spot, 0.05f);
        Assert.True(Light(pad).IsLit);
    }

    [Fact]
    public void A_pad_hidden_while_lit_shows_plain_when_it_comes_back()
    {
        StartWithFirstGun();
        const string pad = "Nests/nest 0/le up area";
        WalkTo(Centre(pad));
        Assert.True(Light(pad).IsLit);

        var go = World.item.Transform.Find(pad)!.GameObject;
        go.SetActive(false);
        WalkTo(PlayerPos + new Vector3(0f, 0f, -6f));
        go.SetActive(true);
        Step();

        Assert.False(Light(pad).IsLit);
        Assert.Equal(["pad", "pad cash", "pad cash", "pad cash", "pad cash"], Look(pad));
    }
}
