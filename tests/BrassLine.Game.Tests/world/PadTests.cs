/*
 * Checks the arithmetic and small displays that pads share, without starting a world: the size of
 * a payment tick, the lock panel, the fill bar and the slots of a bullet stack. Objects are built
 * by hand with the child names the code looks up. Only the payment test needs the currency
 * manager, which it initialises before setting a balance.
 */
using System.Numerics;
using BrassLine.Engine.Scene;
using BrassLine.Game.Economy;
using BrassLine.Game.World;

namespace BrassLine.Game.Tests.World;

public sealed class PadTests : GameTestBase
{
    /// <summary>
    /// The price must be set before CountPerAdd, which derives perAddCash from it.
    /// </summary>
    private static BaseAreaView Pad(double price)
    {
        var pad = new GameObject("pad").AddComponent<BaseAreaView>();
        pad.totalCost = price;
        pad.CountPerAdd();
        return pad;
    }

    /// <summary>
    /// A tenth of 25 is 2.5 and goes to 2, a tenth of 35 is 3.5 and goes to 4; 5 and 0.5 would
    /// round to 0 and are lifted to 1.
    /// </summary>
    [Theory]
    [InlineData(5, 1)]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    [InlineData(400, 40)]
    [InlineData(0.5, 1)]
    public void A_tick_takes_a_tenth_of_the_price_at_least_one_halves_to_even(double price, double perTick) =>
        Assert.Equal(perTick, Pad(price).perAddCash);

    [Fact]
    public void Ticks_never_take_more_than_the_player_owns_nor_more_than_is_missing()
    {
        CurrencyMgr.Instance.Init();
        CurrencyMgr.Instance.Cash = 100;
        var pad = Pad(400);
        var paid = 0.0;
        var ticks = new List<double>();
        for (var i = 0; i < 4; i++)
        {
            var amount = pad.CountCost(paid, CurrencyType.Cash);
            ticks.Add(amount);
            paid += amount;
            CurrencyMgr.Instance.Cash -= amount;
        }
        // With 100 in hand the third tick is cut to the remaining 20 and the fourth to nothing,
        // although 300 is still missing.
        Assert.Equal([40, 40, 20, 0], ticks);

        CurrencyMgr.Instance.Cash = 1000;
        // Here the price is the limit: 400 - 385 leaves 15, less than the usual 40.
        Assert.Equal(15, pad.CountCost(385, CurrencyType.Cash));
        // A currency value that is neither cash nor product coin pays nothing instead of throwing.
        Assert.Equal(0, pad.CountCost(0, (CurrencyType)7));
    }

    [Fact]
    public void Lock_panel_shows_the_missing_price_and_hides_once_bought()
    {
        var root = new GameObject("area");
        var panel = new GameObject("unlock area", root.Transform);
        var fill = new GameObject("fill", new GameObject("fillbg", panel.Transform).Transform).AddComponent<FillBar>();
        var label = new GameObject("txtmoney", panel.Transform).AddComponent<Engine.Rendering.WorldLabel>();
        var ui = new BaseAreaUI();
        // Init finds the panel's parts by name, so the hierarchy has to be complete by now.
        ui.Init(root);
        Assert.False(panel.ActiveSelf);

        ui.RefreshLock(false, 100, 400, false);
        Assert.True(panel.ActiveSelf);
        Assert.Equal("300", label.Text);
        Assert.Equal(0.25f, fill.fillAmount);

        ui.RefreshLock(false, 100, 400, true);
        Assert.True(panel.ActiveSelf);
        ui.RefreshLock(true, 0, 400, false);
        Assert.False(panel.ActiveSelf);
        // The hiding refresh leaves the label alone; recomputed from 0 paid it would read 400.
        Assert.Equal("300", label.Text);
    }

    [Fact]
    public void Fill_bar_shrinks_towards_its_left_end()
    {
        var parent = new GameObject("fillbg");
        var bar = new GameObject("fill", parent.Transform);
        bar.Transform.LocalPosition = new Vector3(0f, 0.6f, 0f);
        var fill = bar.AddComponent<FillBar>();
        fill.fillAmount = 0.25f;
        Assert.Equal(new Vector3(0.25f, 1f, 1f), bar.Transform.LocalScale);
        // The bar scales about its centre, so keeping the left end still takes a shift of (0.25 -
        // 1) / 2 = -0.375; the height of 0.6 is kept.
        Assert.Equal(new Vector3(-0.375f, 0.6f, 0f), bar.Transform.LocalPosition);
        fill.fillAmount = 7f;
        Assert.Equal(Vector3.One, bar.Transform.LocalScale);
        // Too large a number is clamped to full, but infinity counts as empty.
        fill.fillAmount = float.PositiveInfinity;
        Assert.Equal(0f, fill.fillAmount);
    }

    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(3, 2.7f, 0f, 0f)]
    [InlineData(4, 0f, 0f, -1.3f)]
    [InlineData(7, 2.7f, 0f, -1.3f)]
    [InlineData(8, 0f, 0.7f, 0f)]
    [InlineData(39, 2.7f, 2.8f, -1.3f)]
    public void Stack_slots_lie_in_layers_of_two_rows_of_four(int num, float x, float y, float z)
    {
        // An origin away from zero shows that slots are offsets from it. Slot 39 is 4 full layers
        // of 8 plus 7: layer 4, second row, fourth column, hence 2.8 up, -1.3 back and 2.7 across.
        var origin = new Vector3(1f, 2f, 3f);
        var slot = WorldView.GetNextBulletPos(num, origin);
        Assert.True(Vector3.Distance(origin + new Vector3(x, y, z), slot) < 1e-5f);
    }
}
