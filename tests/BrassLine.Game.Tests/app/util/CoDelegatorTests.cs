/*
 * Checks that coroutines started through CoDelegator can be stopped in three ways and can wait for
 * one another. The helper routines write to the shared _ticks list, and the tests step frames and
 * read from it which routines ran and in what order.
 */
using System.Collections;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Tests.App.Util;

public sealed class CoDelegatorTests : GameTestBase
{
    private readonly List<string> _ticks = [];

    private IEnumerator Ticker(string id)
    {
        while (true)
        {
            _ticks.Add(id);
            yield return null;
        }
    }

    private IEnumerator Waiter()
    {
        // Yielding the handle suspends this routine until Ticker2 has ended, so "inner" has to be
        // logged before "waited".
        yield return CoDelegator.StartRoutine(Ticker2());
        _ticks.Add("waited");
    }

    private IEnumerator Ticker2()
    {
        yield return null;
        _ticks.Add("inner");
    }

    [Fact]
    public void Routines_stop_by_handle_by_routine_and_by_name()
    {
        var byHandle = CoDelegator.StartRoutine(Ticker("h"));
        var routine = Ticker("r");
        CoDelegator.StartRoutine(routine);
        CoDelegator.StartRoutine(Ticker("n"));
        Step();
        // Drops the ticks made while all three were running, so the next check sees only what
        // survives the stops.
        _ticks.Clear();

        CoDelegator.StopRoutine(byHandle);
        CoDelegator.StopRoutine(routine);
        Step();
        Assert.Equal(["n"], _ticks);

        // All three routines share this method name, but only "n" is still running by now.
        CoDelegator.StopRoutine(nameof(Ticker));
        _ticks.Clear();
        Step();
        Assert.Empty(_ticks);
    }

    [Fact]
    public void A_routine_can_wait_for_another_through_its_handle()
    {
        CoDelegator.StartRoutine(Waiter());
        Step(3);
        Assert.Equal(["inner", "waited"], _ticks);
    }
}
