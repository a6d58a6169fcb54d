/*
 * Posts the game's messages at TutorialMgr and checks which of them move the tutorial on. The
 * Events table pairs a message with the step it completes and the step that follows, and the
 * theory crosses it with the stored steps from 0 to DONE_ID. StartAt restores a step without a
 * world; the last test starts the whole game, because the jump to the line of guns and the arrow
 * need one. A move is checked by the current step, the save and the posts collected in _posted.
 */
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Tutorial;

/// <summary>The tutorial advances on the game events it listens to: each step on its own event and on no other.</summary>
public sealed class TutorialEventTests : GameTestBase
{
    /// <summary>
    /// Steps announced through CheckTutorial, in the order they came; it shows a double or missing
    /// post that the current step alone would hide.
    /// </summary>
    private readonly List<TutorialType> _posted = [];

    /// <summary>The events, by name, and the step each completes (the step after it).</summary>
    private static readonly Dictionary<string, (MsgKey Event, TutorialType Step, TutorialType Next)> Events = new()
    {
        ["nest bought"] = (EconomyMsg.NestUnlock, TutorialType.UnlockNest, TutorialType.PickUpEgg),
        ["bullet picked up"] = (PlayerMsg.PickUp, TutorialType.PickUpEgg, TutorialType.ToSale),
        ["sale tick"] = (PlayerMsg.Drop, TutorialType.ToSale, TutorialType.ColletMoney),
        ["cash arrived"] = (PlayerMsg.MoneyArrive, TutorialType.ColletMoney, TutorialType.ToGYM),
        ["gym opened"] = (StaffMsg.ManagerAreaOpen, TutorialType.ToGYM, TutorialType.Stop),
    };

    /// <summary>Every step, the finished tutorial too, with every event.</summary>
    public static TheoryData<int, string> StepsAndEvents
    {
        get
        {
            var cases = new TheoryData<int, string>();
            for (var step = 0; step <= TutorialMgr.DONE_ID; step++)
            {
                foreach (var name in Events.Keys)
                    cases.Add(step, name);
            }
            return cases;
        }
    }

    private static TutorialMgr Mgr => TutorialMgr.Instance;

    private void StartAt(int step)
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, step);
        Mgr.Init();
        // Registered after Init, so the list holds only what the test's own events cause.
        Send.RegisterMsg(SendType.CheckTutorial, args => _posted.Add((TutorialType)args[0]));
    }

    [Theory]
    [MemberData(nameof(StepsAndEvents))]
    public void A_step_advances_on_its_own_event_and_stays_on_any_other(int step, string name)
    {
        StartAt(step);
        var (message, completes, next) = Events[name];
        // The second nest bought also ends the step of the line of guns (without a world, no jump to it).
        var advances = step == (int)completes || (step == (int)TutorialType.NestLine && message == EconomyMsg.NestUnlock);
        // A bought nest ends two different steps: UnlockNest goes on to PickUpEgg as in the table,
        // while NestLine goes to Stop. In the other pairs the step must stay as it was stored.
        var expected = advances ? (step == (int)TutorialType.NestLine ? TutorialType.Stop : next) : (TutorialType)step;

        message.Post();

        Assert.Equal(expected, Mgr.curTutorialType);
        Assert.Equal((int)expected, LocalSave.GetInt(TutorialMgr.TUTORIAL_ID_KEY, -1));
        Assert.Equal(advances ? [expected] : [], _posted);
    }

    [Fact]
    public void Events_of_later_steps_first_skip_nothing_and_then_in_order_each_moves_one_step()
    {
        StartAt(0);
        // Relies on the table being enumerated in the order it is written, which is step order.
        // Backwards, the first four events find step 0 and are dropped; only the nest purchase,
        // posted last, moves it.
        foreach (var name in Events.Keys.Reverse())
            Events[name].Event.Post();
        Assert.Equal([TutorialType.PickUpEgg], _posted);

        _posted.Clear();
        // Leaves out the purchase already made. The second post of a pair finds the tutorial one
        // step further on and must do nothing, so eight posts make four moves.
        foreach (var name in Events.Keys.Skip(1))
        {
            Events[name].Event.Post();
            Events[name].Event.Post();
        }

        Assert.Equal([TutorialType.ToSale, TutorialType.ColletMoney, TutorialType.ToGYM, TutorialType.Stop], _posted);
    }

    [Fact]
    public void No_longer_listening_after_clear()
    {
        StartAt(0);
        Mgr.Clear();

        EconomyMsg.NestUnlock.Post();

        Assert.Equal(TutorialType.UnlockNest, Mgr.curTutorialType);
        Assert.Empty(_posted);
    }

    [Fact]
    public void Buying_the_fifth_gun_sends_a_finished_tutorial_to_the_line_of_guns_and_the_sixth_ends_it_the_arrow_following()
    {
        // Saves the first four guns as bought. The views count from 0, so nestViews[4] below is
        // the fifth gun and nestViews[5] the sixth.
        for (var nest = 1; nest <= 4; nest++)
            LocalSave.SetInt($"0_Nest_{nest}_Lv", 1);
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, TutorialMgr.DONE_ID);
        StartGame();
        Send.RegisterMsg(SendType.CheckTutorial, args => _posted.Add((TutorialType)args[0]));
        var world = SceneMgr.Instance.curView!;
        var arrow = PlayerMgr.Instance.MoveProxy!.srTargetTip!.GameObject;
        Assert.False(arrow.ActiveSelf);

        world.nestViews[4].nestInfo!.Unlock();
        Assert.Equal(TutorialType.NestLine, Mgr.curTutorialType);
        Assert.True(arrow.ActiveSelf);
        // Index 5 again means the sixth gun, the one to buy next.
        Assert.Equal(world.GetNestTransform(5)!.Position, PlayerMgr.Instance.MoveProxy.targetTipPos);

        world.nestViews[5].nestInfo!.Unlock();
        Assert.Equal([TutorialType.NestLine, TutorialType.Stop], _posted);
        Assert.False(arrow.ActiveSelf);
    }
}
