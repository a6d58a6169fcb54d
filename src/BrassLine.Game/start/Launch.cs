using System.Collections;
using System.Globalization;
using BrassLine.Engine.Runtime;
using BrassLine.Game.App;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Goals;
using BrassLine.Game.Meta;
using BrassLine.Game.Rewards;
using BrassLine.Game.Save;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Start;

/// <summary>
/// The entry point and clock of the game: prepares the process, loads the tables, initialises every manager
/// in the order of <see cref="ManagerOrder"/>, enters the battle, then runs the managers' frame steps, since
/// they have no scene object of their own.
/// </summary>
public sealed class Launch : SingletonComponent<Launch>
{
    /// <summary>Whether every manager has been initialised; the battle must not start before.</summary>
    public bool LogicReady { get; private set; }

    /// <summary>Whether a start-up is running that has not yet initialised the managers.</summary>
    public static bool IsStartingUp => EngineContext.Current.Scene.FindObjectOfType<Launch>() is { LogicReady: false };

    // Replaces the duplicate check of the base: the start-up object is made once, by the start scene.
    protected override void Awake()
    {
        DevLog.Info("Brass Line Launch");
        DevLog.Info(" KivoFrameWork Version:0.1.9");
        var culture = CultureInfo.GetCultureInfo("en-US");
        CultureInfo.DefaultThreadCurrentCulture = culture;
        CultureInfo.DefaultThreadCurrentUICulture = culture;
        CultureInfo.CurrentCulture = culture;
        CultureInfo.CurrentUICulture = culture;
        GameObject.GetOrAddComponent<CoDelegator>();
        GameObject.GetOrAddComponent<SoundMgr>();
        GameObject.DontDestroyOnLoad();
    }

    protected override void Start() => CoDelegator.StartRoutine(InitClient());

    private IEnumerator InitClient()
    {
        RefDataMgr.Instance.InitBasic();
        GameStateMgr.Instance.SwitchState(GameState.Loading);
        yield return CoDelegator.StartRoutine(RefDataMgr.Instance.Init());
        if (RefDataMgr.Instance.damagedTables.Count > 0)
        {
            // Without its tables the game cannot be played; it says so instead of starting half-built.
            yield return CoDelegator.StartRoutine(GameDataFault.Show(RefDataMgr.Instance.damagedTables));
            yield break;
        }
        InitLogic();
    }

    /// <summary>Initialises every manager in the order of <see cref="ManagerOrder"/>, then enters the battle.</summary>
    public void InitLogic()
    {
        SaveCheck.Run();
        ConnectEconomy();
        ManagerOrder.InitAll();
        LogicReady = true;
        GameStateMgr.Instance.SwitchState(GameState.Battle);
        UnsavedNotice.Show();
    }

    /// <summary>The economy asks the world, the windows and the effects through these, knowing none of them.</summary>
    private static void ConnectEconomy()
    {
        CurrencyMgr.Instance.PaymentEffect = new PaymentFlight();
        NestMgr.Instance.MoneyPiles = SceneMgr.Instance;
        NestMgr.Instance.RatePrompt = new RatePrompt();
        GoalMgr.Instance.Effect = new GoalPayEffect();
    }

    protected override void Update() => ManagerOrder.Step();

    protected override void LateUpdate() => ManagerOrder.LateStep();

    protected override void OnApplicationFocus(bool focus)
    {
        OfflineMgr.Instance.OnPause(!focus);
        if (!focus)
        {
            BattleMgr.Instance.SaveData();
            KeepMgr.Instance.WriteAll();
        }
    }
}
