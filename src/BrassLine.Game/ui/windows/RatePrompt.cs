using BrassLine.Game.Economy;

namespace BrassLine.Game.Ui.Windows;

/// <summary>Answers the economy's request for a rating with the rating window, until the player has answered it.</summary>
public sealed class RatePrompt : IRatePrompt
{
    public void OpenRateWindow()
    {
        if (!RateWindow.Answered)
            WindowMgr.Instance.OpenWindow<RateWindow>();
    }
}
