using System.Globalization;
using System.Numerics;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.App;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Economy;
using BrassLine.Game.Effects;
using BrassLine.Game.Player;
using BrassLine.Game.Rewards;
using BrassLine.Game.Save;
using BrassLine.Game.Ui;
using BrassLine.Game.World;
using BrassLine.Tests.Shared;

namespace BrassLine.Game.Tests.Save;

/// <summary>
/// What quitting keeps beside the balances and levels: the piles, the trays, the machines' stock, the boosts' time
/// left and the player's place come back as the quit left them, even after an hour away; a save from before starts
/// without them; every kept value is checked like any saved one; and they are written a few times a second at most.
/// </summary>
public sealed class KeptStateTests
{
    private const long Now = 1_700_000_000;

    private static WorldView World => SceneMgr.Instance.curView!;

    /// <summary>A first world in play: three guns bought, the tutorial done, cash to spare.</summary>
    private static MemoryKeyValueStore Playing()
    {
        var store = new MemoryKeyValueStore();
        store.SetInt("0_Nest_1_Lv", 3);
        store.SetInt("0_Nest_2_Lv", 1);
        store.SetInt("0_Nest_3_Lv", 1);
        store.SetInt("TutorialID", 7);
        store.SetString("Gold", "5000");
        return store;
    }

    /// <summary>What a player sees of the kept things, read from the running game.</summary>
    private static string Seen()
    {
        var lines = new List<string>();
        foreach (var nest in World.nestViews.Where(static n => n.nestInfo!.IsUnlock()))
        {
            var pile = nest.moneyCtrl!.moneyList.Select(static b => b.GetComponent<MoneyShowProxy>()!)
                .Select(static b => string.Create(CultureInfo.InvariantCulture, $"{b.coin}/{b.curProduct}"));
            var tray = nest.saleAreaView!.productList.Select(static b => b.price.ToString(CultureInfo.InvariantCulture));
            lines.Add($"nest {nest.nestInfo!.index}: pile [{string.Join(' ', pile)}], tray [{string.Join(' ', tray)}]");
        }
        var machine = World.bulletMachineView!;
        lines.Add($"machine: {machine.curNum} made and not taken");
        foreach (var reward in TimedRewards.All)
            lines.Add($"{reward.Type}: {(NestMgr.Instance.IsRunning(reward.Type) ? NestMgr.Instance.GetTime(reward.Type) + " s left" : "off")}");
        var player = PlayerMgr.Instance.ItemView!.ItemGO.Transform;
        lines.Add(string.Create(CultureInfo.InvariantCulture, $"player at {player.Position.X:0.00}, {player.Position.Z:0.00} facing {player.EulerAngles.Y:0}"));
        return string.Join('\n', lines);
    }

    /// <summary>Bullets dropped into a nest's tray by a carrier, as quick as the player drops them.</summary>
    private static void Drop(NestView nest, int bullets)
    {
        for (var i = 0; i < bullets; i++)
        {
            var bullet = ObjectPool.Instance.Get("bullet", false)!.GetComponent<ProductView>()!;
            bullet.Transform.Position = nest.saleAreaView!.Transform.Position;
            nest.saleAreaView.AddProduct(PlayerMgr.Instance.MoveProxy!, bullet);
        }
    }

    [Fact]
    public void A_restart_an_hour_later_shows_every_pile_tray_stock_boost_and_the_players_place_as_the_quit_left_them()
    {
        var store = Playing();
        string before;
        using (var session = new GameSession(store, Now))
        {
            var (first, second) = (World.nestViews[0], World.nestViews[1]);
            for (var i = 0; i < 17; i++)
                first.CreatMoney(Priced(first));
            session.Run(30f);
            // Bundles made while the income boost runs are worth twice as much, with ten coins each.
            Send.SendMsg(SendType.OpenBoost);
            for (var i = 0; i < 5; i++)
                second.CreatMoney(Priced(second));
            session.Run(20f);
            Drop(first, 3);
            Drop(second, 16);
            var player = PlayerMgr.Instance.ItemView!.ItemGO.Transform;
            player.Position = new Vector3(25.5f, PlayerMgr.PLAYER_Y, -12.25f);
            player.EulerAngles = new Vector3(0f, 215f, 0f);
            session.Context.Step(GameSession.Frame);
            before = Seen();
            Assert.Contains("Boost: 159 s left", before);
            // Closing the window: the game loses its focus, then the store is closed.
            session.Context.SetFocus(false);
        }

        using var again = new GameSession(store, Now + 3600);

        Assert.Equal(before, Seen());
        Assert.Empty(again.Log.Messages(LogLevel.Warning));
        var row = BattleWindow.Instance!.timePanel!.GetTimerView(FlyRewardType.Boost)!;
        Assert.True(row.go.ActiveSelf);
        Assert.Equal("02:39", row.txtTime!.Value);
        Assert.False(BattleWindow.Instance.btnIncomeBoost!.GameObject.ActiveSelf);
        Assert.Equal(World.bulletMachineView!.curNum, World.bulletMachineView.productList.Count);
        // The hour away pays as it always did: five minutes of income, whatever piles and boosts were kept.
        Assert.True(WindowMgr.Instance.IsOpen<OfflineWindow>());
        Assert.Equal(NestMgr.Instance.secondIncome * OfflineMgr.maxOffTime, OfflineWindow.Instance!.rewardCash);
    }

    [Fact]
    public void A_save_from_before_has_none_of_the_kept_keys_and_starts_as_a_new_session_always_did()
    {
        var store = Playing();
        using var session = new GameSession(store, Now);

        Assert.All(World.nestViews, n => Assert.Empty(n.moneyCtrl!.moneyList));
        Assert.All(World.nestViews, n => Assert.Empty(n.saleAreaView!.productList));
        Assert.Equal(0, World.bulletMachineView!.curNum);
        Assert.All(TimedRewards.All, r => Assert.False(NestMgr.Instance.IsRunning(r.Type)));
        var player = PlayerMgr.Instance.ItemView!.ItemGO.Transform;
        Assert.Equal(PlayerMgr.Instance.bornPos, player.Position);
        Assert.Equal(90f, player.EulerAngles.Y, 1e-3f);
        Assert.All(KeptIndex.All(WorldTable.Loaded), k => Assert.False(store.HasKey(k.key), k.key + " was written before it changed"));
        Assert.Empty(session.Log.Messages(LogLevel.Warning));
    }

    /// <summary>A kept value the game could not have written, what it is mended to, and what the warning says.</summary>
    public static TheoryData<string, string, string, string> BadValues => new()
    {
        { "0_Nest_1_Pile", "a pile", "", "is not a list of bundles" },
        { "0_Nest_1_Pile", "3x999/5", "", "holds bundles the game could not have made" },
        // Nest 1 at level 3 prices a bullet 13: a boosted bundle is 26 with 10 coins, not 13 with 10.
        { "0_Nest_1_Pile", "2x13/5;4x13/10;1x26/10", "2x13/5;1x26/10", "holds bundles the game could not have made" },
        { "0_Nest_1_Pile", "150x6/5", "140x6/5", "holds 150 bundles, more than 140" },
        { "0_Nest_4_Pile", "3x60/5", "", "holds bundles the game could not have made" },
        { "0_Nest_1_Tray", "17x6/5", "16x6/5", "holds 17 bullets, more than 16" },
        { "0_Nest_1_Tray", "2x6/10", "", "holds bullets the game could not have made" },
        { "Machine_Stock0", "int:99", "int:40", "is outside 0..40" },
        { "BoostTimeLeft", "500", "180", "is above 180" },
        { "SpeedUpTimeLeft", "NaN", "0", "is not a finite number" },
        { "PlayerPlace", "0 900 -4 90", "0 57 -4 90", "is off the world's floor" },
        { "PlayerPlace", "1 5 5 0", "", "is not in the world shown" },
        { "PlayerPlace", "here", "", "is not a place (world x z yaw)" },
    };

    [Theory]
    [MemberData(nameof(BadValues))]
    public void A_kept_value_the_game_could_not_have_written_is_mended_and_named_in_one_warning(string key, string stored, string mended, string why)
    {
        var store = Playing();
        Put(store, key, stored);

        using var session = new GameSession(store, Now);

        var warnings = session.Log.Messages(LogLevel.Warning).Where(w => w.StartsWith($"Saved \"{key}\"", StringComparison.Ordinal)).ToList();
        Assert.Single(warnings);
        Assert.Contains(why, warnings[0]);
        Assert.Equal(mended, Get(store, key));
        Assert.Empty(session.Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void A_pile_and_a_tray_changed_every_frame_are_written_four_times_a_second_and_the_place_every_ten_seconds()
    {
        var store = new CommitCounter(Playing());
        using var session = new GameSession(store, Now);
        store.Commits.Clear();
        var (first, second) = (World.nestViews[0], World.nestViews[1]);

        // A bundle on the first pile and a bullet in the second tray every frame, until both are full.
        var frames = 0;
        for (; !first.moneyCtrl!.IsFull; frames++)
        {
            first.CreatMoney(Priced(first));
            if (second.saleAreaView!.productList.Count < SaleAreaView.TRAY_SLOTS)
                Drop(second, 1);
            session.Context.Step(GameSession.Frame);
        }
        session.Run(35f - frames * GameSession.Frame);

        var piled = store.Commits.Count(static c => c.Contains("0_Nest_1_Pile"));
        var seconds = frames * GameSession.Frame;
        Assert.Equal(MoneyCtrl.MAX_COUNT, frames);
        Assert.InRange(piled, (int)(seconds * KeepMgr.WRITES_PER_SECOND) - 1, (int)(seconds * KeepMgr.WRITES_PER_SECOND) + 1);
        // The tray's drops went with the pile's bundles, in the same commits.
        Assert.All(store.Commits.Where(static c => c.Contains("0_Nest_2_Tray")).Take(4), static c => Assert.Contains("0_Nest_1_Pile", c));
        Assert.Equal(3, store.Commits.Count(static c => c.Contains(PlayerPlace.KEY)));
    }

    [Fact]
    public void What_changes_is_written_in_one_commit_a_quarter_second_apart_what_must_go_now_at_once_and_all_of_it_at_the_end()
    {
        using var context = new EngineContext(seed: 1, new MemoryKeyValueStore());
        var (often, beat, urgent) = (new Counted(), new Counted(), new Counted());
        var keep = KeepMgr.Instance;
        keep.EveryHeartbeat(beat);

        for (var frame = 0; frame < 600; frame++)
        {
            keep.Changed(often);
            keep.Changed(often);
            context.Step(1 / 60f);
            keep.OnUpdate();
        }
        keep.Changed(urgent);
        keep.WriteNow(urgent);
        keep.Changed(often);
        keep.WriteAll();

        // Ten seconds of changes at every frame: forty writes, and the end's.
        Assert.Equal(41, often.Writes);
        Assert.Equal(2, beat.Writes);
        Assert.Equal(1, urgent.Writes);
    }

    /// <summary>Something kept that counts its writes.</summary>
    private sealed class Counted : IKept
    {
        public int Writes { get; private set; }

        public void Keep() => Writes++;
    }

    private static ProductView Priced(NestView nest)
    {
        var bullet = ObjectPool.Instance.Get("bullet", false)!.GetComponent<ProductView>()!;
        bullet.Init(nest.nestInfo!.GetCash(), SaleAreaView.PRODUCT_COIN_PER_BULLET);
        return bullet;
    }

    private static void Put(IKeyValueStore store, string key, string value)
    {
        if (value.StartsWith("int:", StringComparison.Ordinal))
            store.SetInt(key, int.Parse(value[4..], CultureInfo.InvariantCulture));
        else
            store.SetString(key, value);
    }

    private static string Get(IKeyValueStore store, string key) =>
        store.TryGetInt(key, out var whole) ? "int:" + whole.ToString(CultureInfo.InvariantCulture)
        : store.TryGetString(key, out var text) ? text : "(none)";

    /// <summary>The keys of every commit, in order: a batch is one commit, a write outside one its own.</summary>
    private sealed class CommitCounter(MemoryKeyValueStore inner) : ForwardingStore(inner)
    {
        private readonly List<string> _open = [];
        private int _depth;

        public List<List<string>> Commits { get; } = [];

        public override void SetInt(string key, int value)
        {
            Written(key);
            Inner.SetInt(key, value);
        }

        public override void SetString(string key, string value)
        {
            Written(key);
            Inner.SetString(key, value);
        }

        public override void BeginBatch()
        {
            _depth++;
            Inner.BeginBatch();
        }

        public override void EndBatch()
        {
            Inner.EndBatch();
            if (--_depth > 0)
                return;
            if (_open.Count > 0)
                Commits.Add([.. _open]);
            _open.Clear();
        }

        private void Written(string key)
        {
            _open.Add(key);
            if (_depth > 0)
                return;
            Commits.Add([.. _open]);
            _open.Clear();
        }
    }
}
