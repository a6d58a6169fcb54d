/*
 * Checks that the carrier's InsertAD opens the rest window only when a break is due and ADProtect
 * is off. An interval of 0 makes the break due at once, while 1000 seconds cannot elapse within
 * the test.
 */
using BrassLine.Game.Player;
using BrassLine.Game.Publisher;
using BrassLine.Game.Rewards;
using BrassLine.Game.Tests.Ui;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Tests.Rewards;

public sealed class BreakOfferTests : HudTestBase
{
    [Theory]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    [InlineData(false, false, false)]
    public void The_carrier_offers_a_break_when_one_is_due_and_the_HUD_does_not_hold_it_back(bool due, bool protect, bool opens)
    {
        SetUpAds(AdMode.Instant, interval: due ? 0f : 1000f);
        StartGame();
        Step();
        Hud.ADProtect = protect;

        PlayerMgr.Instance.MoveProxy!.InsertAD();

        Assert.Equal(opens, WindowMgr.Instance.IsOpen<RestWindow>());
    }
}
