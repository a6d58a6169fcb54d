namespace BrassLine.Desktop.CommandLine;

/// <summary>Whom an option is for: --help lists the player's, --help-dev the developer's.</summary>
public enum Audience
{
    Player,
    Developer,
}
