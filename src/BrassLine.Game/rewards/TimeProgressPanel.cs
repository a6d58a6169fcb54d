using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The HUD's rows of running boosts. Rows follow the nest economy's start and end messages and read the
/// time left from it once a second; the panel keeps no timer of its own.
/// </summary>
public sealed class TimeProgressPanel : Component
{
    public readonly List<TimeProgressView> viewList = [];
    public float curTime;
    public float refreshTime = 1f;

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

    public void InitMsg()
    {
        Send.RegisterMsg(SendType.AutoCollectOpen, AutoCollectOpen);
        Send.RegisterMsg(SendType.SpeedBoostOpen, SpeedBoostOpen);
        Send.RegisterMsg(SendType.SpeedUpOpen, SpeedUpOpen);
    }

    public void ClearMsg()
    {
        Send.UnregisterMsg(SendType.AutoCollectOpen, AutoCollectOpen);
        Send.UnregisterMsg(SendType.SpeedBoostOpen, SpeedBoostOpen);
        Send.UnregisterMsg(SendType.SpeedUpOpen, SpeedUpOpen);
    }

    public TimeProgressView? GetTimerView(FlyRewardType type) => viewList.Find(v => v.type == type);

    public void AutoCollectOpen(object[] args) => ShowRow(FlyRewardType.AutoCollect, args);

    public void SpeedBoostOpen(object[] args) => ShowRow(FlyRewardType.Boost, args);

    public void SpeedUpOpen(object[] args) => ShowRow(FlyRewardType.SpeedUp, args);

    protected override void Update()
    {
        curTime += Time.DeltaTime;
        if (curTime < refreshTime)
            return;
        curTime = 0f;
        foreach (var view in viewList)
            view.Refresh();
    }

    private void ShowRow(FlyRewardType type, object[] args)
    {
        if (args is [bool show, ..])
            GetTimerView(type)?.Show(show);
    }
}
