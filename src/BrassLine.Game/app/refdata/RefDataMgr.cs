using System.Collections;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.App.RefData;

/// <summary>Loads the five reference tables at start-up, one after another, each taking at least one frame.</summary>
public sealed class RefDataMgr : BaseRefDataMgr<RefDataMgr>
{
    /// <summary>Extra seconds each table takes; lets tests make start-up slow.</summary>
    internal float loadDelay;

    /// <summary>The share of the tables loaded so far, 0 to 1.</summary>
    public float Progress { get; private set; }

    public void InitBasic()
    {
        // Nothing is needed before the tables: kept as the start-up's first step.
    }

    public IEnumerator Init()
    {
        DevLog.Info("RefDataMgr Init Start!!!");
        IEnumerator[] loads =
        [
            Co_LoadGeneric(RefHR.cacheMap),
            Co_LoadGeneric(RefManager.cacheMap),
            Co_LoadGeneric(RefSpin.cacheMap),
            Co_LoadGeneric(RefShop.cacheMap),
            Co_LoadGeneric(RefUnits.cacheMap),
        ];
        Progress = 0f;
        for (var i = 0; i < loads.Length; i++)
        {
            var load = loads[i];
            if (loadDelay > 0f)
                yield return new WaitForSeconds(loadDelay);
            var clock = EngineContext.Current.Clock;
            var startFrame = clock.FrameCount;
            var handle = CoDelegator.StartRoutine(load);
            while (!handle.IsDone)
                yield return null;
            Progress = (i + 1f) / loads.Length;
            // Each table costs at least one frame of the loading screen, even when it loads at once.
            while (clock.FrameCount == startFrame)
                yield return null;
        }
        DevLog.Info("RefDataMgr Init End!!!");
    }
}
