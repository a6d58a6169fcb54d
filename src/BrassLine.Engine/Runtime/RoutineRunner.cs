using System.Collections;
using System.Runtime.InteropServices;

namespace BrassLine.Engine.Runtime;

/// <summary>
/// Runs routines: enumerators that yield null (next frame), <see cref="WaitForSeconds"/>,
/// <see cref="WaitForSecondsRealtime"/>, another <see cref="RoutineHandle"/> (wait for it) or a nested
/// enumerator (run it to its end first). A routine runs at once up to its first yield, then after the
/// component updates of each frame.
/// </summary>
public sealed class RoutineRunner
{
    // Small slack so that waits add up on fixed frame times despite float rounding.
    private const float WaitSlack = 1e-5f;

    private readonly Clock _clock;
    private readonly List<RoutineHandle> _running = [];
    private readonly List<RoutineHandle> _snapshot = [];
    private readonly List<RoutineHandle> _blocked = [];

    internal RoutineRunner(Clock clock) => _clock = clock;

    /// <summary>Routines whose owner reports false here are stopped before they resume.</summary>
    public Func<object, bool> IsOwnerAlive { get; set; } = _ => true;

    public int Count => _running.Count;

    public RoutineHandle Start(IEnumerator routine, object? owner = null)
    {
        var handle = new RoutineHandle(routine, owner);
        _running.Add(handle);
        Advance(handle);
        return handle;
    }

    public void StopAll(object owner)
    {
        foreach (var handle in _running)
        {
            if (ReferenceEquals(handle.Owner, owner))
                handle.Stop();
        }
    }

    public void Stop(IEnumerator routine)
    {
        foreach (var handle in _running)
        {
            if (ReferenceEquals(handle.Routine, routine))
                handle.Stop();
        }
    }

    internal void Step()
    {
        _snapshot.Clear();
        _snapshot.AddRange(CollectionsMarshal.AsSpan(_running));
        _blocked.Clear();
        foreach (var handle in _snapshot)
        {
            if (handle.IsDone)
                continue;
            if (handle.Owner is not null && !IsOwnerAlive(handle.Owner))
            {
                handle.Stop();
                continue;
            }
            if (handle.WaitingFor is { IsDone: false })
            {
                _blocked.Add(handle);
                continue;
            }
            handle.WaitingFor = null;
            if (handle.WaitLeft > 0f)
            {
                handle.WaitLeft -= handle.WaitUnscaled ? _clock.UnscaledDeltaTime : _clock.DeltaTime;
                if (handle.WaitLeft > WaitSlack)
                    continue;
                handle.WaitLeft = 0f;
            }
            Advance(handle);
        }
        ResumeReleased();
        _running.RemoveAll(h => h.IsDone);
    }

    /// <summary>
    /// Routines that were still waiting at their turn resume in the same frame if what they waited for ended
    /// later in it, so a wait ends in the same frame whichever routine was started first.
    /// </summary>
    private void ResumeReleased()
    {
        for (var resumed = true; resumed;)
        {
            resumed = false;
            foreach (var handle in _blocked)
            {
                if (handle.IsDone || handle.WaitingFor is not { IsDone: true })
                    continue;
                handle.WaitingFor = null;
                Advance(handle);
                resumed = true;
            }
        }
    }

    private static void Advance(RoutineHandle handle)
    {
        while (!handle.IsDone)
        {
            if (handle.Frames.Count == 0)
            {
                handle.IsDone = true;
                return;
            }
            var frame = handle.Frames.Peek();
            if (!frame.MoveNext())
            {
                handle.Frames.Pop();
                continue;
            }
            switch (frame.Current)
            {
                case null:
                    return;
                case WaitForSeconds wait:
                    handle.WaitLeft = wait.Seconds;
                    handle.WaitUnscaled = false;
                    if (wait.Seconds > 0f)
                        return;
                    break;
                case WaitForSecondsRealtime wait:
                    handle.WaitLeft = wait.Seconds;
                    handle.WaitUnscaled = true;
                    if (wait.Seconds > 0f)
                        return;
                    break;
                case RoutineHandle other:
                    if (!other.IsDone)
                    {
                        handle.WaitingFor = other;
                        return;
                    }
                    break;
                case IEnumerator nested:
                    handle.Frames.Push(nested);
                    break;
                default:
                    return;
            }
        }
    }
}
