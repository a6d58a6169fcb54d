using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Goals;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Stats;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Achievements;

/// <summary>
/// The achievements: each earned once, when what it counts reaches its amount, and then kept with the moment it
/// was earned ("Ach_" + its id, seconds since 1970). They are checked on the messages that move their counts and
/// when the statistics reach the save (time played), never per frame. Earning one shows a toast, plays a sound and
/// raises the count of new ones that the HUD's gear shows until the achievements window is opened.
/// </summary>
public sealed class AchievementMgr : Singleton<AchievementMgr>, IManager
{
    public const string KEY_PREFIX = "Ach_";
    public const string NEW_COUNT_KEY = "AchNew";

    private AchievementTable table = AchievementTable.Empty;
    private long[] earned = [];

    public AchievementTable Table => table;

    /// <summary>Earned achievements not yet seen in the window.</summary>
    public int NewCount { get; private set; }

    public int EarnedCount => earned.Count(static at => at > 0);

    public static string Key(AchievementRow row) => KEY_PREFIX + row.Id;

    private MsgTable Messages => new()
    {
        { EconomyMsg.GoldChange, Check },
        { WorldMsg.Shoot, Check },
        { EconomyMsg.NestUnlock, Check },
        { EconomyMsg.NestUpgrade, (int _) => Check() },
        { WorldMsg.LineUpgrade, Check },
        { StaffMsg.HRDataUpgrade, Check },
        { StaffMsg.ManagerDataUpgrade, Check },
        { PlayerMsg.NextWorld, Check },
        { PublisherMsg.AdWatched, (string _) => Check() },
        { RewardsMsg.WheelSpun, Check },
        { RewardsMsg.TimeAwayPaid, (long _) => Check() },
        { GoalMsg.Done, (int _) => Check() },
    };

    public void Init()
    {
        table = AchievementTable.Loaded;
        earned = [.. table.Rows.Select(static row => long.TryParse(LocalSave.GetString(Key(row), "0"), NumberStyles.None, CultureInfo.InvariantCulture, out var at) ? at : 0)];
        NewCount = Math.Clamp(LocalSave.GetInt(NEW_COUNT_KEY, 0), 0, table.Rows.Count);
        Messages.Register();
        StatsMgr.Instance.Flushed += Check;
    }

    public void Clear()
    {
        Messages.Unregister();
        StatsMgr.Instance.Flushed -= Check;
    }

    /// <summary>When the achievement was earned, seconds since 1970; 0 while it is not.</summary>
    public long EarnedAt(int index) => index >= 0 && index < earned.Length ? earned[index] : 0;

    /// <summary>Earns every achievement whose count has reached its amount.</summary>
    public void Check()
    {
        for (var i = 0; i < earned.Length; i++)
        {
            if (earned[i] > 0)
                continue;
            var row = table.Rows[i];
            if (Value(row.Measure) >= row.Amount)
                Earn(i, row);
        }
    }

    private void Earn(int index, AchievementRow row)
    {
        earned[index] = Math.Max(1, TimeMgr.Instance.GetTimeStamp(true));
        using (LocalSave.Batch())
        {
            LocalSave.SetString(Key(row), earned[index].ToString(CultureInfo.InvariantCulture));
            SetNewCount(NewCount + 1);
        }
        DevLog.Info("Achievement earned: " + row.Id);
        SoundMgr.Play(SoundNames.ACHIEVEMENT);
        HudToast.Show(Texts.Format(AchievementTexts.EARNED, AchievementTexts.Title(row)));
    }

    /// <summary>The window was opened: every earned achievement has been seen.</summary>
    public void MarkSeen()
    {
        if (NewCount != 0)
            SetNewCount(0);
    }

    private void SetNewCount(int count)
    {
        NewCount = count;
        LocalSave.SetInt(NEW_COUNT_KEY, count);
        AchievementMsg.NewCount.Post(count);
    }

    /// <summary>What the measure stands at now.</summary>
    public static double Value(AchievementMeasure measure)
    {
        var stats = StatsMgr.Instance;
        return measure switch
        {
            AchievementMeasure.CashEarned => stats[Stat.CashEarned],
            AchievementMeasure.BulletsDelivered => stats[Stat.BulletsDelivered],
            AchievementMeasure.GunsBought => stats[Stat.GunsBought],
            AchievementMeasure.GunsAtMax => GunsAtMax(),
            AchievementMeasure.Upgrades => stats[Stat.Upgrades],
            AchievementMeasure.Workers => Workers(),
            AchievementMeasure.WorldsOpen => WorldsOpen(),
            AchievementMeasure.AdsWatched => stats.AdsWatched,
            AchievementMeasure.WheelSpins => stats[Stat.WheelSpins],
            AchievementMeasure.DaysPlayed => stats[Stat.DaysPlayed],
            AchievementMeasure.TimePlayed => stats[Stat.TimePlayed],
            AchievementMeasure.GoalsDone => Math.Max(0, GoalMgr.Instance.Index),
            AchievementMeasure.BestIncome => stats[Stat.BestIncome],
            AchievementMeasure.TimeAwayPaid => stats[Stat.TimeAwayPaid],
            _ => 0,
        };
    }

    // The counts read from the records walk them in loops: they are asked on every shot and every change of cash.
    private static int GunsAtMax()
    {
        var count = 0;
        foreach (var world in WorldTable.Loaded.Rows)
        {
            if (NestMgr.Instance.GetGroup(world.Id) is not { } group)
                continue;
            for (var i = 1; i <= group.nestCount; i++)
            {
                if (group.GetInfo(i) is { } nest && nest.IsMax())
                    count++;
            }
        }
        return count;
    }

    private static int Workers()
    {
        var count = 0;
        foreach (var world in WorldTable.Loaded.Rows)
            count += HRMgr.Instance.GetInfo(world.Id)?.GetData(HRUpgradeType.Hire)?.Lv ?? 0;
        return count;
    }

    /// <summary>The first world and every one behind a paid gate along the way from it.</summary>
    private static int WorldsOpen()
    {
        var table = WorldTable.Loaded;
        var open = 1;
        var row = table.Rows.Count > 0 ? table.Rows[0] : null;
        for (var step = 1; step < table.Rows.Count && row?.PaidGate is { } gate && StoredNumber.Parse(LocalSave.GetString(gate.Key, "0")) > gate.Price - 1; step++)
        {
            open++;
            row = table.Get(row.GateTo);
        }
        return open;
    }
}
