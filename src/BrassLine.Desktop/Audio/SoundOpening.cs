using BrassLine.Engine.Runtime;

namespace BrassLine.Desktop.Audio;

/// <summary>
/// The sound device opening on a worker thread while the save and the window open, since opening it takes as long
/// as a few frames. The player it gives stays this object's to close.
/// </summary>
internal sealed class SoundOpening : IDisposable
{
    private readonly Task<(RaylibSoundPlayer Player, string LogLine)> _opening;
    private bool _logged;

    /// <param name="whenOpen">Runs on the worker once the device is open, for work that can start then.</param>
    public SoundOpening(Action<RaylibSoundPlayer> whenOpen) => _opening = Task.Run(() =>
    {
        var opened = RaylibSoundPlayer.OpenUnlogged();
        whenOpen(opened.Player);
        return opened;
    });

    /// <summary>Waits for the device, logs (once) which one opened, and hands the player over.</summary>
    public RaylibSoundPlayer Take()
    {
        var (player, line) = _opening.GetAwaiter().GetResult();
        if (!_logged)
            DevLog.Info(line);
        _logged = true;
        return player;
    }

    public void Dispose() => _opening.GetAwaiter().GetResult().Player.Dispose();
}
