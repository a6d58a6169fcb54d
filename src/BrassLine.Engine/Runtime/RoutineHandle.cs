using System.Collections;

namespace BrassLine.Engine.Runtime;

/// <summary>
/// A running routine. Yield it from another routine to wait until it has finished; stop it to end it early.
/// </summary>
public sealed class RoutineHandle
{
    internal readonly Stack<IEnumerator> Frames = new();
    internal float WaitLeft;
    internal bool WaitUnscaled;
    internal RoutineHandle? WaitingFor;

    internal RoutineHandle(IEnumerator routine, object? owner)
    {
        Routine = routine;
        Owner = owner;
        Frames.Push(routine);
    }

    public IEnumerator Routine { get; }
    public object? Owner { get; }
    public bool IsDone { get; internal set; }

    public void Stop() => IsDone = true;
}
