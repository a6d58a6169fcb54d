using System.Globalization;
using System.Text;
using System.Text.Json;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Publisher;

/// <summary>
/// Stands in for the analytics and social-network back ends: every event becomes one JSON line
/// (time stamp, SDK, name, properties) handed to the event log of <see cref="PublisherSettings.EventLog"/>.
/// Nothing leaves the machine.
/// </summary>
public sealed class EventJournal : App.Singleton<EventJournal>
{
    public const string ANALYTICS_SDK = "analytics";
    public const string SOCIAL_SDK = "social";

    private readonly IEventLog? log = PublisherSettings.Current.EventLog;

    /// <summary>Logs the event as "sdk name" and appends its line to the event log, if there is one.</summary>
    public void Append(string sdk, string name, IReadOnlyDictionary<string, object>? properties)
    {
        DevLog.Info(sdk + " " + name);
        log?.Append(Line(TimeMgr.Instance.Clock.GetUtcNow(), sdk, name, properties));
    }

    internal static string Line(DateTimeOffset time, string sdk, string name, IReadOnlyDictionary<string, object>? properties)
    {
        using var buffer = new MemoryStream();
        using (var json = new Utf8JsonWriter(buffer))
        {
            json.WriteStartObject();
            json.WriteString("time", time.ToString("yyyy-MM-ddTHH:mm:ss.fffZ", CultureInfo.InvariantCulture));
            json.WriteString("sdk", sdk);
            json.WriteString("name", name);
            json.WriteStartObject("properties");
            foreach (var (key, value) in properties ?? new Dictionary<string, object>())
                WriteValue(json, key, value);
            json.WriteEndObject();
            json.WriteEndObject();
        }
        return Encoding.UTF8.GetString(buffer.ToArray());
    }

    private static void WriteValue(Utf8JsonWriter json, string key, object value)
    {
        switch (value)
        {
            case bool flag:
                json.WriteBoolean(key, flag);
                break;
            case int or long or float or double or decimal:
                var number = Convert.ToDouble(value, CultureInfo.InvariantCulture);
                if (double.IsFinite(number))
                    json.WriteNumber(key, number);
                else
                    json.WriteString(key, number.ToString(CultureInfo.InvariantCulture));
                break;
            default:
                json.WriteString(key, Convert.ToString(value, CultureInfo.InvariantCulture));
                break;
        }
    }
}
