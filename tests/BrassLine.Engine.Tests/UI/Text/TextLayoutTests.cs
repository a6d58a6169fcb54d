using System.Numerics;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Text;
using static BrassLine.Engine.Tests.UI.UiTestBed;

namespace BrassLine.Engine.Tests.UI.Text;

/// <summary>
/// With the headless metrics a character is 0.55 of its size wide and a line 1.15 of its size high. Labels sit
/// 200 x 100 at the centre of a 750 x 1334 screen: window x 275 to 475, y 617 to 717.
/// </summary>
public sealed class TextLayoutTests
{
    private static Engine.UI.Widgets.Text Label(string value, float size, TextAnchor alignment)
    {
        var text = Widget("label", Canvas(), Vector2.Zero, new(200, 100)).GameObject.AddComponent<Engine.UI.Widgets.Text>();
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

    [Theory]
    // Seven characters of 5.5 fit a line of 40: Chinese breaks between any two of its characters.
    [InlineData("点击按钮和窗口松开即停", "点击按钮和窗口|松开即停")]
    // A closing mark stays on its line and takes the character before it along; an opening one stays with the next.
    [InlineData("点击按钮和窗口。松开", "点击按钮和窗|口。松开")]
    [InlineData("点击按钮和窗「松开」", "点击按钮和窗|「松开」")]
    // Latin within Chinese keeps its words whole; a space still breaks.
    [InlineData("按钮和窗口 HUD按", "按钮和窗口|HUD按")]
    [InlineData("按钮和窗口口ABCD", "按钮和窗口口|ABCD")]
    [InlineData("ジムでスピードを上げる", "ジムでスピード|を上げる")]
    public void Chinese_and_japanese_break_between_characters_but_not_at_their_marks(string value, string lines)
    {
        using var bed = new UiTestBed();
        var label = Label(value, 10, TextAnchor.UpperLeft);
        label.RectTransform.SizeDelta = new Vector2(40, 100);

        Assert.Equal(lines.Split('|'), Runs(bed).Select(r => r.Text));
    }

    [Fact]
    public void A_character_of_chinese_takes_the_room_its_font_draws_between_it_and_the_one_before()
    {
        using var bed = new UiTestBed();
        // One character is 10 wide and the font draws 1 between two: two characters take 21, three 32.
        bed.Ui.TextMeasurer = new Spaced(10, 1);
        var label = Label("按钮和", 10, TextAnchor.UpperLeft);
        label.RectTransform.SizeDelta = new Vector2(31, 100);

        Assert.Equal(["按钮", "和"], Runs(bed).Select(r => r.Text));
        label.RectTransform.SizeDelta = new Vector2(32, 100);
        Assert.Equal(["按钮和"], Runs(bed).Select(r => r.Text));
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

    [Theory]
    [InlineData(false, 8f, 20f, false)]     // runs over its rectangle, as ever
    [InlineData(true, 8f, 13.92f, true)]    // 26 characters of 0.55 fit 200 below size 13.99
    [InlineData(true, 16f, 16f, false)]     // never below the floor
    public void Best_fit_shrinks_a_label_that_is_too_wide_for_its_rectangle(bool bestFit, float floor, float size, bool inside)
    {
        using var bed = new UiTestBed();
        var label = Label("abcdefghijklmnopqrstuvwxyz", 20, TextAnchor.MiddleCenter);
        label.Wrap = false;
        label.BestFit = bestFit;
        label.MinFontSize = floor;

        var run = Assert.Single(Runs(bed));

        Near(size, run.Size, 0.07f);
        Near(size, label.LaidFontSize, 0.07f);
        Assert.Equal(inside, run.Position.X >= 275f && run.Position.X + 26 * 0.55f * run.Size <= 475f);
    }

    [Fact]
    public void Best_fit_leaves_a_label_that_fits_at_its_size_and_also_fits_the_height()
    {
        using var bed = new UiTestBed();
        var fits = Label("abc", 20, TextAnchor.MiddleCenter);
        fits.BestFit = true;
        Near(20, Assert.Single(Runs(bed)).Size);

        // Three wrapped lines of 1.15 x 40 do not fit a height of 100: the size comes down until they do.
        fits.Value = "aaa bbb ccc";
        fits.FontSize = 40;
        fits.RectTransform.SizeDelta = new Vector2(90, 100);
        var runs = Runs(bed);
        Assert.True(runs.Count * 1.15f * runs[0].Size <= 100.01f, $"{runs.Count} lines of {runs[0].Size}");
    }

    [Fact]
    public void An_icon_leads_the_line_as_a_square_of_the_text_size_and_moves_the_text_along()
    {
        using var bed = new UiTestBed();
        var label = Label("ab", 20, TextAnchor.MiddleCenter);
        var coin = new Sprite("coin", 4, 4, new SpriteSource.Pixels([.. new byte[64]]));
        label.Icon = coin;

        var draw = bed.Draw();
        var icon = Assert.Single(draw, c => c.Kind == UiDrawKind.Image && c.Image.Sprite == coin);
        var run = Assert.Single(draw.Single(c => c.Kind == UiDrawKind.Text).Text.Runs);

        // The line is 20 x 1.2 for the icon and its gap, then 2 x 11 of text, centred on x 375.
        Near(new Vector3(352, 657, 0), icon.Quad.TopLeft);
        Near(new Vector3(372, 677, 0), icon.Quad.BottomRight);
        Near(new Vector3(376, 657, 0), run.Position);
        Assert.Equal(Color.White, icon.Color);
    }

    private sealed class Spaced(float width, float spacing) : ITextMeasurer
    {
        public float MeasureWidth(string text, float pixelSize) => text.Length == 0 ? 0f : text.Length * width + (text.Length - 1) * spacing;
    }

    private sealed class FixedWidth(float pixelsPerCharacter) : ITextMeasurer
    {
        public float MeasureWidth(string text, float pixelSize) => text.Length * pixelsPerCharacter;
    }
}
