/*
 * Puts damaged or odd records into the in-memory store, lets the save check run over them, and
 * compares the store and the warning log with what is expected. The theories load the tables and
 * call SaveCheck.Run themselves, so the mended record can be read before a running game touches
 * it. The facts leave the check to StartGame and look at the managers or the store afterwards. Put
 * and Stored carry values in and out of the store and keep whole numbers apart from text, because
 * the check judges a record by its type as well as its value.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Runtime.Storage;
using BrassLine.Game.Economy;
using BrassLine.Game.Save;
using BrassLine.Game.Staff;
using BrassLine.Game.Tutorial;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.Save;

public sealed class SaveCheckTests : GameTestBase
{
    private MemoryKeyValueStore Store => (MemoryKeyValueStore)Context.Store;

    /// <summary>
    /// Picks the setter by the runtime type of the boxed value, so 5, 5L, 5f and "5" become
    /// different kinds of record under the same key. Anything that is not an int, long or float
    /// must be a string, or the cast in the default branch throws.
    /// </summary>
    private void Put(string key, object value)
    {
        switch (value)
        {
            case int whole:
                Store.SetInt(key, whole);
                break;
            case long wide:
                Store.SetInt64(key, wide);
                break;
            case float number:
                Store.SetFloat(key, number);
                break;
            default:
                Store.SetString(key, (string)value);
                break;
        }
    }

    /// <summary>What a level under <paramref name="key"/> needs to have been bought: its area, the first hire, the nests before it.</summary>
    private void PutPrerequisites(string key)
    {
        // A level key splits into exactly four parts: "1_HR_2_Lv" gives world "1" and index "2".
        // Keys of another shape or ending, such as "Machine_LV0" or "1_Nest_10_CurCash", match no
        // branch and get nothing put before them.
        var parts = key.Split('_');
        if (parts is [var world, "HR", var index, "Lv"] && index != "Area")
        {
            // The first hire needs only the area of its world; the other stats need that hire as
            // well.
            Put($"{world}_HR_Area_Lv", 1);
            if (index != "1")
                Put($"{world}_HR_1_Lv", 1);
        }
        else if (parts is [_, "Manager", var row, "Lv"] && row != "Area")
        {
            // The manager keys of these tests all begin with 0, so the world part of the key is
            // ignored here.
            Put("0_Manager_Area_Lv", 1);
        }
        else if (parts is [var nestWorld, "Nest", var nest, "Lv"])
        {
            // Nest 10 needs nests 1 to 9 at level 1 or more; for nest 1 the loop does not run at
            // all.
            for (var before = 1; before < int.Parse(nest, System.Globalization.CultureInfo.InvariantCulture); before++)
                Put($"{nestWorld}_Nest_{before}_Lv", 1);
        }
    }

    /// <summary>
    /// Reads whole numbers of either width first, then text, and gives null when neither is found.
    /// Tests pass an int or a string as the expected value, and the result must have that same
    /// type.
    /// </summary>
    private object? Stored(string key)
    {
        // Narrowed to int because a boxed long never equals a boxed int, even when both hold 5.
        if (Store.TryGetInt64(key, out var whole))
            return (int)whole;
        return Store.TryGetString(key, out var text) ? text : null;
    }

    /// <summary>
    /// Levels outside their range go to the nearer bound, and one wider than 32 bits goes to the
    /// top: 4294967297 is 2^32 + 1 and would read as level 1 if it were cut to 32 bits. Some
    /// settings fall back to a fixed value instead, so UiScale 1000 becomes 100 although its range
    /// ends at 150, and a too wide EffectsVolume becomes 80. Bad text amounts become "0", but Gold
    /// stored as a whole number becomes "400". OfflineDate must be plain digits in a text: "1.7e9"
    /// is refused although it is a number.
    /// </summary>
    [Theory]
    [InlineData("0_HR_1_Lv", 1000000, 5, "= 1000000 is outside 0..5; using 5.")]
    [InlineData("1_HR_2_Lv", -1, 0, "= -1 is outside 0..20; using 0.")]
    [InlineData("0_Manager_1_Lv", 1000000, 20, "= 1000000 is outside 0..20; using 20.")]
    [InlineData("0_Nest_1_Lv", 1000000, 25, "= 1000000 is outside 0..25; using 25.")]
    [InlineData("0_Nest_1_Lv", -3, 0, "= -3 is outside 0..25; using 0.")]
    [InlineData("1_Nest_10_Lv", 2147483648L, 25, "= 2147483648 is wider than 32 bits; using 25.")]
    [InlineData("0_Nest_2_Lv", 4294967297L, 25, "= 4294967297 is wider than 32 bits; using 25.")]
    [InlineData("0_Nest_3_Lv", "5", 0, "= \"5\" is not a whole number; using 0.")]
    [InlineData("0_Nest_4_Lv", 3f, 0, "= 3 is not a whole number; using 0.")]
    [InlineData("Machine_LV0", 0, 1, "= 0 is outside 1..10; using 1.")]
    [InlineData("Machine_LV1", 11, 10, "= 11 is outside 1..10; using 10.")]
    [InlineData("0_HR_Area_Lv", 7, 1, "= 7 is outside 0..1; using 1.")]
    [InlineData("0_Manager_Area_Lv", -2, 0, "= -2 is outside 0..1; using 0.")]
    [InlineData("TutorialID", -1, 0, "= -1 is outside 0..7; using 0.")]
    [InlineData("TutorialID", 99999, 7, "= 99999 is outside 0..7; using 7.")]
    [InlineData("PLAYER_AD_COUNT", -4, 0, "= -4 is outside 0..2147483647; using 0.")]
    [InlineData("CurWorld", 1, 0, "= 1 is outside 0..0; using 0.")]
    [InlineData("CurWorld", -1, 0, "= -1 is outside 0..0; using 0.")]
    [InlineData("UiScale", 1000, 100, "= 1000 is outside 80..150; using 100.")]
    [InlineData("Music", 5, 1, "= 5 is outside 0..1; using 1.")]
    [InlineData("MuteAll", -1, 0, "= -1 is outside 0..1; using 0.")]
    [InlineData("EffectsVolume", 4294967297L, 80, "= 4294967297 is wider than 32 bits; using 80.")]
    [InlineData("MusicVolume", "loud", 60, "= \"loud\" is not a whole number; using 60.")]
    [InlineData("Gold", "NaN", "0", "= \"NaN\" is not a finite number; using 0.")]
    [InlineData("Gold", "Infinity", "0", "= \"Infinity\" is not a finite number; using 0.")]
    [InlineData("Gold", "-1e308", "0", "= \"-1e308\" is below 0; using 0.")]
    [InlineData("Gold", "lots", "0", "= \"lots\" is not a finite number; using 0.")]
    [InlineData("Gold", 500, "400", "= 500 is not text; using 400.")]
    [InlineData("ProductCoin", "-Infinity", "0", "= \"-Infinity\" is not a finite number; using 0.")]
    [InlineData("1_Nest_10_CurCash", "1e400", "0", "= \"1e400\" is not a finite number; using 0.")]
    [InlineData("Machine_Cash0", "-0.5", "0", "= \"-0.5\" is below 0; using 0.")]
    [InlineData("next", "-5", "0", "= \"-5\" is below 0; using 0.")]
    [InlineData("0_HR_Area_CurCash", "NaN", "0", "= \"NaN\" is not a finite number; using 0.")]
    [InlineData("OfflineDate", "-1", "0", "= \"-1\" is before 1970; using \"0\".")]
    [InlineData("OfflineDate", "NaN", "0", "= \"NaN\" is not a time stamp; using \"0\".")]
    [InlineData("OfflineDate", "1.7e9", "0", "= \"1.7e9\" is not a time stamp; using \"0\".")]
    [InlineData("OfflineDate", 1700000000, "0", "= 1700000000 is not text; using \"0\".")]
    public void A_value_the_game_could_not_have_written_is_mended_saved_and_named_once(string key, object stored, object mended, string warning)
    {
        // Without the earlier purchases the check would put a bought level back to 0, and the row
        // would no longer show how the range is applied.
        PutPrerequisites(key);
        Put(key, stored);
        LoadTables();

        SaveCheck.Run();
        Assert.Equal(mended, Stored(key));

        // The game then starts on the mended save and plays; the check at start-up finds nothing more to say.
        StartGame();
        Step(60);
        // The log holds the messages of both checks, the direct one and the one at start-up, so a
        // single line proves that the second found the mended value in order. Only messages that
        // begin with "Saved" are compared.
        Assert.Equal([$"Saved \"{key}\" {warning}"], Log.Messages(LogLevel.Warning).Where(m => m.StartsWith("Saved", StringComparison.Ordinal)));
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The way to the second world costs 8e12. Half a coin short of that still counts as paid,
    /// while 4e12 leaves only world 0, hence the range 0..0. A fully paid way still ends at world
    /// 1, the last one in the table, so 2 becomes 1.
    /// </summary>
    [Theory]
    [InlineData("8e12", 1, 1, null)]
    [InlineData("7999999999999.5", 1, 1, null)]
    [InlineData("4e12", 1, 0, "= 1 is outside 0..0; using 0.")]
    [InlineData("8e12", 2, 1, "= 2 is outside 0..1; using 1.")]
    public void The_second_world_is_shown_only_once_the_way_there_is_paid(string paid, int stored, int mended, string? warning)
    {
        Put(WorldView.NEXT_KEY, paid);
        Put(SceneMgr.CUR_WORLD_KEY, stored);
        LoadTables();

        SaveCheck.Run();

        Assert.Equal(mended, Stored(SceneMgr.CUR_WORLD_KEY));
        // The whole warning list is compared, so the paid amount itself must not be complained
        // about either, even when it equals the price.
        Assert.Equal(warning is null ? [] : [$"Saved \"CurWorld\" {warning}"], Log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// The highest world allowed is found by following the gates from world 0 and stopping at the
    /// first unpaid one. With 1e15 of 3e15 on the second gate the limit is 1. With 4e12 on the
    /// first gate it is 0, although the second is fully paid.
    /// </summary>
    [Theory]
    [InlineData("8e12", "3e15", 2, 2, null)]
    [InlineData("8e12", "1e15", 2, 1, "= 2 is outside 0..1; using 1.")]
    [InlineData("4e12", "3e15", 2, 0, "= 2 is outside 0..0; using 0.")]
    public void With_a_third_world_in_the_table_each_paid_gate_on_the_way_there_must_be_paid(string firstGate, string secondGate, int stored, int mended, string? warning)
    {
        var rows = Content.World.WorldRows.Table.Rows;
        var toThird = new WorldGate("next_2", 3e15, 3e14);
        // Registered before LoadTables, so that the table with three worlds is the one the check
        // works from. World 1 now leads on to world 2 through the new paid gate.
        Context.Resources.Register(WorldTable.PATH, new WorldTable(
            [rows[0], rows[1] with { GateTo = 2, PaidGate = toThird }, new(2, "scene3", MachineCostFactor: 1e22, GateTo: 1)]));
        Put(WorldView.NEXT_KEY, firstGate);
        Put(toThird.Key, secondGate);
        Put(SceneMgr.CUR_WORLD_KEY, stored);
        // One above the nest maximum of 25, so a warning about it shows that world 2 is covered
        // too.
        Put("2_Nest_1_Lv", 26);
        LoadTables();

        SaveCheck.Run();

        Assert.Equal(mended, Stored(SceneMgr.CUR_WORLD_KEY));
        // The third world's records are checked as the others' are, in the order of the worlds.
        Assert.Equal(25, Stored("2_Nest_1_Lv"));
        // The order matters in this comparison: records inside the worlds are reported before the
        // current world.
        Assert.Equal(["Saved \"2_Nest_1_Lv\" = 26 is outside 0..25; using 25.", .. warning is null ? [] : new[] { $"Saved \"CurWorld\" {warning}" }],
            Log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// Looks at the managers, not at the store: the check has to finish before they read their
    /// records, or they would start with the bad values.
    /// </summary>
    [Fact]
    public void The_owners_play_on_with_the_mended_values()
    {
        Put("0_Nest_1_Lv", 4294967297L);
        // Both areas are open, so the levels below are cut to their maximum and not set to 0 for a
        // missing purchase.
        Put("0_HR_Area_Lv", 1);
        Put("0_HR_1_Lv", 1000000);
        Put("0_Manager_Area_Lv", 1);
        Put("0_Manager_1_Lv", 1000000);
        Put("Gold", "NaN");
        Put("ProductCoin", "-1e308");
        Put("TutorialID", 99999);

        StartGame();
        Step(120);

        Assert.Equal(NestInfo.MAX_LV, NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.Lv);
        Assert.Equal(5, HRMgr.Instance.GetInfo(0)!.GetData(HRUpgradeType.Hire)!.Lv);
        Assert.Equal(20, ManagerMgr.Instance.GetInfo()!.GetData(ManagerUpgradeType.Speed)!.Lv);
        Assert.Equal((0d, 0d), (CurrencyMgr.Instance.Cash, CurrencyMgr.Instance.ProductCoin));
        Assert.Equal(TutorialMgr.DONE_ID, (int)TutorialMgr.Instance.curTutorialType);
        // Cash that is a number again adds up.
        CurrencyMgr.Instance.AddCoin(12.5);
        // Holds only if the balance really started from 0: NaN plus 12.5 is still NaN.
        Assert.Equal(12.5, CurrencyMgr.Instance.Cash);
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    /// <summary>
    /// The values sit on the edge of what is allowed: 25 and 5 are the maxima themselves, and
    /// "1e300" is huge but finite and must keep its exact text. A key the check does not know stays
    /// even with a negative number, and an absent key is not created with a default.
    /// </summary>
    [Fact]
    public void Values_in_range_and_absent_keys_are_left_as_they_are_without_a_word()
    {
        Put("0_Nest_1_Lv", 25);
        Put("0_HR_Area_Lv", 1);
        Put("0_HR_1_Lv", 5);
        Put("Gold", "1e300");
        Put("OfflineDate", "0");
        Put("some other key", -7);

        StartGame();

        Assert.Equal(25, Stored("0_Nest_1_Lv"));
        Assert.Equal(5, Stored("0_HR_1_Lv"));
        Assert.Equal("1e300", Stored("Gold"));
        Assert.Equal(-7, Stored("some other key"));
        Assert.False(Store.HasKey("1_Nest_5_Lv"));
        Assert.Empty(Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void The_staff_ranges_follow_the_maxima_of_the_loaded_tables()
    {
        // Must be registered before StartGame loads the tables. It raises the hire maximum to 10,
        // adds an entry with index 7 and has none with index 2.
        Context.Resources.Register("refdata/hr", new TextAsset("hr",
            "Worker upgrades\nIndex\tHRUpgradeType\tIconStr\tDesc\tMax\n1\tHire\thr_hire\tHire\t10\n7\tSpeed\thr_speed\tFaster\t15\n"));
        Put("0_HR_Area_Lv", 1);
        Put("1_HR_Area_Lv", 1);
        // A hire in world 1 is what makes the level under 1_HR_7_Lv possible.
        Put("1_HR_1_Lv", 1);
        Put("0_HR_1_Lv", 12);
        Put("1_HR_7_Lv", 15);
        Put("0_HR_2_Lv", 99);

        StartGame();

        // 12 is cut to the new maximum 10, 15 is just allowed, and 99 stays because the table has
        // no entry 2 to give it a range.
        Assert.Equal((10, 15, 99), ((int)Stored("0_HR_1_Lv")!, (int)Stored("1_HR_7_Lv")!, (int)Stored("0_HR_2_Lv")!));
    }
}
