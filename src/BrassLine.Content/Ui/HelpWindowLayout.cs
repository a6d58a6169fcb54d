using System.Numerics;
using BrassLine.Content.Effects;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.Runtime;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Text;
using BrassLine.Game.Meta;

namespace BrassLine.Content.Ui;

/// <summary>"ui/Win_HelpWindow", "How to play": a page each for the controls, the money, the line and the big numbers.</summary>
internal static class HelpWindowLayout
{
    /// <summary>Each page: its heading and its paragraphs, top to bottom.</summary>
    public static readonly (string Heading, string[] Paragraphs)[] Pages =
    [
        ("Controls",
        [
            "Mouse: press anywhere and drag to walk; let go to stop. Click buttons and windows.",
            "Keys: WASD or the arrows walk. Esc pauses or closes a window, Enter or Space presses its main button, M mutes, F calls the flying reward.",
            "Gamepad: the left stick walks, A presses the framed button, B goes back, LB and RB pick the HUD's buttons.",
        ]),
        ("Money",
        [
            "Cash pays for guns, their levels, the machine and the way to the next world. Guns pay it out in piles.",
            "Product coins pay for workers and for your own speed and capacity at the gym. Every bullet fired earns some.",
        ]),
        ("The line",
        [
            "Pads: stand still on a pad and it takes your money a little at a time until the thing is bought.",
            "The machine fills its belt with bullets; walk into it to pick them up. Sale areas in front of the guns take them.",
            "Piles of cash grow beside each gun: walk into one to collect it. Workers carry bullets for you; the gym makes you faster and stronger.",
        ]),
        ("Big numbers",
        [
            "K = thousand: 1.5K = 1,500",
            "M = million: 2M = 2,000,000",
            "B = billion: 3B = 3,000M",
            "T = trillion: 4T = 4,000B",
            "aa = 1,000T: 120aa = 120,000T",
            "ab = 1,000aa: 1.2ab = 1,200aa",
            "ac, ad ... each 1,000 times the last",
        ]),
    ];

    /// <summary>The height of the card under the heading and over the page buttons that paragraphs share.</summary>
    private const float ParagraphSpace = 640f;

    public static GameObject Build()
    {
        var (root, card) = PausePageCard.Create<HelpWindow>("HOW TO PLAY");
        for (var i = 0; i < Pages.Length; i++)
            Page(card, i, Pages[i].Heading, Pages[i].Paragraphs);
        PausePageCard.PageButtons(card);
        return root;
    }

    private static void Page(Transform card, int index, string heading, string[] paragraphs)
    {
        var page = LayoutKit.Stretch("Page" + index, card).Transform;
        LayoutKit.Line("txtHeading", page, heading, 42f, UiPalette.DeepOrange, new Vector2(0f, 400f), new Vector2(560f, 60f));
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
