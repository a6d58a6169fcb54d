using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The HUD's rows of running boosts. Rows follow the nest economy's start and end messages and read the
/// time left from it once a second; the panel keeps no timer of its own.
/// </summary>
public sealed class TimeProgressPanel : Component
{
    public readonly List<TimeProgressView> viewList = [];
    public float curTime { get; private set; }
    public float refreshTime { get; } = 1f;

    private MsgTable Messages => new()
    {
        { EconomyMsg.AutoCollectOpen, AutoCollectOpen },
        { EconomyMsg.SpeedBoostOpen, SpeedBoostOpen },
        { EconomyMsg.SpeedUpOpen, SpeedUpOpen },
    };

    private static readonly (string Child, FlyRewardType Type)[] Rows =
    [
        ("AutoCollect", FlyRewardType.AutoCollect),
        ("Boost", FlyRewardType.Boost),
        ("SpeedUp", FlyRewardType.SpeedUp),
    ];

    public void InitCtrl()
    {
        foreach (var (child, type) in Rows)
        {
            if (Transform.Find(child) is { } row)
                viewList.Add(new TimeProgressView(row.GameObject, type));
        }
    }

    public void OnPreOpen()
    {
    }

    public void OnOpen()
    {
    }

    public void InitMsg() => Messages.Register();

    public void ClearMsg() => Messages.Unregister();

    public TimeProgressView? GetTimerView(FlyRewardType type) => viewList.Find(v => v.type == type);

    public void AutoCollectOpen(bool show) => GetTimerView(FlyRewardType.AutoCollect)?.Show(show);

    public void SpeedBoostOpen(bool show) => GetTimerView(FlyRewardType.Boost)?.Show(show);

    public void SpeedUpOpen(bool show) => GetTimerView(FlyRewardType.SpeedUp)?.Show(show);

    protected override void Update()
    {
        curTime += Time.DeltaTime;
        if (curTime < refreshTime)
            return;
        curTime = 0f;
        foreach (var view in viewList)
            view.Refresh();
    }
}
