/*
 * Runs a whole game on a store whose waiting reason the test sets by hand, and checks that the HUD
 * strip shows that reason and empties when it is gone. The constructor builds the context and
 * starts the scene; the test then only changes the reason and lets time pass, since the strip
 * looks at the store at intervals.
 */
using BrassLine.Content;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Ui;

/// <summary>The HUD's strip while progress waits to be saved.</summary>
public sealed class SaveNoticeTests : IDisposable
{
    private const float Frame = 1 / 60f;

    /// <summary>A store whose writes wait, as on a full disk, until told otherwise.</summary>
    private sealed class WaitingStore : BrassLine.Tests.Shared.ForwardingStore
    {
        public string? Reason { get; set; }

        public override string? WaitingReason => Reason;
    }

    private readonly WaitingStore _store = new();
    private readonly EngineContext _context;

    public SaveNoticeTests()
    {
        // The content is registered before the scene is created, so it can be found while the
        // scene starts.
        _context = new EngineContext(seed: 1, _store);
        ContentCatalog.RegisterAll(_context.Resources);
        var launch = StartScene.Create();
        // Stops as soon as the game logic is ready, and after 600 frames, ten seconds of game
        // time, at the latest.
        for (var frame = 0; frame < 600 && !launch.LogicReady; frame++)
            _context.Step(Frame);
    }

    public void Dispose() => _context.Dispose();

    private void StepSeconds(float seconds)
    {
        for (var t = 0f; t < seconds; t += Frame)
            _context.Step(Frame);
    }

    [Fact]
    public void The_strip_shows_the_reason_while_writes_wait_and_goes_once_they_have_landed()
    {
        var notice = _context.Scene.FindObjectOfType<SaveNotice>()!;
        StepSeconds(1);
        Assert.Equal("", notice.Shown);

        _store.Reason = "Your disk is full: progress is kept and will be saved when there is room";
        // A little longer than one interval, so at least one check falls within the wait.
        StepSeconds(SaveNotice.CHECK_TIME + 0.1f);
        Assert.Equal("Your disk is full: progress is kept and will be saved when there is room", notice.Shown);
        // Pads keep working under it: it is no pop-up.
        Assert.False(WindowMgr.Instance.IsPopupOpen);

        _store.Reason = null;
        StepSeconds(SaveNotice.CHECK_TIME + 0.1f);
        Assert.Equal("", notice.Shown);
    }
}
