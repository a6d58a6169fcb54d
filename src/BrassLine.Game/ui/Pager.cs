using System.Globalization;
using BrassLine.Engine.Scene;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.App.Util;

namespace BrassLine.Game.Ui;

/// <summary>
/// The page buttons of a window with more than fits: "btnPrev", "btnNext" and the label "txtPage" under a node.
/// The buttons wrap round, and a single page hides them.
/// </summary>
public sealed class Pager
{
    public const string FORMAT = "{0} / {1}";

    private readonly Button? prev;
    private readonly Button? next;
    private readonly Text? label;
    private readonly Action<int> show;

    public Pager(GameObject node, Action<int> show)
    {
        this.show = show;
        prev = node.Transform.Find("btnPrev")?.GameObject.GetComponent<Button>();
        next = node.Transform.Find("btnNext")?.GameObject.GetComponent<Button>();
        label = node.Transform.Find("txtPage")?.GameObject.GetComponent<Text>();
    }

    public int Page { get; private set; }

    public int Count { get; private set; } = 1;

    public Button? Next => next;

    public void Bind()
    {
        prev?.OnClick.AddListener(Back);
        next?.OnClick.AddListener(Forward);
    }

    public void Unbind()
    {
        prev?.OnClick.RemoveListener(Back);
        next?.OnClick.RemoveListener(Forward);
    }

    /// <summary>Shows page <paramref name="page"/> of <paramref name="count"/>.</summary>
    public void Show(int page, int count)
    {
        Count = Math.Max(1, count);
        Page = ((page % Count) + Count) % Count;
        foreach (var go in (GameObject?[])[prev?.GameObject, next?.GameObject, label?.GameObject])
            go?.SetActive(Count > 1);
        Util.SetText(label, string.Format(CultureInfo.InvariantCulture, FORMAT, Page + 1, Count));
        show(Page);
    }

    private void Back() => Show(Page - 1, Count);

    private void Forward() => Show(Page + 1, Count);
}
