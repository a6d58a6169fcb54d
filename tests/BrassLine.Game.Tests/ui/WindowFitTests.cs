using System.Numerics;
using BrassLine.Engine.Physics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Canvases;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Achievements;
using BrassLine.Game.App;
using BrassLine.Game.Meta;
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Stats;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Ui;

/// <summary>Every window on screens of every shape: its widgets on the screen, its buttons within reach, the HUD's widgets apart.</summary>
public sealed class WindowFitTests : HudTestBase
{
    /// <summary>Longer than any window's opening animation.</summary>
    private const float Settle = 0.5f;

    // Less than a pixel of rounding is not a fault.
    private const float Slack = 0.5f;

    public static TheoryData<int, int, float> Screens => new()
    {
        { 540, 960, 1f },
        { 360, 640, 1f },
        { 1000, 640, 1f },
        { 1920, 1080, 1f },
        { 3840, 2160, 1f },
        { 360, 900, 1f },
        { 1000, 640, 1.5f },
        { 1920, 1080, 1.5f },
        { 360, 640, 0.8f },
        { 3840, 2160, 0.5f },
        // A larger UI on a portrait screen: the canvas is narrower than the reference width.
        { 540, 960, 1.2f },
        { 540, 960, 1.5f },
        { 360, 640, 1.2f },
        { 360, 640, 1.5f },
    };

    private static readonly (string Name, Action Open)[] Windows =
    [
        (nameof(SpinWindow), () => WindowMgr.Instance.OpenWindow<SpinWindow>()),
        (nameof(OfflineWindow), () => WindowMgr.Instance.OpenWindow<OfflineWindow>()),
        (nameof(RestWindow), () => WindowMgr.Instance.OpenWindow<RestWindow>()),
        (nameof(FlyRewardWindow), () => FlyRewardWindow.Instance!.OpenWindow(FlyRewardType.Coin, 10)),
        (nameof(HRUpgradeWindow), () => WindowMgr.Instance.OpenWindow<HRUpgradeWindow>()),
        (nameof(ManagerUpgradeWindow), () => WindowMgr.Instance.OpenWindow<ManagerUpgradeWindow>()),
        (nameof(RateWindow), () => WindowMgr.Instance.OpenWindow<RateWindow>()),
        (nameof(MsgTipWindow), () => MsgTipWindow.ShowTip("Not much coin", [])),
        (nameof(LoadingWindow), () => WindowMgr.Instance.OpenWindow<LoadingWindow>()),
        (nameof(MainWindow), () => WindowMgr.Instance.OpenWindow<MainWindow>()),
        (nameof(PauseWindow), PauseWindow.OpenPause),
        (nameof(AchievementsWindow), () => WindowMgr.Instance.OpenWindow<AchievementsWindow>()),
        (nameof(StatisticsWindow), () => WindowMgr.Instance.OpenWindow<StatisticsWindow>()),
        (nameof(HelpWindow), () => WindowMgr.Instance.OpenWindow<HelpWindow>()),
        (nameof(BackupsWindow), BackupsWindow.Open),
    ];

    /// <summary>The page buttons of a window that shows its rows or pages one page at a time.</summary>
    private static Pager? PagesOf(BaseWindow window) => window switch
    {
        AchievementsWindow achievements => achievements.Pages,
        HelpWindow help => help.Pages,
        _ => null,
    };

    private void ShowOn(int width, int height, float uiScale)
    {
        UiSystem.Current.SetScreenSize(width, height);
        RenderWorld.Current.SetScreenSize(width, height);
        UiSystem.Current.UiScale = uiScale;
        Step();
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void Every_window_keeps_what_it_shows_on_the_screen_and_its_buttons_within_reach(int width, int height, float uiScale)
    {
        StartHud();
        ShowOn(width, height, uiScale);
        var screen = new UiRect(Vector2.Zero, new Vector2(width, height));

        foreach (var (name, open) in Windows)
        {
            open();
            StepSeconds(Settle);
            var window = WindowMgr.Instance.GetWindow(name)!;
            Assert.True(window.hasOpen, name + " did not open");
            AssertFits(window, $"{name} at {width}x{height}, UI x{uiScale}", screen);
            window.CloseWindow();
            StepSeconds(Settle);
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_pause_menu_of_a_developers_session_fits_with_its_ads_row(int width, int height, float uiScale)
    {
        DevMode.IsOn = true;
        StartHud();
        ShowOn(width, height, uiScale);

        PauseWindow.OpenPause();
        StepSeconds(Settle);

        var menu = PauseWindow.Instance!;
        Assert.True(menu.Transform.Find(PauseWindow.ROWS + SettingKey.AdMode.MenuRow)!.GameObject.ActiveSelf);
        AssertFits(menu, $"the developer's pause menu at {width}x{height}, UI x{uiScale}", new UiRect(Vector2.Zero, new Vector2(width, height)));
    }

    /// <summary>Every page of the window keeps what it shows on the screen and its buttons within reach.</summary>
    private static void AssertFits(BaseWindow window, string what, UiRect screen)
    {
        var pager = PagesOf(window);
        for (var page = 0; page < (pager?.Count ?? 1); page++)
        {
            pager?.Show(page, pager.Count);
            UiSystem.Current.Refresh();
            AssertShownOnScreen(window.GameObject, screen, $"{what}, page {page + 1}");
            foreach (var button in window.GameObject.GetComponentsInChildren<Button>())
                Assert.True(Reachable(button), $"{what}, page {page + 1}: {button.GameObject.Name} is covered");
        }
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_simulated_ad_keeps_its_card_on_the_screen(int width, int height, float uiScale)
    {
        StartHud(AdMode.Simulated);
        ShowOn(width, height, uiScale);
        var overlay = Context.Scene.FindObjectOfType<AdOverlayView>()!;

        AdManager.ShowRewardAD("Coin", null);
        Step(2);

        Assert.True(overlay.IsShown);
        AssertShownOnScreen(overlay.GameObject, new UiRect(Vector2.Zero, new Vector2(width, height)), $"the ad at {width}x{height}, UI x{uiScale}");
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_hud_widgets_stay_on_the_screen_apart_from_each_other_and_the_resting_joystick_clear_of_the_player(
        int width, int height, float uiScale)
    {
        StartHud();
        // Every boost row shows, as while all three boosts run.
        foreach (var row in Hud.Transform.Find("Root/TimeProgress")!.Children)
            row.GameObject.SetActive(true);
        // The income line under the cash shows, as long as late in the game.
        var income = Hud.incomeText!;
        income.GameObject.SetActive(true);
        income.Value = "+682.7aa/s";
        var stations = Stations(540, 960);
        ShowOn(width, height, uiScale);
        var screen = new UiRect(Vector2.Zero, new Vector2(width, height));

        string[] paths =
        [
            "Root/Top/money", "Root/Top/bullet", "Root/Top/RightBtn/btnIncomeBoost", "Root/Top/RightBtn/btnSpin", "Root/Top/RightBtn/btnPause",
            "Root/TimeProgress/AutoCollect", "Root/TimeProgress/Boost", "Root/TimeProgress/SpeedUp", "Root/Joystick",
        ];
        var widgets = paths.Select(p => (Path: p, Rect: Extent(Hud.Transform.Find(p)!))).ToList();
        foreach (var (path, rect) in widgets)
            Assert.True(Inside(screen, rect), $"{path} at {width}x{height}, UI x{uiScale}: {rect} leaves the screen");
        for (var i = 0; i < widgets.Count; i++)
        {
            for (var j = i + 1; j < widgets.Count; j++)
                Assert.False(Overlap(widgets[i].Rect, widgets[j].Rect), $"{widgets[i].Path} and {widgets[j].Path} overlap at {width}x{height}, UI x{uiScale}");
        }

        // The tutorial's prompt, shown from the first step, and the income line keep clear of them all and of each
        // other; the balances count without their icons, which overhang the pills and may touch them.
        var prompt = Hud.Transform.Find("Root/Guide/Prompt")!;
        Assert.True(prompt.GameObject.ActiveSelf, "the first step shows no prompt");
        var promptRect = Extent(prompt);
        var incomeRect = Extent(income.Transform);
        foreach (var (what, box) in new[] { ("the prompt", promptRect), ("the income line", incomeRect) })
        {
            Assert.True(Inside(screen, box), $"{what} at {width}x{height}, UI x{uiScale}: {box} leaves the screen");
            foreach (var (path, rect) in widgets)
            {
                var other = path.StartsWith("Root/Top/") && !path.Contains("RightBtn") ? Hud.Transform.Find(path)!.GameObject.GetComponent<RectTransform>()!.ScreenRect : rect;
                Assert.False(Overlap(box, other), $"{what} and {path} overlap at {width}x{height}, UI x{uiScale}");
            }
        }
        Assert.False(Overlap(incomeRect, promptRect), $"the income line and the prompt overlap at {width}x{height}, UI x{uiScale}");

        var joystick = widgets[^1].Rect;
        var camera = Camera.Main!;
        var feet = PlayerMgr.Instance.GetPlayerPos();
        foreach (var point in new[] { feet, feet + new Vector3(0f, 1.8f, 0f) })
        {
            var seen = camera.WorldToScreenPoint(point);
            Assert.True(screen.Contains(new Vector2(seen.X, seen.Y)), $"the player is off the screen at {width}x{height}");
            Assert.False(joystick.Contains(new Vector2(seen.X, seen.Y)), $"the joystick rests on the player at {width}x{height}, UI x{uiScale}");
        }
        // The player and the stations on either side, the machine's pick-up and the first gun's pad, stay in view,
        // never further out to the side than on a portrait window; a wider window keeps them at the same height
        // and shows more across, a narrower one sees more above and below.
        foreach (var (what, centre, portrait) in stations)
        {
            var seen = camera.WorldToViewportPoint(centre);
            Assert.True(seen.X is > 0f and < 1f && seen.Y is > 0f and < 1f, $"{what} is out of view at {width}x{height}: {seen}");
            Assert.True(MathF.Abs(seen.X - 0.5f) <= MathF.Abs(portrait.X - 0.5f) + 1e-3f, $"{what} is further out at {width}x{height}: {seen.X}, not {portrait.X}");
            if (width * 16 >= height * 9)
                Assert.True(MathF.Abs(seen.Y - portrait.Y) < 1e-3f, $"{what} moved up or down at {width}x{height}: {seen.Y}, not {portrait.Y}");
        }
    }

    // The setting as the pause menu sets it: the HUD's widgets grow by it on a portrait window, and the balances stack.
    [Theory]
    [InlineData(540, 960, 120)]
    [InlineData(540, 960, 150)]
    [InlineData(360, 640, 150)]
    public void The_ui_scale_setting_enlarges_the_hud_on_a_portrait_window_by_as_much_as_it_says(int width, int height, int percent)
    {
        StartHud();
        ShowOn(width, height, 1f);
        string[] paths = ["Root/Top/money", "Root/Top/RightBtn/btnSpin", "Root/Top/RightBtn/btnPause", "Root/Joystick"];
        var before = paths.Select(p => Extent(Hud.Transform.Find(p)!).Size).ToList();
        var money = Extent(Hud.Transform.Find("Root/Top/money")!);
        Assert.True(Extent(Hud.Transform.Find("Root/Top/bullet")!).Min.X > money.Max.X, "the balances do not stand side by side at 100 %");

        SettingMgr.Instance.SetUiScale(percent);
        Step();

        for (var i = 0; i < paths.Length; i++)
        {
            var grown = Extent(Hud.Transform.Find(paths[i])!).Size / before[i];
            Assert.True(MathF.Abs(grown.X - percent / 100f) < 1e-3f && MathF.Abs(grown.Y - percent / 100f) < 1e-3f,
                $"{paths[i]} grew by {grown} at {width}x{height}, not by {percent} %");
        }
        money = Extent(Hud.Transform.Find("Root/Top/money")!);
        Assert.True(Extent(Hud.Transform.Find("Root/Top/bullet")!).Max.Y < money.Min.Y, $"the balances do not stack at {width}x{height}, {percent} %");
    }

    /// <summary>Where the player, the machine's pick-up and the first gun's pad show on a screen of this size.</summary>
    private List<(string What, Vector3 Centre, Vector3 Seen)> Stations(int width, int height)
    {
        ShowOn(width, height, 1f);
        var world = SceneMgr.Instance.curView!;
        var camera = Camera.Main!;
        (string What, Vector3 Centre)[] places =
        [
            ("the player", PlayerMgr.Instance.GetPlayerPos()),
            ("the machine", world.bulletMachineView!.collectProxy!.GameObject.GetComponent<Collider>()!.Bounds.Center),
            ("the first gun", world.nestViews[0].m_collider!.Bounds.Center),
        ];
        return [.. places.Select(p => (p.What, p.Centre, camera.WorldToViewportPoint(p.Centre)))];
    }

    private static void AssertShownOnScreen(GameObject root, UiRect screen, string what)
    {
        foreach (var rect in root.GetComponentsInChildren<RectTransform>())
        {
            // What stretches is the backdrop, the mask or the closer beside the card: it fills the screen as it
            // should. A turned square (a wheel's slice) has a box larger than what it shows; its rim counts.
            if (rect.Stretches || rect.GameObject.GetComponent<Graphic>() is null || rect.Transform.Rotation != Quaternion.Identity)
                continue;
            Assert.True(Inside(screen, rect.ScreenRect), $"{what}: {rect.GameObject.Name} at {rect.ScreenRect} leaves the screen");
        }
    }

    private static bool Inside(UiRect screen, UiRect rect) =>
        rect.Min.X >= screen.Min.X - Slack && rect.Min.Y >= screen.Min.Y - Slack
        && rect.Max.X <= screen.Max.X + Slack && rect.Max.Y <= screen.Max.Y + Slack;

    private static bool Overlap(UiRect a, UiRect b) =>
        MathF.Min(a.Max.X, b.Max.X) - MathF.Max(a.Min.X, b.Min.X) > Slack
        && MathF.Min(a.Max.Y, b.Max.Y) - MathF.Max(a.Min.Y, b.Min.Y) > Slack;

    /// <summary>A tap somewhere on the button reaches it: some point of a 5 x 5 grid over it hits the button or a child of it.</summary>
    private static bool Reachable(Button button)
    {
        var rect = button.GameObject.GetComponent<RectTransform>()!.ScreenRect;
        for (var i = 0; i < 5; i++)
        {
            for (var j = 0; j < 5; j++)
            {
                var at = rect.Min + rect.Size * new Vector2(0.1f + 0.2f * i, 0.1f + 0.2f * j);
                for (var hit = UiSystem.Current.Raycast(at)?.Transform; hit is not null; hit = hit.Parent)
                {
                    if (hit == button.Transform)
                        return true;
                }
            }
        }
        return false;
    }

    /// <summary>The screen box around a widget and everything shown under it.</summary>
    private static UiRect Extent(Transform widget)
    {
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var rect in widget.GameObject.GetComponentsInChildren<RectTransform>())
        {
            if (rect.GameObject.GetComponent<Graphic>() is null)
                continue;
            var screen = rect.ScreenRect;
            min = Vector2.Min(min, screen.Min);
            max = Vector2.Max(max, screen.Max);
        }
        return new UiRect(min, max - min);
    }
}
