using System.Globalization;
using BrassLine.Engine.Runtime;

namespace BrassLine.Game.Publisher;

/// <summary>The analytics side of the publisher bundle. Events are written to the developer log.</summary>
public static class AnalyticsManager
{
    /// <summary>One event named <paramref name="eventName"/>, or with properties one event per entry.</summary>
    public static void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null)
    {
        if (properties is null)
        {
            Write(eventName);
            return;
        }
        foreach (var (key, value) in properties)
            Write(string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", eventName, key, value));
    }

    private static void Write(string name) => DevLog.Info("analytics " + name);
}
