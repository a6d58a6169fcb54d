/*
 * Checks the rules by which TutorialMgr changes, stores and announces its step, and the
 * TutorialProxy markers that follow it. The tests use a bare EngineContext without a game world. A
 * step is written to LocalSave and restored by Init, and a change is posted as CheckTutorial,
 * which the constructor's handler collects in _posted. Markers listen to the same message, but
 * must also be right before the first one arrives.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Tutorial;

namespace BrassLine.Game.Tests.Tutorial;

public sealed class TutorialTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the context exists when the handler
    /// is registered.
    /// </summary>
    private readonly EngineContext _context = new();
    private readonly List<TutorialType> _posted = [];

    public TutorialTests() => Send.RegisterMsg(SendType.CheckTutorial, args => _posted.Add((TutorialType)args[0]));

    public void Dispose() => _context.Dispose();

    private static TutorialMgr Mgr => TutorialMgr.Instance;

    [Fact]
    public void New_game_starts_at_unlock_nest_and_restores_the_stored_step_silently()
    {
        Mgr.Init();
        Assert.Equal(TutorialType.UnlockNest, Mgr.curTutorialType);

        Mgr.NextTutorial(TutorialType.UnlockNest);
        Assert.Equal([TutorialType.PickUpEgg], _posted);
        Assert.Equal(1, LocalSave.GetInt(TutorialMgr.TUTORIAL_ID_KEY, -1));

        _posted.Clear();
        // Plays a restart: the save stays, but the handler has to be registered again. That
        // happens before Init, so a post made while restoring would be caught.
        _context.ForgetLocals();
        Send.RegisterMsg(SendType.CheckTutorial, args => _posted.Add((TutorialType)args[0]));
        Mgr.Init();
        Assert.Equal(TutorialType.PickUpEgg, Mgr.curTutorialType);
        Assert.Equal(1, Mgr.TutorialID);
        Assert.Empty(_posted);
    }

    /// <summary>
    /// "next" names the step being completed and does nothing unless it is the current one: at
    /// PickUpEgg, completing ToSale changes nothing and posts nothing. "change" names the
    /// destination and posts even when it is the current step, as from Stop to Stop.
    /// </summary>
    [Theory]
    [InlineData(TutorialType.PickUpEgg, "next", TutorialType.ToSale, TutorialType.PickUpEgg, false)]
    [InlineData(TutorialType.PickUpEgg, "next", TutorialType.PickUpEgg, TutorialType.ToSale, true)]
    [InlineData(TutorialType.ToSale, "next", TutorialType.ToSale, TutorialType.ColletMoney, true)]
    [InlineData(TutorialType.ColletMoney, "change", TutorialType.Stop, TutorialType.Stop, true)]
    [InlineData(TutorialType.Stop, "change", TutorialType.NestLine, TutorialType.NestLine, true)]
    [InlineData(TutorialType.NestLine, "next", TutorialType.NestLine, TutorialType.Stop, true)]
    [InlineData(TutorialType.Stop, "change", TutorialType.Stop, TutorialType.Stop, true)]
    [InlineData(TutorialType.Stop, "next", TutorialType.UnlockNest, TutorialType.Stop, false)]
    public void Steps_advance_only_from_the_current_one_and_jumps_always_post(
        TutorialType start, string call, TutorialType arg, TutorialType expected, bool posts)
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)start);
        Mgr.Init();

        if (call == "next")
            Mgr.NextTutorial(arg);
        else
            Mgr.ChangeTutorial(arg);

        Assert.Equal(expected, Mgr.curTutorialType);
        Assert.Equal((int)expected, LocalSave.GetInt(TutorialMgr.TUTORIAL_ID_KEY, -1));
        Assert.Equal(posts ? [expected] : [], _posted);
        // Expected in all these cases, also when the step is Stop.
        Assert.True(Mgr.InTutorial());
    }

    [Fact]
    public void Marker_shows_exactly_during_its_step_also_right_after_a_restart()
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.ToGYM);
        Mgr.Init();
        // Init restores the step without a post, so a marker made afterwards has to read the
        // current step as it wakes.
        var gym = Marker(TutorialType.ToGYM);
        var nest = Marker(TutorialType.UnlockNest);
        Assert.True(gym.ActiveSelf);
        Assert.False(nest.ActiveSelf);

        Mgr.ChangeTutorial(TutorialType.Stop);
        Assert.False(gym.ActiveSelf);

        Mgr.ChangeTutorial(TutorialType.UnlockNest);
        Assert.True(nest.ActiveSelf);
        Assert.False(gym.ActiveSelf);
    }

    [Fact]
    public void Destroyed_marker_stops_listening()
    {
        var marker = Marker(TutorialType.PickUpEgg);
        var before = Send.Instance.HandlerCount(SendType.CheckTutorial);
        // The arrow's parent carries the TutorialProxy, so that is the object to destroy.
        GameObject.Destroy(marker.Transform.Parent!.GameObject);
        // Runs a frame so that the destruction has taken effect before the handlers are counted.
        _context.Step(1 / 60f);
        // Compared with the earlier count, since this class's own handler is among them.
        Assert.Equal(before - 1, Send.Instance.HandlerCount(SendType.CheckTutorial));
    }

    // Built the way content builds it: the step is set before the marker wakes.
    private GameObject Marker(TutorialType type)
    {
        // The build lasts until the method returns, which leaves time to set tutorialType below.
        // The arrow is returned because it is the child the proxy shows and hides.
        using var build = _context.Scene.Build();
        var host = new GameObject("marker");
        var arrow = new GameObject("arrow", host.Transform);
        host.AddComponent<TutorialProxy>().tutorialType = type;
        return arrow;
    }
}
