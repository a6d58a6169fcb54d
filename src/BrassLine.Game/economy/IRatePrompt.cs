namespace BrassLine.Game.Economy;

/// <summary>The request for a rating that buying the second nest makes.</summary>
public interface IRatePrompt
{
    void OpenRateWindow();
}
