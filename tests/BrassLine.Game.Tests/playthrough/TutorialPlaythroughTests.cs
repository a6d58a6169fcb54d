/*
 * Plays world 0 through the autoplay script until the tutorial is over, checks the save, then
 * starts a second process on the same save and plays one free round. The steps queued on Scene run
 * in order and share locals: message handlers fill steps and shots, HudWatch counts frames, and
 * cash and coins hold the balances that the later assertions compare against. Expected balances
 * are computed from the prices of the shots actually fired, not from fixed totals. The order
 * matters: the balances are noted before the first process closes, and the restart has to be ready
 * before its singletons are read.
 */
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
public sealed class TutorialPlaythroughTests() : PlaythroughTestBase("brassline-play-")
{
    /// <summary>
    /// Limit in game seconds passed to each long RunUntil, so a stuck script ends the wait instead
    /// of running on.
    /// </summary>
    private const float MaxSeconds = 300f;

    [Fact]
    public void A_new_player_finishes_the_tutorial_and_a_restart_goes_on_from_there()
    {
        var steps = new List<TutorialType>();
        var shots = new List<double>();
        var hud = new HudWatch();
        double cash = 0, coins = 0;
        var carried = 0;

        Scene.AddStep("start a new game on an empty save", () =>
        {
            StartProcess(keepPlaying: false);
            // Both handlers are registered before the first RunUntil, so no tutorial step or shot
            // can pass unrecorded.
            Send.RegisterMsg(SendType.CheckTutorial, a => steps.Add((TutorialType)a[0]));
            // The price is read at the moment of the shot; the sum of these prices is the income
            // the balance is checked against.
            Send.RegisterMsg(SendType.Shoot, a => shots.Add(((ProductView)a[1]).price));
        });
        Scene.AddStep("play the tutorial to its end", () => Game.RunUntil(() => Game.Script.Stage == PlayStage.Done, MaxSeconds, hud.Frame));
        // PickUp, Deliver and Watch appear twice because the tutorial takes two loads before the
        // pay is collected.
        Scene.AddAssert("the player went through every stage of the tutorial in order", () => Assert.Equal(
            [PlayStage.Starting, PlayStage.BuyNest, PlayStage.PickUp, PlayStage.Deliver, PlayStage.Watch,
                PlayStage.PickUp, PlayStage.Deliver, PlayStage.Watch, PlayStage.Collect, PlayStage.Gym,
                PlayStage.Upgrade, PlayStage.Done],
            Game.Script.History));
        Scene.AddAssert("the tutorial announced each of its steps once", () => Assert.Equal(
            [TutorialType.PickUpEgg, TutorialType.ToSale, TutorialType.ColletMoney, TutorialType.ToGYM, TutorialType.Stop],
            steps));
        Scene.AddStep("note the balances", () =>
        {
            // Kept for the checks on the save and on the restarted game, when the first process is
            // gone.
            cash = CurrencyMgr.Instance.Cash;
            coins = CurrencyMgr.Instance.ProductCoin;
        });
        Scene.AddAssert("two full loads of six were fired and every piece of the pile reached the balance", () =>
        {
            Assert.Equal(12, shots.Count);
            // The opening 400 is spent in full, so what remains is exactly the sum of the shot
            // prices.
            Assert.Equal(400 - 400 + shots.Sum(), cash);
            // Each of the twelve shots brings 5 coins: 60 - 5 - 30 leaves 25.
            Assert.Equal(12 * 5 - 5 - 30, coins); // the gym's 5 and the capacity upgrade's 30
        });
        Scene.AddAssert("the save holds the tutorial's end, the nest, the manager and the balances", () =>
        {
            var store = Game.Store;
            Assert.Equal(6, Int(store, "TutorialID"));
            Assert.Equal(1, Int(store, "0_Nest_1_Lv"));
            Assert.Equal(1, Int(store, "0_Manager_Area_Lv"));
            Assert.Equal(1, Int(store, "0_Manager_2_Lv"));
            // A missing key and a stored 0 both count as not bought; only a stored value other
            // than 0 fails.
            Assert.False(store.HasKey("0_Manager_1_Lv") && Int(store, "0_Manager_1_Lv") != 0);
            Assert.Equal(cash, StoredDouble(store, "Gold"));
            Assert.Equal(coins, StoredDouble(store, "ProductCoin"));
        });
        Scene.AddAssert("the player carries more and walks faster, and the guide arrow is gone", () =>
        {
            var carrier = PlayerMgr.Instance.MoveProxy!;
            Assert.Equal(8, carrier.capacity);
            Assert.Equal(6f, PlayerMgr.Instance.ItemView!.speed);
            Assert.False(carrier.srTargetTip!.GameObject.ActiveSelf);
            Assert.Null(Game.Script.Failure);
        });
        Scene.AddStep("quit", CloseProcess);
        // At least once: two seconds at least, held on for the first shot's flash, and back with the three-second
        // cooldown at the latest (by frame time).
        Scene.AddAssert("the shooting view hid the HUD for two to three seconds each time", () =>
        {
            // Gaps are in frames, 60 to the second: 120 is two seconds and 181 is three seconds
            // plus one frame. Closures of 30 frames or fewer are left out of the range check, so
            // this line is needed as well: Assert.All passes on an empty list.
            Assert.Contains(hud.Gaps, gap => gap is >= 120 and <= 181);
            Assert.All(hud.Gaps.Where(gap => gap > 30), gap => Assert.InRange(gap, 120, 181));
        });

        Scene.AddStep("start the game again on the same save", () =>
        {
            StartProcess(keepPlaying: true);
            // The launch takes some frames; the managers are only read once the logic is ready and
            // the HUD is open.
            Game.RunUntil(() => Game.Launch.LogicReady && WindowMgr.Instance.IsOpen<BattleWindow>(), 10f);
        });
        Scene.AddAssert("the tutorial stays over, with the balances, the nest, the manager and the capacity kept", () =>
        {
            Assert.Equal(TutorialType.Stop, TutorialMgr.Instance.curTutorialType);
            Assert.Equal(cash, CurrencyMgr.Instance.Cash);
            Assert.Equal(coins, CurrencyMgr.Instance.ProductCoin);
            Assert.True(SceneMgr.Instance.GetNest(0)!.nestInfo!.IsUnlock());
            Assert.True(ManagerMgr.Instance.GetInfo()!.IsUnlock());
            Assert.Equal(8, PlayerMgr.Instance.MoveProxy!.capacity);
        });
        Scene.AddStep("play freely until a second round begins", () =>
        {
            // Emptied so that the count and the sum below cover this session only.
            shots.Clear();
            Send.RegisterMsg(SendType.Shoot, a => shots.Add(((ProductView)a[1]).price));
            // The second entry into FreePlay means that one whole round, from picking up to
            // collecting, lies between the two. The callback keeps the largest load seen on any
            // frame, since the load is gone again by the end of the round.
            Game.RunUntil(() => Game.Script.History.Count(s => s == PlayStage.FreePlay) == 2, MaxSeconds,
                () => carried = Math.Max(carried, PlayerMgr.Instance.MoveProxy!.productList.Count));
        });
        Scene.AddAssert("it went straight back to carrying: nothing bought again, a load of the upgraded size, its pay collected", () =>
        {
            Assert.Equal([PlayStage.Starting, PlayStage.Done, PlayStage.FreePlay, PlayStage.PickUp], Game.Script.History.Take(4));
            Assert.Equal(8, carried);
            Assert.Equal(8, shots.Count);
            // The balance grows by the shot prices alone, which also shows that nothing was bought
            // again during the round.
            Assert.Equal(cash + shots.Sum(), CurrencyMgr.Instance.Cash);
            Assert.Equal(coins + 8 * 5, CurrencyMgr.Instance.ProductCoin);
        });
        Scene.AddStep("quit", CloseProcess);
        Scene.Run();
    }

    /// <summary>
    /// A missing key gives -1, which differs from every level and ID expected here, so it cannot
    /// pass for a stored 0.
    /// </summary>
    private static int Int(Engine.Runtime.Storage.IKeyValueStore store, string key) =>
        store.TryGetInt(key, out var value) ? value : -1;

    /// <summary>
    /// Balances are stored as text, hence the culture-independent parse. A missing key gives NaN,
    /// which equals no real balance and so fails the comparison.
    /// </summary>
    private static double StoredDouble(Engine.Runtime.Storage.IKeyValueStore store, string key) =>
        store.TryGetString(key, out var text) ? double.Parse(text, System.Globalization.CultureInfo.InvariantCulture) : double.NaN;

    /// <summary>Counts the frames of every stretch during which the HUD was closed after it first opened.</summary>
    private sealed class HudWatch
    {
        /// <summary>
        /// Stays false until the HUD first opens, so the frames of the launch are not counted as a
        /// gap.
        /// </summary>
        private bool _seenOpen;
        private int _closed;

        public List<int> Gaps { get; } = [];

        /// <summary>
        /// Must be called once per frame. A gap is added only when the HUD opens again: open, 120
        /// closed frames, open adds 120, while a closure still going on at the end of the run is
        /// not in Gaps.
        /// </summary>
        public void Frame()
        {
            var open = WindowMgr.Instance.IsOpen<BattleWindow>();
            if (open)
            {
                // On consecutive open frames the counter is 0, and no empty gap may be added.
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
