namespace BrassLine.Game.Ui;

/// <summary>The short lines that answer a key or a button where nothing else would show.</summary>
public static class FeedbackTexts
{
    public const string SOUND_OFF = "Sound off";
    public const string SOUND_ON = "Sound on";
}
