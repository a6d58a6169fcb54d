/*
 * Loads the generated clips through the shared catalogue and checks the raw 16-bit samples, with
 * no sound device or running game. Load turns a name into a clip and throws when there is none, so
 * a missing sound fails by name instead of as a null. The effect and world theories take their
 * cases from SoundNames, so a new entry there is tested without a change here. Loudness goes
 * through Rms and Peak, which both scale to short.MaxValue.
 */
using BrassLine.Content;
using BrassLine.Engine.Audio;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Meta;

namespace BrassLine.Game.Tests.Meta;

/// <summary>The sounds the game makes for itself: enough different effects, each short and audible, and a seamless track per world.</summary>
public sealed class SoundContentTests
{
    /// <summary>
    /// A share of full scale: 0.005 is about 164 of 32767 in sample units.
    /// </summary>
    private const float SilentRms = 0.005f;

    public static TheoryData<string> Effects => [.. SoundNames.Effects];

    public static TheoryData<int> Worlds => [.. Enumerable.Range(0, SoundNames.WORLD_COUNT)];

    private static SoundClip Load(string name) =>
        ContentCatalog.Shared.Load<SoundClip>(LocalAssetMgr.basic_music + name) ?? throw new InvalidOperationException("No sound " + name);

    [Fact]
    public void There_are_at_least_fifteen_different_effects()
    {
        var samples = SoundNames.Effects.Select(name => Load(name).Samples.ToArray()).ToList();
        Assert.True(samples.Count >= 15, $"only {samples.Count} effects");
        for (var i = 0; i < samples.Count; i++)
        {
            // Starting at i + 1 compares each pair once and no clip with itself. Clips of
            // different length count as different, as SequenceEqual compares lengths too.
            for (var j = i + 1; j < samples.Count; j++)
                Assert.False(samples[i].AsSpan().SequenceEqual(samples[j]), $"{SoundNames.Effects[i]} sounds just like {SoundNames.Effects[j]}");
        }
    }

    [Theory]
    [MemberData(nameof(Effects))]
    public void An_effect_is_short_audible_unclipped_and_starts_and_ends_at_rest(string name)
    {
        var clip = Load(name);

        Assert.Equal(name, clip.Name);
        Assert.InRange(clip.Seconds, 0.05f, 2f);
        Assert.True(Rms(clip.Samples) > SilentRms, $"{name} is silent");
        Assert.True(Peak(clip.Samples) < 0.99f, $"{name} clips");
        // Within 2 of 32767 at both ends, so neither the start nor the stop jumps from or to
        // silence.
        Assert.InRange(clip.Samples[0], -2, 2);
        Assert.InRange(clip.Samples[^1], -2, 2);
    }

    [Theory]
    [MemberData(nameof(Worlds))]
    public void A_world_track_plays_a_minute_before_repeating_and_its_seam_cannot_click(int world)
    {
        var clip = Load(SoundNames.Music(world));
        var samples = clip.Samples;

        Assert.True(clip.Seconds >= 60f, $"{clip.Seconds} s");
        Assert.True(Rms(samples) > SilentRms);
        Assert.True(Peak(samples) < 0.99f);
        // Music rings across the seam, and the step from the last sample to the first is an ordinary step.
        var steps = new int[samples.Length - 1];
        for (var i = 1; i < samples.Length; i++)
            steps[i - 1] = Math.Abs(samples[i] - samples[i - 1]);
        // Sorted, the steps give the size that about 99 % of them stay within: 100 samples make 99
        // steps, and the limit is the one at index 98. The seam is thus measured against the
        // track's own movement, not a fixed number.
        Array.Sort(steps);
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= steps[(int)(steps.Length * 0.99)], $"the seam steps {seam}");
        // A quarter of a second on each side of the seam.
        var around = clip.SampleRate / 4;
        Assert.True(Rms(samples[^around..]) > SilentRms && Rms(samples[..around]) > SilentRms, "the music stops at the seam");
    }

    [Fact]
    public void The_worlds_have_different_tracks()
    {
        var first = Load(SoundNames.Music(0)).Samples;
        var second = Load(SoundNames.Music(1)).Samples;
        // Compares only the shared length, so that a mere difference in duration does not pass for
        // a different tune.
        var length = Math.Min(first.Length, second.Length);
        Assert.False(first[..length].SequenceEqual(second[..length]));
    }

    private static float Rms(ReadOnlySpan<short> samples)
    {
        double sum = 0;
        // An empty clip gives 0 / 0, which is NaN, and fails the callers' "greater than" checks.
        foreach (var s in samples)
            sum += (double)s * s;
        return (float)(Math.Sqrt(sum / samples.Length) / short.MaxValue);
    }

    private static float Peak(ReadOnlySpan<short> samples)
    {
        var peak = 0;
        // The cast to int matters: Math.Abs on the short -32768 throws, while as an int it gives
        // 32768, a peak just above 1.
        foreach (var s in samples)
            peak = Math.Max(peak, Math.Abs((int)s));
        return (float)peak / short.MaxValue;
    }
}
