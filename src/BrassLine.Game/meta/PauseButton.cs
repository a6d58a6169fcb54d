using System.Globalization;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Achievements;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Meta;

/// <summary>
/// The HUD's small gear: a tap brings up the pause menu. A red badge on it counts the achievements earned and not
/// yet seen. It listens only while the HUD is shown.
/// </summary>
public sealed class PauseButton : Component
{
    public const string BADGE_CHILD = "Badge";

    private Button? button;
    private GameObject? badge;
    private Text? badgeText;

    private MsgTable Messages => new() { { AchievementMsg.NewCount, ShowBadge } };

    protected override void OnEnable()
    {
        button ??= GameObject.GetComponent<Button>();
        badge ??= Transform.Find(BADGE_CHILD)?.GameObject;
        badgeText ??= badge?.Transform.Find("Text")?.GameObject.GetComponent<Text>();
        button?.OnClick.AddListener(PauseWindow.OpenPause);
        Messages.Register();
        ShowBadge(AchievementMgr.Instance.NewCount);
    }

    protected override void OnDisable()
    {
        button?.OnClick.RemoveListener(PauseWindow.OpenPause);
        Messages.Unregister();
    }

    private void ShowBadge(int count)
    {
        if (badge is null)
            return;
        if (badge.ActiveSelf != count > 0)
            badge.SetActive(count > 0);
        Util.SetText(badgeText, count.ToString(CultureInfo.InvariantCulture));
    }
}
