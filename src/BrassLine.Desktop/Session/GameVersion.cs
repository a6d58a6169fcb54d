using System.Reflection;

namespace BrassLine.Desktop.Session;

/// <summary>The game's version, set once for the whole build (the packages are named with it too).</summary>
public static class GameVersion
{
    /// <summary>The game's name: the window's title, the first word of the banner.</summary>
    public const string Name = "Brass Line";

    public static string Number { get; } =
        typeof(GameVersion).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "unknown";

    /// <summary>What --version prints and the log's first line of every session says.</summary>
    public static string Banner => $"{Name} {Number}";
}
