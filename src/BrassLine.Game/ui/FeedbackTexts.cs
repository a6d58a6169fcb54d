namespace BrassLine.Game.Ui;

/// <summary>The ids of the short lines that answer a key or a button where nothing else would show.</summary>
public static class FeedbackTexts
{
    public const string SOUND_OFF = "feedback.sound_off";
    public const string SOUND_ON = "feedback.sound_on";
}
