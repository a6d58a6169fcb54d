/*
 * Presses one of the rate window's two buttons and checks that the window closes either way, while
 * the native rating call is made for yes alone. The native call is observed through its log lines,
 * so the test needs no store.
 */
using BrassLine.Content;
using BrassLine.Engine.UI.Widgets;
using BrassLine.Game.Ui;
using BrassLine.Game.Ui.Windows;

namespace BrassLine.Game.Tests.Ui.Windows;

public sealed class RateWindowTests : GameTestBase
{
    public RateWindowTests() => StartScene.CreateUiRoot();

    private static Button ButtonAt(string path) => RateWindow.Instance!.Transform.Find(path)!.GameObject.GetComponent<Button>()!;

    [Theory]
    [InlineData("Root/BG/btnYes", true)]
    [InlineData("Root/BG/btnNo", false)]
    public void Either_button_closes_the_window_and_only_yes_calls_the_store_prompt(string path, bool rates)
    {
        WindowMgr.Instance.OpenWindow<RateWindow>();
        StepSeconds(0.3f);
        // Fetched before the click, so the same button's listeners can be counted after the window
        // has closed.
        var button = ButtonAt(path);

        button.OnClick.Invoke();
        StepSeconds(0.3f);

        Assert.False(WindowMgr.Instance.IsOpen<RateWindow>());
        Assert.False(RateWindow.Instance!.GameObject.ActiveSelf);
        Assert.Equal(rates, Log.Contains("Native call com.aar.rate.RateUtils.ShowRate"));
        Assert.Equal(rates, Log.Contains("Show Rate"));
        Assert.Equal(0, button.OnClick.ListenerCount);
        // Closing must also release the one mask item the window used.
        Assert.Equal(UIMaskStateFree, WindowMgr.Instance.maskItemViewList.Single().State);
    }

    private const UIMaskState UIMaskStateFree = UIMaskState.None;
}
