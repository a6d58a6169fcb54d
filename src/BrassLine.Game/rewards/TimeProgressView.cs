using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>One row of the boost panel: the time left of one timed reward, shown while it runs.</summary>
public sealed class TimeProgressView
{
    public readonly GameObject go;
    public readonly Image? imgIcon;
    public readonly Text? txtTime;
    public readonly TimedReward reward;
    public bool isShow { get; private set; }

    public TimeProgressView(GameObject go, TimedReward reward)
    {
        this.go = go;
        this.reward = reward;
        imgIcon = Util.GetChildControl<Image>(go, "Icon");
        txtTime = Util.GetChildControl<Text>(go, "Text");
        go.SetActive(false);
    }

    public FlyRewardType type => reward.Type;

    /// <summary>Shown from the start of its reward to its end; the handler of the reward's running message.</summary>
    public void Show(bool show)
    {
        isShow = show;
        // Writing the text before activation keeps an old time from showing until the panel's next
        // refresh.
        Refresh();
        go.SetActive(isShow);
    }

    public void Refresh() => Util.SetText(txtTime, ToolMgr.GetTimeDesc(NestMgr.Instance.GetTime(type), true));
}
