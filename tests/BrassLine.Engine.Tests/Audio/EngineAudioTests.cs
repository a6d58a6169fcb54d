/*
 * Follows the context's Audio and quit flag through EngineContext.Step, first with the player a
 * new context has and then with a HeadlessSoundPlayer assigned by the test.
 */
using BrassLine.Engine.Audio;
using BrassLine.Engine.Runtime;

namespace BrassLine.Engine.Tests.Audio;

/// <summary>The context's sound player: silent until the host gives it one, then told the real time of every frame.</summary>
public sealed class EngineAudioTests : IDisposable
{
    private readonly EngineContext _context = new();

    public void Dispose() => _context.Dispose();

    [Fact]
    public void A_new_context_is_silent()
    {
        Assert.False(_context.Audio.IsAvailable);
        _context.Audio.Play("anything", 1f, 1f);
        _context.Step(1 / 60f);
    }

    [Fact]
    public void Sounds_age_on_real_time_so_a_paused_game_lets_them_end()
    {
        var player = new HeadlessSoundPlayer();
        _context.Audio = player;
        player.Load(new SoundClip("click", new short[4410]), 1);
        player.Play("click", 1f, 1f);
        // Stops game time; the voice must still age by the 1/60 s handed to Step.
        _context.Clock.TimeScale = 0f;

        // The clip's end falls between frame 5 (0.083 s) and frame 7 (0.117 s).
        for (var i = 0; i < 5; i++)
            _context.Step(1 / 60f);
        Assert.Single(player.Voices);
        for (var i = 0; i < 2; i++)
            _context.Step(1 / 60f);
        Assert.Empty(player.Voices);
    }

    [Fact]
    public void A_quit_request_is_kept_for_the_host()
    {
        Assert.False(_context.QuitRequested);
        _context.RequestQuit();
        // The request must outlast a step, so that a host looking after the frame still sees it.
        _context.Step(1 / 60f);
        Assert.True(_context.QuitRequested);
    }
}
