namespace BrassLine.Game.App;

/// <summary>Messages of the start-up.</summary>
public static class AppMsg
{
    /// <summary>Share of an asynchronous scene load done, 0 to 1.</summary>
    public static readonly MsgKey<float> LoadingProgress = new(SendType.LoadingProgress);
}
