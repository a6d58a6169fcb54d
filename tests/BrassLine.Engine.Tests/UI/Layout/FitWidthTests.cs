using System.Numerics;
using BrassLine.Engine.UI.Layout;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Layout;

/// <summary>A 600 x 110 strip at the centre of a screen canvas, and a label stretched inside it 20 units from its sides.</summary>
public sealed class FitWidthTests
{
    // 750 units wide, 2668 (a wide screen) and 500 (a larger UI on a portrait screen): the strip keeps its width
    // where it fits with 16 units each side, and narrows to what is left where it does not.
    [Theory]
    [InlineData(750, 1334, 1f, 600)]
    [InlineData(2668, 1334, 1f, 600)]
    [InlineData(750, 1334, 1.2f, 750 / 1.2f - 32)]
    [InlineData(540, 960, 1.5f, 540 / (1.5f * 960 / 1334f) - 32)]
    public void The_strip_narrows_only_as_far_as_the_canvas_needs_and_what_stretches_in_it_follows(int width, int height,
        float uiScale, float stripWidth)
    {
        using var bed = new UiTestBed(width, height);
        bed.Ui.UiScale = uiScale;
        var strip = Widget("strip", Canvas(), Vector2.Zero, new(600, 110));
        var fit = strip.GameObject.AddComponent<FitWidth>();
        fit.Width = 600;
        var label = Widget("label", strip, Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, new(-40, 0));

        bed.Step();

        var scale = bed.Ui.CanvasScale;
        Near(new Vector2(stripWidth, 110), strip.ScreenRect.Size / scale, 0.01f);
        Near(new Vector2(stripWidth - 40, 110), label.ScreenRect.Size / scale, 0.01f);
        Near(new Vector2(width, height) / 2, strip.ScreenRect.Center, 0.01f);
    }

    [Fact]
    public void The_strip_widens_again_when_the_ui_shrinks()
    {
        using var bed = new UiTestBed(540, 960);
        bed.Ui.UiScale = 1.5f;
        var strip = Widget("strip", Canvas(), Vector2.Zero, new(600, 110));
        strip.GameObject.AddComponent<FitWidth>().Width = 600;
        bed.Step();
        Assert.True(strip.SizeDelta.X < 500);

        bed.Ui.UiScale = 1f;
        bed.Step();

        Near(600, strip.SizeDelta.X);
    }
}
