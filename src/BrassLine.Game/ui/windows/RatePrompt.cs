using BrassLine.Game.Economy;

namespace BrassLine.Game.Ui.Windows;

/// <summary>Answers the economy's request for a rating with the rating window.</summary>
public sealed class RatePrompt : IRatePrompt
{
    public void OpenRateWindow() => WindowMgr.Instance.OpenWindow<RateWindow>();
}
