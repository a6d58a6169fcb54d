namespace BrassLine.Desktop.CommandLine;

/// <summary>"--msaa": 4x multisampling always, never, or where the GL renderer makes it cheap.</summary>
public enum MsaaMode
{
    Auto,
    On,
    Off,
}
