using System.Globalization;
using BrassLine.Game.Ui;

namespace BrassLine.Game.Meta;

/// <summary>"How to play": pages of the content's own ("Page0", "Page1", ...), one shown at a time.</summary>
public sealed class HelpWindow : PausePage<HelpWindow>
{
    private readonly List<Engine.Scene.GameObject> pages = [];

    protected override void InitPage()
    {
        for (var i = 0; Transform.Find(CARD + "Page" + i.ToString(CultureInfo.InvariantCulture)) is { } page; i++)
            pages.Add(page.GameObject);
    }

    protected override void OnPreOpen() => ShowPages(pages.Count);

    protected override void ShowPage(int page)
    {
        for (var i = 0; i < pages.Count; i++)
        {
            if (pages[i].ActiveSelf != (i == page))
                pages[i].SetActive(i == page);
        }
    }
}
