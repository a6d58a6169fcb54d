using BrassLine.Content;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Economy;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Staff;

/// <summary>The tables, the balances and both staff records, with the UI root the windows open in; taps go in as pointer events.</summary>
public abstract class StaffWindowTestBase : GameTestBase
{
    /// <summary>Longer than the windows' opening animation.</summary>
    private const float Settle = 0.3f;

    protected StaffWindowTestBase()
    {
        LoadTables();
        StartScene.CreateUiRoot();
    }

    protected static void StartRecords(double productCoins = 0)
    {
        CurrencyMgr.Instance.Init();
        HRMgr.Instance.Init();
        ManagerMgr.Instance.Init();
        CurrencyMgr.Instance.ProductCoin = productCoins;
    }

    protected T Open<T>() where T : BaseWindow
    {
        WindowMgr.Instance.OpenWindow<T>();
        StepSeconds(Settle);
        return (T)WindowMgr.Instance.GetWindow(typeof(T).Name)!;
    }

    /// <summary>What a row shows: title, level, price (null while the plate is up), plate text (null while the button is up).</summary>
    protected static (string Title, string Level, string? Cost, string? Plate) Shown(BaseUpgradeView row) =>
        (row.txtTitle!.Value, row.txtLv!.Value,
            row.btnUpgrade!.GameObject.ActiveSelf ? row.txtCost!.Value : null,
            row.maxTr!.GameObject.ActiveSelf ? row.txtMax!.Value : null);

    protected static int LitStars(BaseUpgradeView row) =>
        row.stepTransfom!.Children.Count(c => c.GameObject.GetComponent<Image>()!.Sprite?.Name == BaseUpgradeView.STAR_ON);
}
