using BrassLine.Game.App;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Rewards;

/// <summary>The wheel's segments in table order and their weighted draw. Filled once at start-up.</summary>
public sealed class SpinMgr : SingletonComponent<SpinMgr>, IManager
{
    public readonly List<SpinInfo> infoList = [];

    public int totalProbability { get; private set; }

    /// <summary>Whether some segment can win; a wheel whose weights are all 0 is disabled.</summary>
    public bool canSpin => totalProbability > 0;

    public void Init() => InitDic();

    public void Clear()
    {
    }

    public void InitDic()
    {
        foreach (var record in RefSpin.cacheMap.Values)
        {
            infoList.Add(new SpinInfo(record));
            totalProbability += record.Probability;
        }
    }

    /// <summary>
    /// The winning segment's index, each segment as likely as its weight; 0 when no segment can win (then no draw
    /// is made: a range of 1..0 would give 1 and pay the last segment).
    /// </summary>
    public int GetSpinIndex() => canSpin ? IndexAt(ToolMgr.RangeWithMax(1, totalProbability)) : 0;

    /// <summary>
    /// The segment a draw of <paramref name="r"/> in 1..<see cref="totalProbability"/> lands on: the first whose
    /// running sum of weights reaches it, else the last that can win at all; 0 when none can. A segment of
    /// weight 0 never wins.
    /// </summary>
    public int IndexAt(int r)
    {
        var sum = 0;
        foreach (var info in infoList)
        {
            sum += info.refSpin.Probability;
            if (r <= sum && info.refSpin.Probability > 0)
                return info.refSpin.Index;
        }
        return infoList.FindLast(info => info.refSpin.Probability > 0)?.refSpin.Index ?? 0;
    }

    public SpinInfo? GetSpinInfo(int index) => infoList.Find(info => info.refSpin.Index == index);
}
