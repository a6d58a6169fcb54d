using BrassLine.Game.App;

namespace BrassLine.Game.Rewards;

/// <summary>The wheel's segments in table order and their weighted draw. Filled once at start-up.</summary>
public sealed class SpinMgr : SingletonComponent<SpinMgr>
{
    public readonly List<SpinInfo> infoList = [];

    public int totalProbability { get; private set; }

    public void Init() => InitDic();

    public void InitDic()
    {
        foreach (var record in RefSpin.cacheMap.Values)
        {
            infoList.Add(new SpinInfo(record));
            totalProbability += record.Probability;
        }
    }

    /// <summary>The winning segment's index, each segment as likely as its weight; 0 with no segments.</summary>
    public int GetSpinIndex()
    {
        if (infoList.Count == 0)
            return 0;
        return IndexAt(ToolMgr.RangeWithMax(1, totalProbability));
    }

    /// <summary>
    /// The segment a draw of <paramref name="r"/> in 1..<see cref="totalProbability"/> lands on: the first whose
    /// running sum of weights reaches it, else the last; 0 with no segments.
    /// </summary>
    public int IndexAt(int r)
    {
        if (infoList.Count == 0)
            return 0;
        var sum = 0;
        foreach (var info in infoList)
        {
            sum += info.refSpin.Probability;
            if (r <= sum)
                return info.refSpin.Index;
        }
        return infoList[^1].refSpin.Index;
    }

    public SpinInfo? GetSpinInfo(int index) => infoList.Find(info => info.refSpin.Index == index);
}
