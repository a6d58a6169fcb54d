using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>One row of the boost panel: the time left of one timed reward, shown while it runs.</summary>
public sealed class TimeProgressView
{
    public readonly GameObject go;
    public readonly Image? imgIcon;
    public readonly Text? txtTime;
    public readonly TimedReward reward;
    public bool isShow;

    public TimeProgressView(GameObject go, TimedReward reward)
    {
        this.go = go;
        this.reward = reward;
        imgIcon = Util.GetChildControl<Image>(go, "Icon");
        txtTime = Util.GetChildControl<Text>(go, "Text");
        go.SetActive(false);
    }

    public FlyRewardType type => reward.Type;

    /// <summary>The bus handler of the reward's running message: shown from its start to its end.</summary>
    public void Running(object[] args)
    {
        if (reward.Running.TryRead(args, out var show))
            Show(show);
    }

    public void Show(bool show)
    {
        isShow = show;
        Refresh();
        go.SetActive(isShow);
    }

    public void Refresh() => Util.SetText(txtTime, ToolMgr.GetTimeDesc(NestMgr.Instance.GetTime(type), true));
}
