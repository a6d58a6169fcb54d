/*
 * Checks how the cash and product coin balances are loaded, changed, saved and announced. A test
 * prepares the store, calls Init on the CurrencyMgr singleton to load the balances, changes them,
 * and then looks at the store and at the messages a BusRecorder collected. The reopen test uses a
 * real save file and must call Init again, because reopening forgets the singletons.
 */
using System.Globalization;
using System.Numerics;
using BrassLine.Game.App;
using BrassLine.Game.Economy;

namespace BrassLine.Game.Tests.Economy;

public sealed class CurrencyMgrTests : EconomyTestBase
{
    /// <summary>
    /// The 400 is a default that equals the first nest's price. Loading it neither posts a message
    /// nor writes a key, so the store stays empty until a balance changes.
    /// </summary>
    [Fact]
    public void Fresh_store_gives_first_nest_price_and_no_coins_silently()
    {
        var bus = new BusRecorder(SendType.GoldChange, SendType.ProductCoinChange);

        CurrencyMgr.Instance.Init();

        Assert.Equal(400, CurrencyMgr.Instance.Cash);
        Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
        Assert.Empty(bus.Posts);
        Assert.False(Store.HasKey(CurrencyMgr.CASH));
        Assert.False(Store.HasKey(CurrencyMgr.PRODUCT_COIN_KEY));
    }

    /// <summary>
    /// The added amount may be negative: 400 - 150 leaves 250 cash. Each row also proves that the
    /// other currency's message stays silent, since the recorder listens to both.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Cash, "Gold", SendType.GoldChange, 400, -150, 250)]
    [InlineData(CurrencyType.ProductCoin, "ProductCoin", SendType.ProductCoinChange, 0, 12.5, 12.5)]
    public void Adding_posts_once_after_saving(CurrencyType type, string key, SendType message, double start,
        double added, double expected)
    {
        var currency = CurrencyMgr.Instance;
        currency.Init();
        string? storedWhenPosted = null;
        // NaN equals none of the expected balances, so the test fails if the handler below never
        // runs.
        double seenWhenPosted = double.NaN;
        var bus = new BusRecorder(SendType.GoldChange, SendType.ProductCoinChange);
        // Reads the store and the balance from inside the message, which proves the order: the new
        // amount is both set and saved before listeners hear of it.
        Send.RegisterMsg(message, _ =>
        {
            Store.TryGetString(key, out var text);
            storedWhenPosted = text;
            seenWhenPosted = Balance(type);
        });

        Assert.Equal(start, Balance(type));
        if (type == CurrencyType.Cash)
            currency.AddCoin(added);
        else
            currency.AddProductCoin(added);

        Assert.Single(bus.Posts);
        Assert.Equal(message, bus.Posts[0].Type);
        Assert.Empty(bus.Posts[0].Args);
        Assert.Equal(expected, Balance(type));
        Assert.Equal(expected, seenWhenPosted);
        Assert.Equal(StoredNumber.Format(expected), storedWhenPosted);
    }

    [Fact]
    public void Balances_survive_reopen_exactly_whatever_the_language()
    {
        var culture = CultureInfo.CurrentCulture;
        try
        {
            // German writes a decimal comma, so amounts formatted with the current culture would
            // not match the text expected below.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("de-DE");
            UseSaveFile();
            CurrencyMgr.Instance.Init();
            CurrencyMgr.Instance.Cash = 1234567.891;
            // The sum is not exactly 0.3 as a double, so it comes back equal only if the text
            // keeps every significant digit.
            CurrencyMgr.Instance.ProductCoin = 0.1 + 0.2;

            Store.TryGetString("Gold", out var text);
            Assert.Equal("1234567.891", text);

            Reopen();
            CurrencyMgr.Instance.Init();

            Assert.Equal(1234567.891, CurrencyMgr.Instance.Cash);
            Assert.Equal(0.1 + 0.2, CurrencyMgr.Instance.ProductCoin);
        }
        finally
        {
            // The culture is shared state that would otherwise leak into whatever runs next on
            // this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }

    /// <summary>
    /// A key that is present but unreadable gives 0, not the 400 of a missing cash key. "1,5" must
    /// not be taken as 1.5 or 15.
    /// </summary>
    [Theory]
    [InlineData("many")]
    [InlineData("")]
    [InlineData("1,5")]
    public void Unparsable_stored_balances_read_as_zero(string stored)
    {
        Store.SetString("Gold", stored);
        Store.SetString("ProductCoin", stored);

        CurrencyMgr.Instance.Init();

        Assert.Equal(0, CurrencyMgr.Instance.Cash);
        Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
    }

    /// <summary>
    /// The flight is only a picture: cash stays at 400 and nothing is posted. The cast value 7
    /// shows the fallback, where a type that is neither currency flies as cash with the cash icon.
    /// </summary>
    [Theory]
    [InlineData(CurrencyType.Cash, CurrencyType.Cash, "Coin05")]
    [InlineData(CurrencyType.ProductCoin, CurrencyType.ProductCoin, "productcoin")]
    [InlineData((CurrencyType)7, CurrencyType.Cash, "Coin05")]
    public void Payment_flight_flies_the_currencys_icon_and_changes_no_balance(CurrencyType asked, CurrencyType flown,
        string icon)
    {
        var currency = CurrencyMgr.Instance;
        currency.Init();
        var flights = new PaymentRecorder();
        currency.PaymentEffect = flights;
        var bus = new BusRecorder(SendType.GoldChange, SendType.ProductCoinChange);

        currency.ShowFlyCash(new Vector3(1, 2, 3), asked);

        Assert.Equal([(new Vector3(1, 2, 3), flown, icon)], flights.Flights);
        Assert.Empty(bus.Posts);
        Assert.Equal(400, currency.Cash);
    }

    /// <summary>
    /// Treats everything other than Cash as product coins, which suits the two types the tests pass
    /// in.
    /// </summary>
    private static double Balance(CurrencyType type) =>
        type == CurrencyType.Cash ? CurrencyMgr.Instance.Cash : CurrencyMgr.Instance.ProductCoin;
}
