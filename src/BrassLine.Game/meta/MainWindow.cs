using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;
using BrassLine.Game.Start;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Meta;

/// <summary>The main menu of the main-menu state, which the game never enters; its button starts playing.</summary>
public sealed class MainWindow : BaseWindowWrapper<MainWindow>
{
    private Button? btnPlay;

    protected override void InitCtrl() => btnPlay = Util.GetChildControl<Button>(GameObject, "Root/btnPlay");

    protected override void InitMsg() => btnPlay?.OnClick.AddListener(OnPlayClick);

    protected override void ClearMsg() => btnPlay?.OnClick.RemoveListener(OnPlayClick);

    private static void OnPlayClick() => GameStateMgr.Instance.SwitchState(GameState.Battle);
}
