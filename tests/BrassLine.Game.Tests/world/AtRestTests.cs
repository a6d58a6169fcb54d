using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

/// <summary>Pads nobody uses and stacks of bullets nobody touches do no per-frame work, and wake on the frame they did before.</summary>
public sealed class AtRestTests : NestTestBase
{
    [Fact]
    public void Pads_nobody_stands_on_run_nothing_each_frame_and_a_player_stepping_on_pays_on_the_same_ticks()
    {
        SaveNestLevels(1);
        LocalSave.SetString(CurrencyMgr.CASH, "5000");
        StartWorld();
        Step(60);
        Assert.Empty(RunningOnPads(World));

        WalkTo(Nest(0).nestUI!.upgradeTr!.Position);
        var ticks = new List<(int Frame, double Cash, string? Missing, int Level)>();
        for (var frame = 1; frame <= 40; frame++)
        {
            var before = Cash;
            Step();
            if (Cash != before)
                ticks.Add((frame, Cash, Nest(0).nestUI!.txtUpgradeCash?.Text, Nest(0).nestInfo!.Lv));
        }

        // A tick every tenth of a second, the price label refreshed with each; the last one buys level 2.
        Assert.Equal(
            [(6, 4993, "33", 1), (12, 4986, "26", 1), (18, 4979, "19", 1), (24, 4972, "12", 1), (30, 4965, "5", 1), (36, 4960, "80", 2)],
            ticks);
        // The player's own timer pays in: the pad under it still does nothing of its own each frame.
        Assert.Empty(RunningOnPads(World));
    }

    [Fact]
    public void An_empty_sale_pad_rests_until_a_carried_bullet_lands_fires_on_the_same_frames_and_rests_again_once_empty()
    {
        var scene = NewScene();
        SaleAreaView area = null!;
        var frame = 0;
        var shots = new List<int>();
        var drops = new List<int>();
        var held = 0;
        void Watch()
        {
            frame++;
            if (area.productList.Count > held)
                drops.Add(frame);
            held = area.productList.Count;
        }

        scene.AddStep("start with the first nest bought", () =>
        {
            SaveNestLevels(1);
            StartWorld();
            Step();
            area = Nest(0).saleAreaView!;
            Send.RegisterMsg(SendType.Shoot, _ => shots.Add(frame));
        });
        scene.AddStep("carry three bullets for half a second", () =>
        {
            for (var i = 0; i < 3; i++)
                Carrier.AddProduct(NewBullet(PlayerPos));
            Step(30);
        });
        scene.AddAssert("the empty sale pad rests", () => Assert.False(area.RunsEachFrame));
        scene.AddStep("walk onto the sale pad", () => WalkTo(area.Transform.Position, eachFrame: Watch));
        scene.AddAssert("the pad wakes as the first bullet lands", () => Assert.True(area.RunsEachFrame));
        scene.AddStep("stand there for 260 frames", () =>
        {
            for (var i = 0; i < 260; i++)
            {
                Step();
                Watch();
            }
        });
        // Dropped a tenth of a second apart; the nest fires the last one first, from a second after the last drop.
        scene.AddAssert("the bullets dropped a tenth of a second apart and were fired a second apart from a second after the last", () =>
        {
            Assert.Equal(3, drops.Count);
            Assert.Equal([6, 12], drops.Select(d => d - drops[0]).Skip(1));
            Assert.Equal([119, 180, 241], shots.Select(s => s - drops[^1]));
        });
        scene.AddAssert("the emptied pad rests again", () =>
        {
            Assert.True(area.IsEmpty());
            Assert.False(area.RunsEachFrame);
        });
        scene.Run();
    }

    [Fact]
    public void A_full_machine_stack_rests_and_the_player_taking_a_bullet_wakes_it_for_the_next_frame()
    {
        SaveNestLevels(1);
        StartWorld();
        Run(3f + 2f * 40 + 10f, 1 / 64f);
        Assert.Equal((40, 40), (Machine.curNum, Machine.productList.Count));
        Assert.False(Machine.RunsEachFrame);

        var counts = new List<int>();
        WalkTo(Machine.collectProxy!.Transform.Position, eachFrame: () => counts.Add(Machine.curNum));
        var taken = counts.IndexOf(39);
        Assert.True(taken > 0, "The player took nothing from the full stack.");
        // The first take is made good at once: the timer is past its mark and only the room was missing.
        Assert.Equal([39, 40, 40, 40, 39], counts.Skip(taken).Take(5));

        StepSeconds(20f);
        Assert.Equal((40, 40), (Machine.curNum, Machine.productList.Count));
        Assert.Equal(6, Carrier.productList.Count);
        Assert.False(Machine.RunsEachFrame);
    }
}
