namespace BrassLine.Engine.Audio;

/// <summary>
/// Chooses which of an effect's voices plays its next request: a voice that is free, else the one that started
/// longest ago, so that a flood of requests steals voices instead of piling up.
/// </summary>
public sealed class VoiceRing
{
    private readonly long[] _startedAt;
    private long _plays;

    public VoiceRing(int voices)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(voices);
        _startedAt = new long[voices];
    }

    public int Count => _startedAt.Length;

    /// <summary>The voice for the next play, told which voices are still sounding.</summary>
    public int Next(Func<int, bool> isPlaying)
    {
        var oldest = 0;
        for (var i = 0; i < _startedAt.Length; i++)
        {
            if (!isPlaying(i))
                return Start(i);
            if (_startedAt[i] < _startedAt[oldest])
                oldest = i;
        }
        return Start(oldest);
    }

    private int Start(int voice)
    {
        _startedAt[voice] = ++_plays;
        return voice;
    }
}
