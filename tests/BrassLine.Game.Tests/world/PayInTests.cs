/*
 * Checks one payment tick from a wallet to a pad, on a bare record with no pad object or world.
 * The amount is computed by CountCost, and Tick then credits the record, debits the wallet, calls
 * the refresh and starts the coin flight. Balances live in the shared currency manager, so the
 * test sets both of them for each case.
 */
using System.Numerics;
using BrassLine.Game.Economy;
using BrassLine.Game.Tests.Economy;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class PayInTests : GameTestBase
{
    private static readonly Vector3 Pad = new(1f, 0f, 2f);

    private sealed class Record(double paid) : IPayInRecord
    {
        public double CurCash { get; private set; } = paid;

        public void AddCash(double value) => CurCash += value;
    }

    /// <summary>
    /// The amount is the smallest of the tick size, the balance and what is missing: with 380 of
    /// 400 paid it is 20, with 15 in hand it is 15. Owning only the other currency gives 0.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Cash, 400, 40, 0, 100, 0, 40)]
    [InlineData(CurrencyType.Cash, 400, 40, 380, 100, 0, 20)]
    [InlineData(CurrencyType.Cash, 400, 40, 0, 15, 0, 15)]
    [InlineData(CurrencyType.Cash, 400, 40, 400, 100, 0, 0)]
    [InlineData(CurrencyType.Cash, 400, 40, 0, 0, 50, 0)]
    [InlineData(CurrencyType.Cash, 8e12, 8e11, 7.9e12, 1e13, 0, 1e11)]
    [InlineData(CurrencyType.ProductCoin, 5, 1, 4, 100, 3, 1)]
    [InlineData(CurrencyType.ProductCoin, 1100, 110, 0, 0, 500, 110)]
    [InlineData(CurrencyType.ProductCoin, 1100, 110, 0, 500, 0, 0)]
    [InlineData((CurrencyType)7, 400, 40, 0, 100, 100, 0)]
    public void A_tick_pays_the_record_takes_the_balance_refreshes_then_flies_the_coin(
        CurrencyType type, double totalCost, double perAddCash, double paid, double cash, double coins, double taken)
    {
        var currency = CurrencyMgr.Instance;
        currency.Init();
        currency.Cash = cash;
        currency.ProductCoin = coins;
        var flights = new PaymentRecorder();
        currency.PaymentEffect = flights;
        var record = new Record(paid);
        // Each refresh records the state it finds, which is what makes the order of steps visible.
        var refreshes = new List<(double Paid, double Cash, double Coins, int Flights)>();

        // CountCost only computes; had it paid as well, the totals below would show two payments.
        Assert.Equal(taken, PayIn.CountCost(totalCost, perAddCash, paid, type));
        PayIn.Tick(record, totalCost, perAddCash, type, Pad,
            () => refreshes.Add((record.CurCash, currency.Cash, currency.ProductCoin, flights.Flights.Count)));

        var paidCoins = type == CurrencyType.ProductCoin;
        var after = (paid + taken, paidCoins ? cash : cash - taken, paidCoins ? coins - taken : coins);
        Assert.Equal(after, (record.CurCash, currency.Cash, currency.ProductCoin));
        // A tick that takes nothing has no side effects, so neither a refresh nor a coin flight
        // may appear.
        if (taken <= 0)
        {
            Assert.Empty(refreshes);
            Assert.Empty(flights.Flights);
            return;
        }
        // At the single refresh both balances are already final and no flight has started; a panel
        // redrawn earlier would show old numbers.
        Assert.Equal([(after.Item1, after.Item2, after.Item3, 0)], refreshes);
        Assert.Equal([(Pad, type, paidCoins ? "productcoin" : "Coin05")], flights.Flights);
    }
}
