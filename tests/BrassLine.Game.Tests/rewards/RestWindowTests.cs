/*
 * Checks what the RestWindow offers and that taking it pays whether or not an interstitial can be
 * shown. The offer is worked out when the window opens, from NestMgr's income per second, so nests
 * are unlocked before OpenWindow. The payment tests unlock none and so expect the fallback of 50
 * on top of the opening 400 cash.
 */
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App;
using BrassLine.Game.Economy;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Rewards;

public sealed class RestWindowTests : HudTestBase
{
    private static RestWindow Break => RestWindow.Instance!;

    /// <summary>
    /// One nest earns 2.75 a second, so a minute is 165; with no income the offer is 50. A
    /// twentieth of its 1.25 product coins is 0.0625, which comes out as 0 whole coins.
    /// </summary>
    [Theory]
    [InlineData(false, 50, "50", 0)]
    [InlineData(true, 165, "165", 0)]
    public void The_offer_is_a_minute_of_income_or_fifty_and_a_twentieth_of_the_product_coins(bool unlockNest, double coin, string label, double productCoin)
    {
        StartHud();
        if (unlockNest)
            UnlockFirstNest();

        WindowMgr.Instance.OpenWindow<RestWindow>();

        Assert.Equal(coin, Break.coin, 1e-4);
        Assert.Equal(productCoin, Break.productCoin);
        Assert.Equal(label, Break.txtCoinReward!.Value);
        Assert.Equal("0", Break.txtProductReward!.Value);
    }

    [Fact]
    public void Forty_product_coins_a_second_offer_two()
    {
        StartHud();
        // Eight nests in each of groups 0 and 1 bring the rate to 40 product coins a second, and
        // 40 / 20 = 2.
        for (var world = 0; world <= 1; world++)
        {
            for (var nest = 1; nest <= 8; nest++)
                NestMgr.Instance.GetGroup(world)!.GetInfo(nest)!.Unlock();
        }
        Assert.Equal(40f, NestMgr.Instance.secondProductCoin);

        WindowMgr.Instance.OpenWindow<RestWindow>();

        Assert.Equal(2, Break.productCoin);
        Assert.Equal("2", Break.txtProductReward!.Value);
        Assert.Equal(NestMgr.Instance.secondIncome * 60, Break.coin);
    }

    [Theory]
    [InlineData("Root/BG/btnOK")]
    [InlineData("Root/BG/btnClose")]
    public void Both_buttons_pay_the_same_reward_and_request_the_interstitial(string button)
    {
        // An interval of zero makes the interstitial due at once, so either button can be seen to
        // raise its count to 1.
        SetUpAds(AdMode.Instant, interval: 0f);
        StartGame();
        Step();
        Assert.True(AdManager.InterstitialIsReady());
        WindowMgr.Instance.OpenWindow<RestWindow>();
        StepSeconds(0.3f);

        Tap(Child<Button>(Break, button));
        StepSeconds(0.5f);

        Assert.Equal(450, CurrencyMgr.Instance.Cash);
        Assert.Equal(0, CurrencyMgr.Instance.ProductCoin);
        Assert.False(Break.hasOpen);
        Assert.Equal(1, LocalSave.GetInt(AdManager.INTERSTITIAL_COUNT_KEY, 0));
    }

    [Fact]
    public void An_interstitial_not_yet_due_still_leaves_the_reward_paid()
    {
        // With StartHud's ad settings the interstitial is not yet due: the request is skipped and
        // logged, yet the 50 is already paid right after the tap.
        StartHud();
        WindowMgr.Instance.OpenWindow<RestWindow>();
        StepSeconds(0.3f);

        Tap(Break.btnOK!);

        Assert.Equal(450, CurrencyMgr.Instance.Cash);
        Assert.True(Log.Contains("Interstitial not due yet, skipped"));
        Assert.Equal(0, LocalSave.GetInt(AdManager.INTERSTITIAL_COUNT_KEY, 0));
    }
}
