/*
 * Checks the income rate text and the text for the wait until a price can be paid. Both helpers
 * take plain numbers and return a string or null, so the theories need no running world.
 */
using BrassLine.Game.Economy;

namespace BrassLine.Game.Tests.Economy;

public sealed class ProgressTextTests : GameTestBase
{
    public ProgressTextTests() => LoadTables();

    /// <summary>
    /// From a thousand up, the amount is cut to one decimal and a letter: 1234 gives +1.2K/s.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-3, "")]
    [InlineData(7, "+7/s")]
    [InlineData(1234, "+1.2K/s")]
    [InlineData(1.366e14, "+136.6T/s")]
    public void Income_per_second_reads_as_the_balances_do_and_nothing_while_nothing_earns(double income, string text) =>
        Assert.Equal(text, ProgressText.Income(income));

    /// <summary>
    /// The wait is (price - cash) / income, rounded up. The last row leaves 4.4e12 / 1e3 = 4.4e9
    /// seconds, more than a 32-bit int holds; from a day up the text drops minutes and seconds.
    /// </summary>
    [Theory]
    // Nothing earns, or the price is paid already: no hint.
    [InlineData(1000, 0, 0, null)]
    [InlineData(1000, 1000, 5, null)]
    [InlineData(1000, 2000, 5, null)]
    [InlineData(1350, 0, 10, "in 2:15")]
    // Part of a second more is a whole second more.
    [InlineData(1351, 0, 10, "in 2:16")]
    [InlineData(1350, 1340, 10, "in 0:01")]
    [InlineData(3723, 0, 1, "in 1:02:03")]
    [InlineData(3600 * 24 * 3 + 3600 * 4 + 59, 0, 1, "in 3d 4h")]
    [InlineData(8e12, 3.6e12, 1e3, "in 50925d 22h")]
    public void Time_to_afford_is_the_missing_cash_over_the_income_in_minutes_and_seconds(double price, double cash, double income, string? text) =>
        Assert.Equal(text, ProgressText.TimeToAfford(price, cash, income));
}
