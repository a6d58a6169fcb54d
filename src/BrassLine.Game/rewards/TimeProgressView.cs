using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Rewards;

/// <summary>One row of the boost panel: the time left of one timed boost.</summary>
public sealed class TimeProgressView
{
    public readonly GameObject go;
    public readonly Image? imgIcon;
    public readonly Text? txtTime;
    public readonly FlyRewardType type;
    public bool isShow { get; private set; }

    public TimeProgressView(GameObject go, FlyRewardType type)
    {
        this.go = go;
        this.type = type;
        imgIcon = Util.GetChildControl<Image>(go, "Icon");
        txtTime = Util.GetChildControl<Text>(go, "Text");
        go.SetActive(false);
    }

    public void Show(bool show)
    {
        isShow = show;
        Refresh();
        go.SetActive(isShow);
    }

    public void Refresh() => Util.SetText(txtTime, ToolMgr.GetTimeDesc(NestMgr.Instance.GetTime(type), true));
}
