using System.Globalization;

namespace BrassLine.Game.Publisher;

/// <summary>
/// The analytics and social-network side of the publisher bundle. Every event becomes one line of the
/// event journal (and of the developer log); nothing goes to the network.
/// </summary>
public static class AnalyticsManager
{
    /// <summary>One event named <paramref name="eventName"/>, or with properties one event per entry, named "event:key:value".</summary>
    public static void TrackCustomEvent(string eventName, IReadOnlyDictionary<string, object>? properties = null)
    {
        if (properties is null)
        {
            EventJournal.Instance.Append(EventJournal.ANALYTICS_SDK, eventName, null);
            return;
        }
        foreach (var (key, value) in properties)
        {
            var name = string.Format(CultureInfo.InvariantCulture, "{0}:{1}:{2}", eventName, key, value);
            EventJournal.Instance.Append(EventJournal.ANALYTICS_SDK, name, new Dictionary<string, object> { [key] = value });
        }
    }

    /// <summary>An event of the social-network SDK.</summary>
    public static void TrackSocialEvent(string eventName) => EventJournal.Instance.Append(EventJournal.SOCIAL_SDK, eventName, null);
}
