/*
 * Checks which voice VoiceRing hands out next. The ring is told through a callback which voices
 * sound, so the tests keep that state in their own arrays and update it between calls.
 */
using BrassLine.Engine.Audio;

namespace BrassLine.Engine.Tests.Audio;

public sealed class VoiceRingTests
{
    [Theory]
    // Sounding voices, then the voice the next play takes.
    [InlineData(new bool[] { false, false, false }, 0)]
    [InlineData(new bool[] { true, false, true }, 1)]
    [InlineData(new bool[] { true, true, false }, 2)]
    public void A_free_voice_is_taken_first(bool[] sounding, int expected)
    {
        var ring = new VoiceRing(sounding.Length);
        Assert.Equal(expected, ring.Next(i => sounding[i]));
    }

    [Fact]
    public void With_every_voice_sounding_the_one_started_longest_ago_is_stolen()
    {
        var ring = new VoiceRing(3);
        var busy = new bool[3];
        var order = new List<int>();
        // Three plays fill the free voices; the other four steal in the order they were started.
        for (var i = 0; i < 7; i++)
        {
            var voice = ring.Next(v => busy[v]);
            busy[voice] = true;
            order.Add(voice);
        }
        Assert.Equal([0, 1, 2, 0, 1, 2, 0], order);

        // Voice 1 ends: it is free again and comes before the oldest sounding one.
        busy[1] = false;
        Assert.Equal(1, ring.Next(v => busy[v]));
        busy[1] = true;
        // Voice 1 has just been restarted and voice 0 was the last one stolen, which leaves 2 as
        // the oldest.
        Assert.Equal(2, ring.Next(v => busy[v]));
    }

    [Fact]
    public void A_ring_needs_a_voice() => Assert.Throws<ArgumentOutOfRangeException>(() => new VoiceRing(0));
}
