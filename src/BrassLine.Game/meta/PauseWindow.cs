using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Achievements;
using BrassLine.Game.Lang;
using BrassLine.Game.App;
using BrassLine.Game.App.Util;
using BrassLine.Game.Publisher;
using BrassLine.Game.Start;
using BrassLine.Game.Stats;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Meta;

/// <summary>
/// The pause menu: the settings, the buttons of its pages (achievements, statistics, how to play, backups), "Resume"
/// and "Quit". The ads row is there only for a developer (<see cref="DevMode"/>). The game stands still while it is open (see
/// <see cref="PauseMgr"/>); closing it in any way lets the game go on. Quit saves and ends the session.
/// </summary>
public sealed class PauseWindow : BaseWindowWrapper<PauseWindow>
{
    public const string ROWS = "Root/BG/";
    public const string ACHIEVEMENTS_BUTTON = "btnAchievements";
    public const string STATISTICS_BUTTON = "btnStatistics";
    public const string HELP_BUTTON = "btnHelp";
    public const string BACKUPS_BUTTON = "btnBackups";
    public const string LANGUAGE_NEXT_START = "settings.language_next_start";

    private Button? btnResume;
    private Button? btnQuit;
    public Button? btnAchievements { get; private set; }
    public Button? btnStatistics { get; private set; }
    public Button? btnHelp { get; private set; }
    public Button? btnBackups { get; private set; }
    public Button? btnClose { get; private set; }
    public readonly List<SettingRow> rows = [];

    public override Button? CloseButton => btnClose;

    /// <summary>Opens the menu over the battle, unless an ad is on screen (it takes every key and touch) or a pop-up is open.</summary>
    public static void OpenPause()
    {
        if (GameStateMgr.Instance.curState != GameState.Battle || WindowMgr.Instance.TopPopup() is not null)
            return;
        if (AdManager.HasInstance && AdManager.Instance.IsPlaying)
            return;
        WindowMgr.Instance.OpenWindow<PauseWindow>();
    }

    protected override void InitCtrl()
    {
        btnResume = Util.GetChildControl<Button>(GameObject, ROWS + "btnResume");
        btnQuit = Util.GetChildControl<Button>(GameObject, ROWS + "btnQuit");
        btnClose = Util.GetChildControl<Button>(GameObject, ROWS + "btnClose");
        btnAchievements = Util.GetChildControl<Button>(GameObject, ROWS + ACHIEVEMENTS_BUTTON);
        btnStatistics = Util.GetChildControl<Button>(GameObject, ROWS + STATISTICS_BUTTON);
        btnHelp = Util.GetChildControl<Button>(GameObject, ROWS + HELP_BUTTON);
        btnBackups = Util.GetChildControl<Button>(GameObject, ROWS + BACKUPS_BUTTON);
        foreach (var key in SettingKey.All)
        {
            if (key.MenuRow is not { } name || Transform.Find(ROWS + name) is not { } row)
                continue;
            // The ad modes are for testing: a player's build never shows them.
            if (key == SettingKey.AdMode && !DevMode.IsOn)
            {
                row.GameObject.SetActive(false);
                continue;
            }
            rows.Add(MakeRow(key, row.GameObject));
        }
    }

    /// <summary>The control of a setting's kind, bound to it.</summary>
    private static SettingRow MakeRow(SettingKey key, Engine.Scene.GameObject row)
    {
        var s = SettingMgr.Instance;
        return key.Kind switch
        {
            SettingKind.Switch => new ToggleRow(row, () => s.IsOn(key), on => s.SetOn(key, on)),
            SettingKind.Percent => new StepperRow(row, () => s.Get(key), value => s.Set(key, value), key.Step),
            _ when key == SettingKey.Language => new LanguageRow(row, () => s.NextLanguage, ChooseLanguage),
            _ => new ChoiceRow<AdMode>(row, () => s.CurrentAdMode, s.SetAdMode),
        };
    }

    /// <summary>Keeps the choice for the next start, and says so over the menu while it differs from the language in use.</summary>
    private static void ChooseLanguage(Language chosen)
    {
        SettingMgr.Instance.SetLanguage(chosen);
        if (chosen != Texts.Language)
            MsgTipWindow.ShowTip(Texts.Get(LANGUAGE_NEXT_START));
    }

    protected override void OnPreOpen()
    {
        PauseMgr.Instance.Pause();
        foreach (var row in rows)
            row.Refresh();
    }

    protected override void OnPreClose() => PauseMgr.Instance.Resume();

    // Listed once, so that opening and closing bind and release the same listeners.
    private (Button? Button, Action OnClick)[] Buttons =>
    [
        (btnResume, CloseWindow), (btnClose, CloseWindow), (btnQuit, OnQuitClick),
        (btnAchievements, WindowMgr.Instance.OpenWindow<AchievementsWindow>),
        (btnStatistics, WindowMgr.Instance.OpenWindow<StatisticsWindow>),
        (btnHelp, WindowMgr.Instance.OpenWindow<HelpWindow>),
        (btnBackups, BackupsWindow.Open),
    ];

    protected override void InitMsg()
    {
        foreach (var row in rows)
            row.Bind();
        foreach (var (button, onClick) in Buttons)
            button?.OnClick.AddListener(onClick);
    }

    protected override void ClearMsg()
    {
        foreach (var row in rows)
            row.Unbind();
        foreach (var (button, onClick) in Buttons)
            button?.OnClick.RemoveListener(onClick);
    }

    /// <summary>Saves what is not saved at every change, then asks the host to end the session.</summary>
    public void OnQuitClick()
    {
        BattleMgr.Instance.SaveData();
        Engine.Runtime.EngineContext.Current.RequestQuit();
    }
}
