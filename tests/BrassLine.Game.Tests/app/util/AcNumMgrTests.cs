/*
 * Pins down how large amounts are shortened to a number and a unit. The unit names come from the
 * units table, so the tests call LoadTables first, except the last, which shows what is left
 * without it. The boundary values matter most: choosing the unit and rounding the number are
 * separate steps, and swapping them changes the text.
 */
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Tests.App.Util;

public sealed class AcNumMgrTests : GameTestBase
{
    [Theory]
    [InlineData(0, false, "0")]
    [InlineData(0.4, false, "0")]
    [InlineData(0.4, true, "0.4")]
    [InlineData(0.05, true, "0.1")]
    [InlineData(12, true, "12.0")]
    [InlineData(999, false, "999")]
    [InlineData(999.6, false, "1000")]
    [InlineData(1000, false, "1K")]
    [InlineData(1000, true, "1K")]
    [InlineData(1050, false, "1.1K")]
    [InlineData(1234, false, "1.2K")]
    [InlineData(1250, false, "1.3K")]
    [InlineData(999_950, false, "1000K")]
    [InlineData(999_999, false, "1000K")]
    [InlineData(1_000_000, false, "1M")]
    [InlineData(2.5e9, false, "2.5B")]
    [InlineData(1e12, false, "1T")]
    [InlineData(1e15, false, "1aa")]
    [InlineData(3.3e93, false, "3.3ba")]
    [InlineData(1.7e308, false, "170dt")]
    public void ACNum_rounds_half_away_from_zero_after_choosing_the_unit(double num, bool getFloat, string expected)
    {
        LoadTables();
        // 999,950 is below a million, so K is chosen first; 999.95 then rounds to 1000.0 and shows
        // as "1000K", not "1M". 1250 becomes 1.25 and then 1.3, where rounding to even would give
        // 1.2.
        Assert.Equal(expected, AcNumMgr.ACNum(num, getFloat, 3));
    }

    [Theory]
    [InlineData(2.5, "3")]
    [InlineData(999.4, "999")]
    [InlineData(999.5, "1000")]
    [InlineData(1500, "2K")]
    [InlineData(1499, "1K")]
    [InlineData(2_450_000, "2M")]
    public void ACNumToRound_shows_no_decimals(double num, string expected)
    {
        LoadTables();
        // 999.5 is still below a thousand when the unit is chosen, so it rounds to "1000" with no
        // K.
        Assert.Equal(expected, AcNumMgr.ACNumToRound(num, 3));
    }

    [Theory]
    [InlineData(0, "")]
    [InlineData(1, "K")]
    [InlineData(4, "T")]
    [InlineData(5, "aa")]
    [InlineData(107, "dy")]
    [InlineData(108, "")]
    public void GetUnit_never_shows_the_row_with_the_highest_key(int units, string expected)
    {
        LoadTables();
        // Count n reads the row with key n - 1, so 1 gives K from key 0. Count 108 would need key
        // 107, the last of the 108 rows, and gets an empty text.
        Assert.Equal(expected, AcNumMgr.GetUnit(units));
    }

    [Theory]
    [InlineData(1000, "")]
    [InlineData(1500, "K")]
    [InlineData(1_000_000, "K")]
    [InlineData(1_000_001, "M")]
    public void GetNumToUnit_counts_while_above_a_thousand(double num, string expected)
    {
        LoadTables();
        // Exactly 1,000,000 is divided once to 1000 and stops at K; 1,000,001 leaves 1000.001 and
        // is divided again, giving M. ACNum differs at this edge, showing 1000 as "1K".
        Assert.Equal(expected, AcNumMgr.GetNumToUnit(num));
    }

    [Fact]
    public void Without_a_units_table_large_amounts_show_their_number_alone()
    {
        // The amount is still divided by a thousand, so 1500 reads "1.5" with nothing to show its
        // scale.
        Assert.Equal("1.5", AcNumMgr.ACNum(1500, false, 3));
        Assert.Equal("2", AcNumMgr.ACNumToRound(1500, 3));
    }
}
