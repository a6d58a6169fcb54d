using BrassLine.Engine.Runtime;
using BrassLine.Game.App;

namespace BrassLine.Game.Save;

/// <summary>
/// Writes what changes too often to be written at every change (the piles, the trays, the machine's stock, a
/// boost's time left) at most <see cref="WRITES_PER_SECOND"/> times a second, all that changed in one commit; and
/// what changes all the time (the player's place) at every <see cref="HEARTBEAT"/> seconds. Everything is written
/// at once when the game loses focus or ends, and what must go with a commit of its own (a bundle paid out with
/// its pile) is written inside it.
/// </summary>
public sealed class KeepMgr : Singleton<KeepMgr>, IManager, IFrameStep
{
    public const int WRITES_PER_SECOND = 4;

    /// <summary>Seconds between two writes of the player's place.</summary>
    public const float HEARTBEAT = 10f;

    private const float WRITE_GAP = 1f / WRITES_PER_SECOND;

    // In the order they changed, so every run of the game writes the same commits.
    private readonly List<IKept> changed = [];
    private readonly HashSet<IKept> marked = [];
    private readonly List<IKept> everyBeat = [];
    private float sinceWrite;
    private float sinceBeat;

    public void Init()
    {
    }

    public void Clear()
    {
        changed.Clear();
        marked.Clear();
        everyBeat.Clear();
    }

    /// <summary><paramref name="kept"/> changed: it is written within <see cref="WRITE_GAP"/> seconds.</summary>
    public void Changed(IKept kept)
    {
        if (marked.Add(kept))
            changed.Add(kept);
    }

    /// <summary><paramref name="kept"/> is written at every heartbeat, and when the game loses focus or ends.</summary>
    public void EveryHeartbeat(IKept kept)
    {
        if (!everyBeat.Contains(kept))
            everyBeat.Add(kept);
    }

    /// <summary>Writes <paramref name="kept"/> now, into the batch open around the call if there is one.</summary>
    public void WriteNow(IKept kept)
    {
        if (marked.Remove(kept))
            changed.Remove(kept);
        kept.Keep();
    }

    /// <summary>Real time, so that a paused game's last changes are written too.</summary>
    public void OnUpdate()
    {
        var delta = Time.UnscaledDeltaTime;
        sinceWrite += delta;
        sinceBeat += delta;
        if (sinceBeat >= HEARTBEAT)
        {
            sinceBeat = 0f;
            foreach (var kept in everyBeat)
                Changed(kept);
            Write();
        }
        else if (changed.Count > 0 && sinceWrite >= WRITE_GAP)
        {
            Write();
        }
    }

    /// <summary>Everything that changed and everything of the heartbeat, in one commit: the game loses focus or ends.</summary>
    public void WriteAll()
    {
        foreach (var kept in everyBeat)
            Changed(kept);
        Write();
    }

    private void Write()
    {
        sinceWrite = 0f;
        if (changed.Count == 0)
            return;
        using (LocalSave.Batch())
        {
            foreach (var kept in changed)
                kept.Keep();
        }
        changed.Clear();
        marked.Clear();
    }
}
