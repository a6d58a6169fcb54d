using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Game.App;

namespace BrassLine.Game.Rewards;

/// <summary>
/// The HUD's rows of running boosts, one for each timed reward, named after it. Rows follow the nest economy's start
/// and end messages and read the time left from it once a second; the panel keeps no timer of its own.
/// </summary>
public sealed class TimeProgressPanel : Component
{
    public readonly List<TimeProgressView> viewList = [];
    public float curTime { get; private set; }
    public float refreshTime { get; } = 1f;

    /// <summary>Each row follows its own reward's running message.</summary>
    private MsgTable Messages
    {
        get
        {
            var table = new MsgTable();
            foreach (var view in viewList)
                table.Add(view.reward.Running, view.Show);
            return table;
        }
    }

    public void InitCtrl()
    {
        foreach (var reward in TimedRewards.All)
        {
            if (Transform.Find(reward.Type.ToString()) is { } row)
                viewList.Add(new TimeProgressView(row.GameObject, reward));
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

    protected override void Update()
    {
        curTime += Time.DeltaTime;
        if (curTime < refreshTime)
            return;
        // The overshoot is dropped, so 0.99 + 0.03 restarts from 0, not 0.02; the times shown do
        // not drift, since each refresh reads them anew.
        curTime = 0f;
        foreach (var view in viewList)
            view.Refresh();
    }
}
