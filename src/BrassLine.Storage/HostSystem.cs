namespace BrassLine.Storage;

/// <summary>The operating systems whose folder conventions the game follows.</summary>
public enum HostSystem
{
    Linux,
    Windows,
    MacOS,
}
