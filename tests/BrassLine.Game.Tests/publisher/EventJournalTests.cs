/*
 * Sends events through AdManager and AnalyticsManager and reads them back from the two places they
 * reach: the JSON lines of the event log and the info lines of the developer log. SetUpAds
 * connects the in-memory event log, so a test that leaves it out sees only the developer log.
 * Entries are compared in order, since the journal is expected to keep the order of the calls.
 */
using System.Globalization;
using System.Text.Json;
using BrassLine.Game.App.Util;
using BrassLine.Game.Publisher;
using BrassLine.Game.Tests.Rewards;

namespace BrassLine.Game.Tests.Publisher;

public sealed class EventJournalTests : PublisherTestBase
{
    [Fact]
    public void Every_event_is_one_json_line_with_time_sdk_name_and_properties()
    {
        SetUpAds(AdMode.Instant);
        // A second of slack on both sides keeps rounding of the written time from failing the
        // range check.
        var before = DateTimeOffset.UtcNow.AddSeconds(-1);

        AdManager.ShowRewardAD("AutoCollect", null);
        AnalyticsManager.TrackCustomEvent("production_0_0003");
        AnalyticsManager.TrackCustomEvent("level", new Dictionary<string, object> { ["lv"] = 3, ["world"] = "w0" });

        Assert.All(EventLog.Lines, line => Assert.DoesNotContain('\n', line));
        var entries = EventLog.Lines.Select(line => JsonDocument.Parse(line).RootElement).ToList();
        // One rewarded ad writes four entries, all before ShowRewardAD returns, as no frame is
        // stepped in between. An event with properties becomes one entry per property: "level"
        // with lv and world gives level:lv:3 and level:world:w0.
        Assert.Equal(
            [
                ("analytics", "ad_AutoCollect_Reward_BtnClick"), ("analytics", "ad_AutoCollect_Reward_Showed"),
                ("social", "ad_Reward_Count_1"), ("analytics", "ad_AutoCollect_Reward_Done"),
                ("analytics", "production_0_0003"), ("analytics", "level:lv:3"), ("analytics", "level:world:w0"),
            ],
            entries.Select(e => (e.GetProperty("sdk").GetString(), e.GetProperty("name").GetString())));
        foreach (var entry in entries)
        {
            var time = DateTimeOffset.Parse(entry.GetProperty("time").GetString()!, CultureInfo.InvariantCulture);
            Assert.InRange(time, before, DateTimeOffset.UtcNow.AddSeconds(1));
        }
        // Entry 4 is the event sent without properties: its properties object is present but
        // empty.
        Assert.Empty(entries[4].GetProperty("properties").EnumerateObject());
        Assert.Equal(3, entries[5].GetProperty("properties").GetProperty("lv").GetInt32());
        Assert.Equal("w0", entries[6].GetProperty("properties").GetProperty("world").GetString());
    }

    [Fact]
    public void An_event_is_stamped_with_the_game_wall_clock_in_utc()
    {
        SetUpAds(AdMode.Instant);
        // Replaces the clock after the setup and before the event; 1,715,000,000 Unix seconds is
        // the UTC time expected below.
        TimeMgr.Instance.Clock = new ManualClock(1_715_000_000);

        AnalyticsManager.TrackSocialEvent("ad_Reward_Count_1");

        var entry = JsonDocument.Parse(Assert.Single(EventLog.Lines)).RootElement;
        Assert.Equal("2024-05-06T12:53:20.000Z", entry.GetProperty("time").GetString());
    }

    [Fact]
    public void Without_an_event_log_events_still_reach_the_developer_log()
    {
        // SetUpAds is deliberately not called, so the in-memory log is never connected and has to
        // stay empty.
        AnalyticsManager.TrackSocialEvent("ad_Reward_Count_1");

        Assert.Equal(["ad_Reward_Count_1"], Events(EventJournal.SOCIAL_SDK));
        Assert.Empty(EventLog.Lines);
    }
}
