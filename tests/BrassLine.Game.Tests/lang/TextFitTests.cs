using BrassLine.Content.Lang;
using BrassLine.Engine.UI;
using BrassLine.Engine.UI.Drawing;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Autoplay;
using BrassLine.Game.Lang;
using BrassLine.Game.Publisher;
using BrassLine.Game.Tests.Ui;

namespace BrassLine.Game.Tests.Lang;

/// <summary>
/// Every text in every language stays inside its label's rectangle and the window, with the layout's shrink-to-fit,
/// at 540x960 and 360x640: the HUD and every window, on a new game and on a full one, measured with the shipped fonts.
/// </summary>
public sealed class TextFitTests : HudTestBase
{
    // A pixel each way, as positions are rounded to whole pixels.
    private const float Slack = 1f;

    // The desktop's spacing between characters, of the text's size.
    private const float Spacing = 0.02f;

    public static TheoryData<string, int, int, string> Cases
    {
        get
        {
            var cases = new TheoryData<string, int, int, string>();
            foreach (var language in Language.All)
            {
                foreach (var (width, height) in new[] { (540, 960), (360, 640) })
                {
                    cases.Add(language.Code, width, height, "new");
                    cases.Add(language.Code, width, height, "full");
                }
            }
            return cases;
        }
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void Every_text_fits_its_label_and_the_window(string code, int width, int height, string save)
    {
        var language = Language.Find(code)!;
        TextTables.Use(language);
        var ui = UiSystem.Current;
        ui.SetScreenSize(width, height);
        ui.TextMeasurer = new FontFileMeasurer(language, UiBold);
        if (save == "full")
            DemoSave.FullLoad(Context.Store);
        StartHud(AdMode.Simulated);
        StepSeconds(1f);
        var overflows = new List<string>();
        var commands = new List<UiDrawCommand>();
        var texts = 0;
        ScreenSweep.Run(() => StepSeconds(0.6f), window =>
        {
            ui.BuildDrawList(commands);
            foreach (var command in commands.Where(static c => c.Kind == UiDrawKind.Text && c.Text.RotationDegrees == 0f))
            {
                texts++;
                if (Overflow(command, ui.TextMeasurer, width, height) is { } how)
                    overflows.Add($"{window}: {Name(command.Source)} \"{((Text)command.Source).PlainText.Replace('\n', ' ')}\" {how}");
            }
        });

        Assert.True(overflows.Count == 0, string.Join(Environment.NewLine, overflows.Distinct()));
        Assert.True(texts > 100, $"only {texts} texts drawn");
    }

    // The UI draws its text in the bold face (the desktop's UiPainter).
    private const bool UiBold = true;

    private static string? Overflow(UiDrawCommand command, Engine.UI.Text.ITextMeasurer measurer, int width, int height)
    {
        var quad = command.Quad;
        var (left, right) = (MathF.Min(quad.TopLeft.X, quad.BottomLeft.X), MathF.Max(quad.TopRight.X, quad.BottomRight.X));
        var (top, bottom) = (MathF.Min(quad.TopLeft.Y, quad.TopRight.Y), MathF.Max(quad.BottomLeft.Y, quad.BottomRight.Y));
        foreach (var run in command.Text.Runs)
        {
            // The layout measures words and spaces apart, so a drawn line is wider by the spacing on both sides of each space.
            var runWidth = measurer.MeasureWidth(run.Text, run.Size) - 2f * run.Text.Count(static c => c == ' ') * Spacing * run.Size;
            var (x, y) = (run.Position.X, run.Position.Y);
            if (x < left - Slack || x + runWidth > right + Slack)
                return $"is {runWidth:0} px wide from {x:0} where its label spans {left:0} to {right:0}";
            if (y < top - Slack || y + run.Size > bottom + Slack)
                return $"is {run.Size:0} px high from {y:0} where its label spans {top:0} to {bottom:0}";
            if (x < -Slack || x + runWidth > width + Slack || y < -Slack || y + run.Size > height + Slack)
                return $"leaves the window at ({x:0}, {y:0})";
        }
        return null;
    }

    private static string Name(Graphic label)
    {
        var parts = new List<string>();
        for (var t = label.Transform; t is not null && parts.Count < 4; t = t.Parent)
            parts.Add(t.GameObject.Name);
        parts.Reverse();
        return string.Join('/', parts);
    }
}
