/*
 * Checks the overlay of a simulated ad through the scene: the texts it shows, and whether a
 * raycast at a point of the screen hits anything. Time passes only through Step, at 60 frames a
 * second, so the countdown can be checked at exact moments. Instant ads must not create the
 * overlay at all.
 */
using System.Numerics;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;

namespace BrassLine.Game.Tests.Publisher;

public sealed class AdOverlayTests : PublisherTestBase
{
    [Fact]
    public void Simulated_ad_covers_the_screen_with_its_countdown_and_takes_every_touch_until_it_ends()
    {
        SetUpAds(AdMode.Simulated, adSeconds: 3f);
        var overlay = Context.Scene.FindObjectOfType<AdOverlayView>()!;
        Step();
        Assert.False(overlay.IsShown);
        // Nothing else lies under this point, so a later hit there can only come from the overlay.
        Assert.Null(UiSystem.Current.Raycast(new Vector2(100f, 100f)));

        AdManager.ShowRewardAD("Coin", null);
        Step(30);

        Assert.True(overlay.IsShown);
        var texts = overlay.GameObject.GetComponentsInChildren<Text>().ToDictionary(t => t.Name, t => t.Value);
        Assert.Equal(Texts.Get(AdOverlayView.TITLE), texts["Title"]);
        Assert.Equal(Texts.Get(AdOverlayView.REWARD_LINE), texts["Subtitle"]);
        Assert.Equal("3", texts["Countdown"]);
        Assert.NotNull(UiSystem.Current.Raycast(new Vector2(100f, 100f)));
        // The countdown rounds up: after 30 frames 2.5 s remain and it reads 3, after 90 frames
        // 1.5 s remain and it reads 2.
        Step(60);
        Assert.Equal("2", overlay.GameObject.GetComponentsInChildren<Text>().Single(t => t.Name == "Countdown").Value);

        // 30 + 60 + 91 makes 181 frames, one past the three seconds.
        Step(91);
        Assert.False(overlay.IsShown);
        Assert.Null(UiSystem.Current.Raycast(new Vector2(100f, 100f)));
    }

    [Fact]
    public void Instant_ads_bring_no_overlay()
    {
        SetUpAds(AdMode.Instant);

        Assert.Null(Context.Scene.FindObjectOfType<AdOverlayView>());
    }
}
