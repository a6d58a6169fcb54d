/*
 * Feeds one-row tables through the table parser and record loader, then checks both the value that
 * reaches the record and the warning logged for a refused cell. Every test goes through LoadOne,
 * which returns the single record held by the record type's static cacheMap, and then reads the
 * log kept by the test base. Warnings are compared by table, line and column as well as by count,
 * so a change to message wording or line numbering breaks these tests.
 */
using BrassLine.Engine.Runtime;
using BrassLine.Game.App.RefData;

namespace BrassLine.Game.Tests.App.RefData;

/// <summary>Columns where only some numbers make sense take the column's default for the rest, and say where.</summary>
public sealed class RefColumnRangeTests : GameTestBase
{
    private static T LoadOne<T>(string table, string header, string row) where T : RefBase<T>, new()
    {
        var parsed = D2TableMgr.LoadTableByText(table, $"{table} for a test\n{header}\n{row}\n", fieldLine: 2, contentLine: 3);
        D2TableMgr.LoadByTable(RefBase<T>.cacheMap, parsed);
        return Assert.Single(RefBase<T>.cacheMap).Value;
    }

    [Theory]
    [InlineData("20", 20, null)]
    [InlineData("100", 100, null)]
    [InlineData("0", 5, "is outside 1..100")]
    [InlineData("-5", 5, "is outside 1..100")]
    [InlineData("101", 5, "is outside 1..100")]
    [InlineData("1000000", 5, "is outside 1..100")]
    [InlineData("", 5, "is empty")]
    [InlineData("NaN", 5, "is not a whole number")]
    [InlineData("1e9", 5, "is not a whole number")]
    [InlineData("abc", 5, "is not a whole number")]
    public void An_upgrade_line_without_a_sensible_maximum_gets_five_levels(string cell, int max, string? why)
    {
        var line = LoadOne<RefHR>("hr", "Index\tHRUpgradeType\tIconStr\tDesc\tMax", $"1\tSpeed\thr_speed\tfaster\t{cell}");

        Assert.Equal(max, line.Max);
        // A null reason means the cell is accepted and nothing may be logged. Otherwise the same 5
        // must show up in Max and in the message: "101" is replaced by 5, not cut down to 100.
        string[] expected = why is null ? [] : [$"Table refdata/hr, line 3, column Max: \"{cell}\" {why}; using 5."];
        Assert.Equal(expected, Log.Messages(LogLevel.Warning));
    }

    [Theory]
    [InlineData("2", "7", 2, 7, 0)]
    [InlineData("0", "0", 1, 0, 1)]
    [InlineData("-5", "-3", 1, 0, 2)]
    [InlineData("abc", "NaN", 1, 0, 2)]
    [InlineData("3", "1000001", 3, 0, 1)]
    public void A_spin_segment_pays_at_least_once_its_base_and_never_weighs_below_zero(string value, string weight, int paid, int weighs,
        int warnings)
    {
        var segment = LoadOne<RefSpin>("spin", "Index\tRewardType\tValue\tProbability", $"1\tCoin\t{value}\t{weight}");

        // Each column has its own floor: "0","0" gives (1, 0) with one warning, because a weight
        // of zero is in range while a value of zero is not. A weight of 1000001 falls back to 0
        // instead of the nearest limit.
        Assert.Equal((paid, weighs), (segment.Value, segment.Probability));
        Assert.Equal(warnings, Log.Messages(LogLevel.Warning).Count());
        Assert.All(Log.Messages(LogLevel.Warning), m => Assert.StartsWith("Table refdata/spin, line 3, column ", m));
    }

    [Fact]
    public void A_negative_shop_price_is_no_price()
    {
        var item = LoadOne<RefShop>("shop", "ItemId\tUnLockType\tParam\tDesc", "1002\tGold\t-5000\tBrass helmet");

        Assert.Equal(0, item.Param);
        Assert.Equal(["Table refdata/shop, line 3, column Param: \"-5000\" is outside 0..2147483647; using 0."], Log.Messages(LogLevel.Warning));
    }
}
