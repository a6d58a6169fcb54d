using System.Text.Json;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

public sealed class EventJournalTests : PublisherTestBase
{
    [Fact]
    public void Every_event_is_one_json_line_with_time_sdk_name_and_properties()
    {
        SetUpAds(AdMode.Instant);
        var before = DateTimeOffset.UtcNow.AddSeconds(-1);

        AdManager.ShowRewardAD("AutoCollect", null);
        EventJournal.Analytics("level_up", new Dictionary<string, object> { ["lv"] = 3, ["world"] = "0" });

        var lines = File.ReadAllLines(EventLogPath);
        Assert.Equal(5, lines.Length);
        var entries = lines.Select(line => JsonDocument.Parse(line).RootElement).ToList();
        Assert.Equal(
            [
                ("analytics", "ad_AutoCollect_Reward_BtnClick"), ("analytics", "ad_AutoCollect_Reward_Showed"),
                ("social", "ad_Reward_Count_1"), ("analytics", "ad_AutoCollect_Reward_Done"), ("analytics", "level_up"),
            ],
            entries.Select(e => (e.GetProperty("sdk").GetString(), e.GetProperty("name").GetString())));
        foreach (var entry in entries)
            Assert.InRange(DateTimeOffset.Parse(entry.GetProperty("time").GetString()!, System.Globalization.CultureInfo.InvariantCulture), before, DateTimeOffset.UtcNow.AddSeconds(1));
        var properties = entries[4].GetProperty("properties");
        Assert.Equal(3, properties.GetProperty("lv").GetInt32());
        Assert.Equal("0", properties.GetProperty("world").GetString());
        Assert.Equal(JsonValueKind.Object, entries[0].GetProperty("properties").ValueKind);
        Assert.Empty(entries[0].GetProperty("properties").EnumerateObject());
    }
}
