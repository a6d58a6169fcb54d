using BrassLine.Content;
using BrassLine.Content.Rewards;
using BrassLine.Content.Ui;
using BrassLine.Engine.Rendering;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Rewards;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Ui;

/// <summary>
/// The windows of a game's first frames have their pictures painted ahead, on a worker thread, so nothing is painted
/// while they are built: every picture such a window shows is one of those painted ahead, or the shared content's.
/// </summary>
public sealed class FirstWindowPicturesTests : GameTestBase
{
    public static TheoryData<string> FirstWindows => [nameof(LoadingWindow), nameof(OfflineWindow)];

    [Theory]
    [MemberData(nameof(FirstWindows))]
    public void Every_picture_the_window_shows_is_painted_ahead_or_shared(string window)
    {
        var first = window == nameof(LoadingWindow);
        var ahead = first ? LoadingWindowLayout.Pictures() : OfflineWindowLayout.Pictures();
        var shared = ContentCatalog.Shared.Paths.Select(path => Context.Resources.Load<Sprite>(path)).OfType<Sprite>().ToHashSet();
        var root = StartScene.CreateUiRoot();

        if (first)
            WindowMgr.Instance.OpenWindow<LoadingWindow>();
        else
            WindowMgr.Instance.OpenWindow<OfflineWindow>();

        var shown = root.GameObject.GetComponentsInChildren<Image>(includeInactive: true)
            .Select(image => image.Sprite).OfType<Sprite>().Distinct().ToList();
        Assert.NotEmpty(shown);
        Assert.All(shown, sprite => Assert.True(ahead.Contains(sprite) || shared.Contains(sprite),
            $"{window} shows {sprite.Name}, which is neither painted ahead nor shared"));
        // Nothing painted ahead is left unused, so the list says what the window shows.
        Assert.All(ahead, sprite => Assert.Contains(sprite, shown));
    }
}
