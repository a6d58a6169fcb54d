using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI;

/// <summary>
/// With the headless metrics a character is 0.55 of its size wide and a line 1.15 of its size high. Labels sit
/// 200 x 100 at the centre of a 750 x 1334 screen: window x 275 to 475, y 617 to 717.
/// </summary>
public sealed class TextLayoutTests
{
    private static Text Label(string value, float size, TextAnchor alignment)
    {
        var text = Widget("label", Canvas(), Vector2.Zero, new(200, 100)).GameObject.AddComponent<Text>();
        text.Value = value;
        text.FontSize = size;
        text.Alignment = alignment;
        return text;
    }

    private static IReadOnlyList<UiTextRun> Runs(UiTestBed bed) => bed.Draw().Single(c => c.Kind == UiDrawKind.Text).Text.Runs;

    [Theory]
    [InlineData(TextAnchor.UpperLeft, 275, 618.5f)]
    [InlineData(TextAnchor.UpperCenter, 364, 618.5f)]
    [InlineData(TextAnchor.MiddleCenter, 364, 657)]
    [InlineData(TextAnchor.MiddleRight, 453, 657)]
    [InlineData(TextAnchor.LowerLeft, 275, 695.5f)]
    [InlineData(TextAnchor.LowerRight, 453, 695.5f)]
    public void Text_is_placed_in_its_rectangle_by_the_alignment(TextAnchor alignment, float x, float y)
    {
        using var bed = new UiTestBed();
        Label("ab", 20, alignment);

        var run = Assert.Single(Runs(bed));

        Assert.Equal("ab", run.Text);
        Near(new Vector3(x, y, 0), run.Position);
        Near(20, run.Size);
    }

    [Fact]
    public void Long_text_wraps_at_word_breaks_unless_wrapping_is_off()
    {
        using var bed = new UiTestBed();
        // Words of three characters are 16.5 wide at size 10, a space 5.5: "aaa bbb" is 38.5 of the 40 there are.
        var label = Label("aaa bbb ccc\nd", 10, TextAnchor.UpperLeft);
        label.RectTransform.SizeDelta = new Vector2(40, 100);

        var runs = Runs(bed);
        Assert.Equal(["aaa bbb", "ccc", "d"], runs.Select(r => r.Text));
        Assert.Equal([355f, 355f, 355f], runs.Select(r => r.Position.X));
        Assert.Equal([617.75f, 629.25f, 640.75f], runs.Select(r => r.Position.Y));

        label.Wrap = false;
        Assert.Equal(["aaa bbb ccc", "d"], Runs(bed).Select(r => r.Text));
    }

    [Fact]
    public void Styled_runs_share_a_line_bottom_and_scale_with_the_screen()
    {
        using var bed = new UiTestBed(1500, 2668);
        var label = Label("<size=20>A</size><color=#FF0000>b</color>", 10, TextAnchor.UpperLeft);
        label.Color = new Color(0, 0, 1, 0.5f);

        var runs = Runs(bed);

        Assert.Equal(["A", "b"], runs.Select(r => r.Text));
        Assert.Equal([40f, 20f], runs.Select(r => r.Size));
        Near(runs[0].Position.Y + 40, runs[1].Position.Y + 20);        // same bottom
        Near(runs[0].Position.X + 0.55f * 40, runs[1].Position.X);      // side by side
        Assert.Equal(new Color(1, 0, 0, 0.5f), runs[1].Color);          // the tag's colour, the label's alpha
        Assert.Equal(new Color(0, 0, 1, 0.5f), runs[0].Color);
    }

    [Fact]
    public void The_host_font_metrics_are_used()
    {
        using var bed = new UiTestBed();
        bed.Ui.TextMeasurer = new FixedWidth(10);
        Label("abc", 20, TextAnchor.MiddleCenter);

        Near(375 - 15, Assert.Single(Runs(bed)).Position.X);
    }

    private sealed class FixedWidth(float pixelsPerCharacter) : ITextMeasurer
    {
        public float MeasureWidth(string text, float pixelSize) => text.Length * pixelsPerCharacter;
    }
}
