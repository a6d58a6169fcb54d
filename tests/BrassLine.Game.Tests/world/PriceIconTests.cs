/*
 * Starts a world and reads its labels and windows to check which currency icon each price carries
 * and that pad labels have a width limit. Cash and ProductCoin load the two reference sprites, and
 * Label finds a world label by its path. Icons are compared by reference, so the tests rely on a
 * label holding the very sprite that Resources.Load returns for the same path. The last test
 * compares the two sprites' alpha channels pixel by pixel.
 */
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Game.Economy;
using BrassLine.Game.Rewards;
using BrassLine.Game.Staff;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.World;

/// <summary>Every price says its currency with an icon, and every label on a pad fits its card.</summary>
public sealed class PriceIconTests : WorldTestBase
{
    private static Sprite Cash => Resources.Load<Sprite>("Atlas/UI/Coin05")!;
    private static Sprite ProductCoin => Resources.Load<Sprite>("Atlas/UI/productcoin")!;

    /// <summary>
    /// The path is relative to the world's root object; a wrong path or an object without a label
    /// ends the test with a null reference.
    /// </summary>
    private WorldLabel Label(string path) => World.item.Transform.Find(path)!.GameObject.GetComponent<WorldLabel>()!;

    [Fact]
    public void Pad_prices_carry_the_icon_of_the_currency_the_pad_takes()
    {
        StartWorld();
        var cashPrices = new List<string> { "bullet line/line/le up area/txtmoney", "next/txtmoney" };
        // Each nest has two priced pads, one to unlock it and one to upgrade it, so the loop adds
        // two paths per nest.
        for (var i = 0; i < World.nestViews.Count; i++)
            cashPrices.AddRange([$"Nests/nest {i}/unlock area/txtmoney", $"Nests/nest {i}/le up area/txtmoney"]);

        Assert.All(cashPrices, p => Assert.Same(Cash, Label(p).Icon));
        Assert.All(["HRArea/unlock area/txtmoney", "ManagerArea/unlock area/txtmoney"], p => Assert.Same(ProductCoin, Label(p).Icon));
    }

    [Fact]
    public void The_bullet_value_reads_equals_cash_amount()
    {
        StartWorld();
        UnlockFirstNest();
        var value = World.nestViews[0].bulletValue!;
        Assert.Equal("= 6", value.Text);
        Assert.Same(Cash, value.Icon);
        Assert.Equal(("= ", "6"), value.Split());
    }

    [Fact]
    public void Every_label_on_a_pad_is_held_to_its_card()
    {
        StartWorld();
        // Inactive labels are included, as a pad may still be hidden when the world starts. A
        // label counts if its parent is a pad or if it is itself a price.
        var labels = World.item.GetComponentsInChildren<WorldLabel>(includeInactive: true)
            .Where(l => l.Transform.Parent?.Name is "unlock area" or "le up area" or "next" || l.Name == "txtmoney");
        // Assert.All passes on an empty list, so a filter that matches nothing has to fail here.
        Assert.NotEmpty(labels);
        Assert.All(labels, l => Assert.True(l.MaxWidth > 0f, l.Transform.Parent!.Name + "/" + l.Name));
    }

    [Fact]
    public void Upgrade_buttons_show_the_product_coin_except_on_a_free_hire()
    {
        StartWorld();
        WindowMgr.Instance.OpenWindow<HRUpgradeWindow>();
        var hire = HRUpgradeWindow.Instance!.viewList[0];
        Assert.Equal("Free", hire.txtCost!.Value);
        Assert.Null(hire.txtCost.Icon);
        WindowMgr.Instance.CloseWindow<HRUpgradeWindow>();

        WindowMgr.Instance.OpenWindow<ManagerUpgradeWindow>();
        Assert.All(ManagerUpgradeWindow.Instance!.viewList, row => Assert.Same(ProductCoin, row.txtCost!.Icon));
        Assert.All(ManagerUpgradeWindow.Instance.viewList, row => Assert.True(row.txtCost!.BestFit));
    }

    [Fact]
    public void The_cash_offer_of_the_fly_reward_shows_the_cash_icon()
    {
        StartWorld();
        FlyRewardWindow.Instance!.OpenWindow(FlyRewardType.Coin, 825);
        Assert.Same(Cash, FlyRewardWindow.Instance.txtReward!.Icon);
    }

    [Fact]
    public void The_two_currencies_differ_in_outline_not_only_in_colour()
    {
        StartWorld();
        // Rgba holds four bytes per pixel, so the indices 3, 7, 11 and so on are alpha; above 128
        // a pixel counts as part of the shape.
        bool[] Opaque(Sprite s) => [.. ((SpriteSource.Pixels)s.Source).Rgba.Where((_, i) => i % 4 == 3).Select(a => a > 128)];
        var cash = Opaque(Cash);
        var coin = Opaque(ProductCoin);
        var differing = cash.Zip(coin).Count(p => p.First != p.Second);
        // More than a twentieth of the pixels must differ: for 4096 pixels, at least 205.
        Assert.True(differing > cash.Length / 20, $"only {differing} of {cash.Length} pixels differ in outline");
    }

    private static void UnlockFirstNest() => NestMgr.Instance.GetGroup(0)!.GetInfo(1)!.Unlock();
}
