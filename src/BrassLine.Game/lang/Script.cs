namespace BrassLine.Game.Lang;

/// <summary>The writing a language needs beyond Latin letters, so the host bakes only the glyphs it needs.</summary>
public enum Script
{
    Latin,
    Cyrillic,
    Chinese,
    Japanese,
}
