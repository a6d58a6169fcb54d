namespace BrassLine.Engine.Audio;

/// <summary>One voice of the headless player: the effect on it, how it was played and how long it still sounds.</summary>
public readonly record struct HeadlessVoice(string Name, float Volume, float Pitch, float SecondsLeft);
