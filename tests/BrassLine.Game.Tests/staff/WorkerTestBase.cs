using System.Globalization;
using BrassLine.Game.App;
using BrassLine.Game.Staff;
using BrassLine.Game.Tests.World;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Staff;

/// <summary>
/// A started game in world 0 whose hiring area is already bought, with workers hired and nests unlocked through
/// their saved levels, and the tutorial finished so it steers nothing.
/// </summary>
public abstract class WorkerTestBase : WorldTestBase
{
    protected HRAreaView Hiring => World.hrAreaView!;

    protected IReadOnlyList<HRAIProxy> Workers => Hiring.aiList;

    protected NestView Nest(int index) => World.nestViews[index];

    /// <summary>Saves the hiring levels of world <paramref name="worldID"/> and the number of unlocked nests there.</summary>
    protected static void Save(int worldID, int workers, int capacityLv = 0, int speedLv = 0, int nests = 1)
    {
        LocalSave.SetInt(TutorialMgr.TUTORIAL_ID_KEY, (int)TutorialType.Stop);
        LocalSave.SetInt(Key(HRInfo.HR_AREA_LV_KEY, worldID), 1);
        LocalSave.SetInt(Key(HRData.HR_UPGRADE_KEY, worldID, 1), workers);
        LocalSave.SetInt(Key(HRData.HR_UPGRADE_KEY, worldID, 2), speedLv);
        LocalSave.SetInt(Key(HRData.HR_UPGRADE_KEY, worldID, 3), capacityLv);
        for (var i = 1; i <= nests; i++)
            LocalSave.SetInt(Key("{0}_Nest_{1}_Lv", worldID, i), 1);
    }

    protected void StartWithWorkers(int workers, int capacityLv = 0, int speedLv = 0, int nests = 1)
    {
        Save(0, workers, capacityLv, speedLv, nests);
        StartWorld();
    }

    /// <summary>Steps until the worker is in <paramref name="state"/>; returns the seconds that took.</summary>
    protected float StepUntilState(HRAIProxy worker, HRAIState state, float maxSeconds = 30f) =>
        StepUntil(() => worker.state == state, (int)(maxSeconds / Frame)) * Frame;

    private static string Key(string pattern, params object[] args) => string.Format(CultureInfo.InvariantCulture, pattern, args);
}
