namespace BrassLine.Desktop.Host;

public static class ExitCode
{
    public const int Ok = 0;
    public const int Failed = 1;
    public const int NoDisplay = 2;
    public const int BadCommandLine = 64;
}
