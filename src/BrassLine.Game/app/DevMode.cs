using BrassLine.Engine.Runtime;

namespace BrassLine.Game.App;

/// <summary>
/// A developer's session (--dev, or BRASSLINE_DEV=1): shows what only tests need, such as the pause menu's ad
/// modes. A player's build never turns it on.
/// </summary>
public static class DevMode
{
    public const string ENVIRONMENT_VARIABLE = "BRASSLINE_DEV";

    private static readonly ContextLocal<object> OfContext = new();

    public static bool IsOn
    {
        get => OfContext.Value is not null;
        set => OfContext.Value = value ? OnMark : null;
    }

    private static readonly object OnMark = new();

    /// <summary>Whether the command line or the environment asks for it.</summary>
    public static bool Asked(bool option, Func<string, string?> environment) => option || environment(ENVIRONMENT_VARIABLE) == "1";
}
