using BrassLine.Engine.Runtime;

namespace BrassLine.Game.App.Util;

/// <summary>
/// The bridge to the phone's native classes. On the desktop there are none: a call is written to the developer
/// log and does nothing else.
/// </summary>
public static class NativeBridge
{
    public static void CallStatic(string className, string methodName) =>
        DevLog.Info("Native call " + className + "." + methodName);
}
