/*
 * Drives one pooled earnings label through three uses in a row, then lets time run until it
 * switches itself off and returns to the pool.
 */
using System.Numerics;
using BrassLine.Game.App.Assets;
using BrassLine.Game.Effects;
using BrassLine.Game.Tests.World;

namespace BrassLine.Game.Tests.Effects;

public sealed class EarnLabelTests : NestTestBase
{
    [Fact]
    public void Label_shows_the_amount_with_a_small_multiplier_and_keeps_its_text_for_the_same_amount()
    {
        StartWorld();
        var label = ObjectPool.Instance.Get("Particle/FxEarn", false)!.GetOrAddComponent<FxEarnProxy>();
        label.Init();

        label.Use(120, "Coin05", 2f);
        Assert.Equal("+120 <size=30>x2</size>", label.txtEarn!.Text);
        Assert.Equal(new Vector2(4f, 4f), label.srIcon!.Size);
        Assert.Equal("Coin05", label.srIcon.Sprite!.Name);
        Assert.False(label.canUse);

        // The text is rebuilt when the amount changes, so the new multiplier leaves the old "x2"
        // standing, while the icon and its size still follow the call.
        label.Use(120, "productcoin", 1f);
        Assert.Equal("+120 <size=30>x2</size>", label.txtEarn.Text);
        Assert.Equal(new Vector2(5.5f, 5.5f), label.srIcon.Size);
        label.Use(1500, "productcoin", 1f);
        Assert.Equal("+2K", label.txtEarn.Text);

        // No time passes between the uses, so the label's life of 0.75 to 0.85 s is counted from
        // here.
        StepSeconds(0.75f);
        Assert.True(label.GameObject.ActiveSelf);
        StepSeconds(0.1f);
        Assert.False(label.GameObject.ActiveSelf);
        Assert.True(label.canUse);
        Assert.Contains(label.GameObject, ObjectPool.Instance.poolDic["Particle/FxEarn(Clone)"]);
    }
}
