using BrassLine.Game.App;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Economy;
using BrassLine.Game.Player;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.Ui;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Playthrough;

/// <summary>
/// World 0 from a fresh save to the end of the tutorial, played only through pointer events on the HUD's
/// control area and taps on the windows' buttons; then a new process on the same save file goes on.
/// </summary>
public sealed class TutorialPlaythroughTests : IDisposable
{
    private const float MaxSeconds = 300f;

    private readonly string _folder = Directory.CreateTempSubdirectory("brassline-play-").FullName;

    private string SavePath => Path.Combine(_folder, "save.db");

    [Fact]
    public void A_new_player_finishes_the_tutorial_and_a_restart_goes_on_from_there()
    {
        var steps = new List<TutorialType>();
        var shots = new List<double>();
        var hudGaps = new List<int>();
        double cash, coins;
        using (var game = new GameProcess(SavePath, keepPlaying: false))
        {
            Send.RegisterMsg(SendType.CheckTutorial, a => steps.Add((TutorialType)a[0]));
            Send.RegisterMsg(SendType.Shoot, a => shots.Add(((ProductView)a[1]).price));
            var hud = new HudWatch();
            game.RunUntil(() => game.Script.Stage == PlayStage.Done, MaxSeconds, hud.Frame);
            hudGaps = hud.Gaps;

            Assert.Equal(
                [PlayStage.Starting, PlayStage.BuyNest, PlayStage.PickUp, PlayStage.Deliver, PlayStage.Watch,
                    PlayStage.PickUp, PlayStage.Deliver, PlayStage.Watch, PlayStage.Collect, PlayStage.Gym,
                    PlayStage.Upgrade, PlayStage.Done],
                game.Script.History);
            Assert.Equal(
                [TutorialType.PickUpEgg, TutorialType.ToSale, TutorialType.ColletMoney, TutorialType.ToGYM, TutorialType.Stop],
                steps);
            // Two full loads of six were fired, and every piece of the pile reached the balance.
            Assert.Equal(12, shots.Count);
            cash = CurrencyMgr.Instance.Cash;
            coins = CurrencyMgr.Instance.ProductCoin;
            Assert.Equal(400 - 400 + shots.Sum(), cash);
            Assert.Equal(12 * 5 - 5 - 30, coins); // the gym's 5 and the capacity upgrade's 30
            var store = game.Store;
            Assert.Equal(6, Int(store, "TutorialID"));
            Assert.Equal(1, Int(store, "0_Nest_1_Lv"));
            Assert.Equal(1, Int(store, "0_Manager_Area_Lv"));
            Assert.Equal(1, Int(store, "0_Manager_2_Lv"));
            Assert.False(store.HasKey("0_Manager_1_Lv") && Int(store, "0_Manager_1_Lv") != 0);
            Assert.Equal(cash, StoredDouble(store, "Gold"));
            Assert.Equal(coins, StoredDouble(store, "ProductCoin"));
            var carrier = PlayerMgr.Instance.MoveProxy!;
            Assert.Equal(8, carrier.capacity);
            Assert.Equal(6f, PlayerMgr.Instance.ItemView!.speed);
            Assert.False(carrier.srTargetTip!.GameObject.ActiveSelf);
            Assert.Null(game.Script.Failure);
        }
        // The shooting view hid the HUD at least once: two seconds at least, held on for the first shot's flash,
        // and back with the three-second cooldown at the latest (by frame time).
        Assert.Contains(hudGaps, gap => gap is >= 120 and <= 181);
        Assert.All(hudGaps.Where(gap => gap > 30), gap => Assert.InRange(gap, 120, 181));

        using (var game = new GameProcess(SavePath, keepPlaying: true))
        {
            game.RunUntil(() => game.Launch.LogicReady && WindowMgr.Instance.IsOpen<BattleWindow>(), 10f);
            Assert.Equal(TutorialType.Stop, TutorialMgr.Instance.curTutorialType);
            Assert.Equal(cash, CurrencyMgr.Instance.Cash);
            Assert.Equal(coins, CurrencyMgr.Instance.ProductCoin);
            Assert.True(SceneMgr.Instance.GetNest(0)!.nestInfo!.IsUnlock());
            Assert.True(ManagerMgr.Instance.GetInfo()!.IsUnlock());
            Assert.Equal(8, PlayerMgr.Instance.MoveProxy!.capacity);

            var carried = 0;
            shots.Clear();
            Send.RegisterMsg(SendType.Shoot, a => shots.Add(((ProductView)a[1]).price));
            game.RunUntil(() => game.Script.History.Count(s => s == PlayStage.FreePlay) == 2, MaxSeconds,
                () => carried = Math.Max(carried, PlayerMgr.Instance.MoveProxy!.productList.Count));

            // Straight back to carrying: nothing bought again, a load of the upgraded size, and its pay collected.
            Assert.Equal([PlayStage.Starting, PlayStage.Done, PlayStage.FreePlay, PlayStage.PickUp], game.Script.History.Take(4));
            Assert.Equal(8, carried);
            Assert.Equal(8, shots.Count);
            Assert.Equal(cash + shots.Sum(), CurrencyMgr.Instance.Cash);
            Assert.Equal(coins + 8 * 5, CurrencyMgr.Instance.ProductCoin);
        }
    }

    private static int Int(Engine.Runtime.Storage.IKeyValueStore store, string key) =>
        store.TryGetInt(key, out var value) ? value : -1;

    private static double StoredDouble(Engine.Runtime.Storage.IKeyValueStore store, string key) =>
        store.TryGetString(key, out var text) ? double.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : double.NaN;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    /// <summary>Counts the frames of every stretch during which the HUD was closed after it first opened.</summary>
    private sealed class HudWatch
    {
        private bool _seenOpen;
        private int _closed;

        public List<int> Gaps { get; } = [];

        public void Frame()
        {
            var open = WindowMgr.Instance.IsOpen<BattleWindow>();
            if (open)
            {
                if (_closed > 0)
                    Gaps.Add(_closed);
                _closed = 0;
                _seenOpen = true;
            }
            else if (_seenOpen)
            {
                _closed++;
            }
        }
    }
}
