using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;

namespace BrassLine.Game.App.Util;

/// <summary>
/// Runs routines for code without a scene component of its own. It lives on the start-up object, so its
/// routines run for the whole process.
/// </summary>
public sealed class CoDelegator : SingletonComponent<CoDelegator>
{
    private readonly List<RoutineHandle> started = [];

    /// <summary>Starts a routine; yield the handle from another routine to wait for it.</summary>
    public static new RoutineHandle StartRoutine(IEnumerator routine)
    {
        var self = Instance;
        self.started.RemoveAll(static h => h.IsDone);
        var handle = ((Component)self).StartRoutine(routine);
        self.started.Add(handle);
        return handle;
    }

    public static new void StopRoutine(RoutineHandle? handle) => handle?.Stop();

    public static void StopRoutine(IEnumerator routine)
    {
        foreach (var handle in Instance.started)
        {
            if (ReferenceEquals(handle.Routine, routine))
                handle.Stop();
        }
    }

    /// <summary>Stops every routine started from the iterator method of this name.</summary>
    public static void StopRoutine(string methodName)
    {
        foreach (var handle in Instance.started)
        {
            if (IteratorName(handle.Routine) == methodName)
                handle.Stop();
        }
    }

    // Compiler-made iterators are named "<Method>d__N".
    private static string IteratorName(IEnumerator routine)
    {
        var name = routine.GetType().Name;
        var close = name.IndexOf('>', StringComparison.Ordinal);
        return name.StartsWith('<') && close > 1 ? name[1..close] : name;
    }
}
