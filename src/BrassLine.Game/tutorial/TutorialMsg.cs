using BrassLine.Game.App;

namespace BrassLine.Game.Tutorial;

/// <summary>Messages of the tutorial.</summary>
public static class TutorialMsg
{
    /// <summary>The step just set.</summary>
    public static readonly MsgKey<TutorialType> CheckTutorial = new(SendType.CheckTutorial);
}
