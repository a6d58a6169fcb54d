using System.Globalization;
using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Lang;
using BrassLine.Game.Meta;

namespace BrassLine.Content.Ui;

/// <summary>"ui/Win_HelpWindow", "How to play": a page each for the controls, the money, the line and the big numbers.</summary>
internal static class HelpWindowLayout
{
    /// <summary>
    /// Each page: the id of its heading and how many paragraphs it has, top to bottom; paragraph n (from 1) is the
    /// heading's id + "." + n.
    /// </summary>
    public static readonly (string Heading, int Paragraphs)[] Pages = [("help.controls", 3), ("help.money", 2), ("help.line", 3), ("help.numbers", 7)];

    /// <summary>The height of the card under the heading and over the page buttons that paragraphs share.</summary>
    private const float ParagraphSpace = 640f;

    public static GameObject Build()
    {
        var (root, card) = PausePageCard.Create<HelpWindow>(Texts.Get("help.title"));
        for (var i = 0; i < Pages.Length; i++)
            Page(card, i, Pages[i].Heading, [.. Enumerable.Range(1, Pages[i].Paragraphs).Select(n => Texts.Get(Pages[i].Heading + "." + n.ToString(CultureInfo.InvariantCulture)))]);
        PausePageCard.PageButtons(card);
        return root;
    }

    private static void Page(Transform card, int index, string headingId, string[] paragraphs)
    {
        var page = LayoutKit.Stretch("Page" + index, card).Transform;
        LayoutKit.Line("txtHeading", page, Texts.Get(headingId), 42f, UiPalette.DeepOrange, new Vector2(0f, 400f), new Vector2(560f, 60f));
        var y = 300f;
        // Three paragraphs take the page; a list of short lines shares it out.
        var step = MathF.Min(190f, ParagraphSpace / paragraphs.Length);
        foreach (var (text, n) in paragraphs.Select((t, n) => (t, n)))
        {
            var icon = index == 1 ? (n == 0 ? CurrencyIcons.CashPath : CurrencyIcons.ProductCoinPath) : null;
            var x = icon is null ? 0f : 50f;
            if (icon is not null)
                LayoutKit.Picture("imgIcon" + n, page, Resources.Load<Sprite>(icon), new Vector2(-240f, y), new Vector2(90f, 90f));
            var label = LayoutKit.Label("txt" + n, page, text, 30f, UiPalette.Ink, new Vector2(x, y), new Vector2(icon is null ? 580f : 480f, step - 10f));
            label.Alignment = TextAnchor.MiddleLeft;
            y -= step;
        }
        page.GameObject.SetActive(index == 0);
    }
}
