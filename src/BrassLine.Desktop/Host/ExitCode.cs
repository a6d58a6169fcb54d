namespace BrassLine.Desktop.Host;

public static class ExitCode
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int NoDisplay = 2;

    /// <summary>Another game runs on the same save folder.</summary>
    public const int SaveInUse = 3;

    /// <summary>The game's reference tables are missing or empty.</summary>
    public const int DamagedData = Game.App.Start.GameDataFault.EXIT_CODE;
    public const int BadCommandLine = 64;
}
