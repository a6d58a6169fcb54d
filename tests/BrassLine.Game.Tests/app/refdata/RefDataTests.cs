/*
 * Checks the way from tab-separated text to typed records: LoadTableByText splits the rows,
 * LoadByTable fills a static cacheMap, and RefProbe stands in for a record with each kind of cell.
 * The first tests pass small texts through Load and compare the records and the exact log lines,
 * since bad data is reported there and does not stop loading. The later tests drive RefDataMgr's
 * start-up coroutine frame by frame and inspect the shipped tables. Because the maps are static, a
 * test sees only what has been loaded into that record type.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.RefData;
using BrassLine.Game.App.Util;
using BrassLine.Game.Staff;

namespace BrassLine.Game.Tests.App.RefData;

public sealed class RefDataTests : GameTestBase
{
    private const string Header = "probe table\nId\tRate\tFlag\tName\tKind\n";

    private static Dictionary<int, RefProbe> Load(string text)
    {
        var parsed = D2TableMgr.LoadTableByText("probe", text, fieldLine: 2, contentLine: 3);
        // Loading must report success even when no row survives, as the cases below that expect 0
        // records come through here too.
        Assert.True(D2TableMgr.LoadByTable(RefProbe.cacheMap, parsed));
        return RefProbe.cacheMap;
    }

    [Fact]
    public void A_well_formed_row_fills_every_kind_of_field_by_column_name_in_any_order()
    {
        // The columns are shuffled, Extra matches no field of the record, two cells are padded
        // with spaces, and the boolean and enum cells differ in case from their members. All of it
        // has to read cleanly.
        var map = Load("probe table\nKind\tName\tExtra\tFlag\tRate\tId\nproductcoin\t Brass \tx\tTRUE\t2.5\t 7 \n");

        var probe = Assert.Single(map).Value;
        Assert.Equal((7, 2.5f, true, "Brass", RewardType.ProductCoin), (probe.Id, probe.Rate, probe.Flag, probe.Name, probe.Kind));
        Assert.Equal(3, probe.line);
        Assert.Contains((LogLevel.Info, "LoadTable:<probe> end !!! cnt:1"), Log.Lines);
        Assert.DoesNotContain(Log.Lines, l => l.Level == LogLevel.Error);
    }

    [Theory]
    // Windows line ends parse like line feeds; a blank line of a CRLF file keeps its number, one of an LF file does not.
    [InlineData("probe table\r\nId\tRate\tFlag\tName\tKind\r\n1\t0.5\tfalse\ta\tCoin\r\n", 1, null)]
    [InlineData("probe table\r\nId\tRate\tFlag\tName\tKind\r\n\r\n1\r\n", 0, "这是一个空行,表:probe , 行:4")]
    [InlineData("probe table\nId\tRate\tFlag\tName\tKind\n\n1\n", 0, "这是一个空行,表:probe , 行:3")]
    // A blank field line refuses every content row.
    [InlineData("probe table\n  \t \n1\t0.5\tfalse\ta\tCoin\n", 0, "ParseTable fieldCnt null(fieldLine: 2), name: probe")]
    // Two rows with the same first cell: the first stays.
    [InlineData(Header + "4\t1\ttrue\tfirst\tCoin\n4\t2\tfalse\tsecond\tCoin\n", 1, "ParseTable duplicate key, the row is dropped, name: probe, key: 4, line: 4")]
    // A cell that is no boolean, or names no member, is logged and takes the default.
    [InlineData(Header + "1\t0\tyes\ta\tCoin\n", 1, "表\"RefProbe\"：第3行第Flag列数据填写错误: yes")]
    [InlineData(Header + "1\t0\tfalse\ta\tGem\n", 1, "表\"RefProbe\"：第3行第Kind列数据填写错误: Gem")]
    [InlineData(Header + "1\t0\tfalse\ta\t7\n", 1, "表\"RefProbe\"：第3行第Kind列数据填写错误: 7")]
    public void Malformed_tables_are_logged_and_loading_goes_on(string text, int records, string? expectedLog)
    {
        var map = Load(text);

        Assert.Equal(records, map.Count);
        // Info is left out because a load logs its own end at that level. What remains must be
        // exactly the one expected message, so a second complaint about the same fault fails the
        // case.
        var errors = Log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToList();
        if (expectedLog is null)
            Assert.Empty(errors);
        else
            Assert.Equal([expectedLog], errors);
    }

    [Fact]
    public void A_short_row_reads_its_missing_cells_as_defaults_and_says_which()
    {
        // The header names all five columns but the row ends after Rate. That is one warning
        // listing the three missing cells, and no error, unlike a column missing from the header.
        var probe = Load(Header + "5\t1.5\n")[5];

        Assert.Equal((1.5f, false, "", RewardType.Coin), (probe.Rate, probe.Flag, probe.Name, probe.Kind));
        Assert.Equal(["Table refdata/probe, line 3: the row has no cells for Flag, Name, Kind; they take their defaults."],
            Log.Messages(LogLevel.Warning));
        Assert.Empty(Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Unparsable_numbers_read_as_zero_with_a_warning_and_equal_keys_let_the_later_row_win()
    {
        var map = Load(Header + "5\t1\tfalse\tfirst\tCoin\n05\t2\tfalse\tsecond\tItem\nx\tfast\tfalse\tzero\tCoin\n");

        Assert.Equal(2, map.Count);
        Assert.Equal(("second", 4, 2f), (map[5].Name, map[5].line, map[5].Rate));
        Assert.Equal(("zero", 0, 0f), (map[0].Name, map[0].Id, map[0].Rate));
        Assert.Equal(
        [
            "Table refdata/probe, line 5, column Id: \"x\" is not a whole number; using 0.",
            "Table refdata/probe, line 5, column Rate: \"fast\" is not a finite number; using 0.",
        ], Log.Messages(LogLevel.Warning));
    }

    /// <summary>
    /// 1e39 is a well-formed number but exceeds the largest float, about 3.4e38, so it is refused
    /// together with the spelled-out infinities.
    /// </summary>
    [Theory]
    [InlineData("NaN")]
    [InlineData("Infinity")]
    [InlineData("-Infinity")]
    [InlineData("1e39")]
    public void A_number_cell_that_is_not_finite_reads_as_zero_with_a_warning(string cell)
    {
        var probe = Load(Header + $"1\t{cell}\tfalse\ta\tCoin\n")[1];

        Assert.Equal(0f, probe.Rate);
        Assert.Equal([$"Table refdata/probe, line 3, column Rate: \"{cell}\" is not a finite number; using 0."], Log.Messages(LogLevel.Warning));
    }

    [Fact]
    public void A_removed_column_logs_one_error_per_row_and_field()
    {
        var map = Load("probe table\nId\tName\n1\ta\n2\tb\n");

        Assert.Equal(2, map.Count);
        // Two rows times three absent columns gives six errors, row by row in the order the record
        // reads its fields. Nothing follows the colon because there is no cell text to quote.
        string[] expected =
        [
            "表\"RefProbe\"：第3行第Rate列数据填写错误: ", "表\"RefProbe\"：第3行第Flag列数据填写错误: ", "表\"RefProbe\"：第3行第Kind列数据填写错误: ",
            "表\"RefProbe\"：第4行第Rate列数据填写错误: ", "表\"RefProbe\"：第4行第Flag列数据填写错误: ", "表\"RefProbe\"：第4行第Kind列数据填写错误: ",
        ];
        Assert.Equal(expected, Log.Messages(LogLevel.Error));
    }

    [Fact]
    public void Start_up_loading_fills_the_five_tables_one_frame_each_in_order()
    {
        var handle = CoDelegator.StartRoutine(RefDataMgr.Instance.Init());
        var frames = StepUntil(() => handle.IsDone);

        // One frame per table: loading all of them at once, or waiting an extra frame at either
        // end, changes this count.
        Assert.Equal(5, frames);
        string[] expected =
        [
            "RefDataMgr Init Start!!!", "LoadTable:<hr> end !!! cnt:3", "LoadTable:<manager> end !!! cnt:2",
            "LoadTable:<spin> end !!! cnt:8", "LoadTable:<shop> end !!! cnt:4", "LoadTable:<units> end !!! cnt:108",
            "RefDataMgr Init End!!!",
        ];
        Assert.Equal(expected, Log.Messages(LogLevel.Info));
        Assert.Equal(HRUpgradeType.Capacity, RefHR.GetRef(3)!.HRUpgradeType);
        Assert.Equal(ManagerUpgradeType.Speed, RefManager.GetRef(1)!.ManagerUpgradeType);
        // Unit keys start at 0, so the first unit, K, is found under 0, while the upgrade rows
        // checked above are looked up by 1 and 3.
        Assert.Equal("K", RefUnits.GetRef(0)!.Part);
    }

    [Fact]
    public void A_missing_table_is_logged_and_stays_empty_and_a_missing_key_is_reported()
    {
        var handle = CoDelegator.StartRoutine(RefDataMgr.Instance.Co_LoadGeneric(RefProbe.cacheMap));

        // No frame has been stepped, so a table that cannot be found must end the routine within
        // StartRoutine itself. The end line with a count of 0 is still logged.
        Assert.True(handle.IsDone);
        Assert.Contains((LogLevel.Error, "Failed Load_RefData from refdata/probe"), Log.Lines);
        Assert.Contains((LogLevel.Info, "LoadTable:<probe> end !!! cnt:0"), Log.Lines);
        // The shop table has not been loaded in this test, so the lookup misses and must return
        // null with an error instead of throwing.
        Assert.Null(RefShop.GetRef(1001));
        Assert.Contains((LogLevel.Error, "error RefShop key:1001"), Log.Lines);
    }

    [Fact]
    public void Shipped_tables_fit_what_the_upgrade_windows_and_the_wheel_need()
    {
        LoadTables();

        // The order counts, not just the set: the rows must come out of the map as Hire, Speed,
        // Capacity.
        Assert.Equal([HRUpgradeType.Hire, HRUpgradeType.Speed, HRUpgradeType.Capacity], RefHR.cacheMap.Values.Select(r => r.HRUpgradeType));
        Assert.Equal(2, RefManager.cacheMap.Count);
        Assert.All(RefHR.cacheMap.Values, r => Assert.True(r.Max > 0 && r.Max % 5 == 0 && r.IconStr.Length > 0));
        Assert.All(RefManager.cacheMap.Values, r => Assert.True(r.Max > 0 && r.Max % 5 == 0 && r.IconStr.Length > 0));
        // A wheel segment may not award Item, and each one needs a weight above zero, stricter
        // than the loader, which accepts a weight of 0.
        Assert.All(RefSpin.cacheMap.Values, r => Assert.True(r.RewardType != RewardType.Item && r.Probability > 0 && r.Value > 0));
        // Catches bad cells that the checks above let through: an unreadable Max would become 5,
        // which is positive and divisible by 5, but would leave a warning.
        Assert.DoesNotContain(Log.Lines, l => l.Level != LogLevel.Info);
    }
}
