namespace BrassLine.Desktop.CommandLine;

/// <summary>The command line could not be understood; the message says why, for the user.</summary>
public sealed class LaunchOptionsException(string message) : Exception(message);
