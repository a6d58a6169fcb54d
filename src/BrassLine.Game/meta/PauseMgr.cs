using BrassLine.Engine.Runtime;
using BrassLine.Game.App;

namespace BrassLine.Game.Meta;

/// <summary>
/// Holds the game still behind the pause menu: scaled time stops (timers, tweens, the fly reward, workers,
/// physics), and the ad stand-in, which runs on real time, checks <see cref="isPaused"/> itself. Window animations
/// run on real time, so the menu itself still moves.
/// </summary>
public sealed class PauseMgr : Singleton<PauseMgr>
{
    public bool isPaused { get; private set; }

    private float resumeScale = 1f;

    public void Pause()
    {
        if (isPaused)
            return;
        isPaused = true;
        resumeScale = Time.TimeScale;
        Time.TimeScale = 0f;
    }

    /// <summary>Time runs again at the scale it had.</summary>
    public void Resume()
    {
        if (!isPaused)
            return;
        isPaused = false;
        Time.TimeScale = resumeScale;
    }
}
