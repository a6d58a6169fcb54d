namespace BrassLine.Desktop.Tests;

/// <summary>
/// Tests of what a process has only one of: the console, the C library's environment, the sound device and the
/// session log that hears every thread. They run alone, after the tests that run side by side.
/// </summary>
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class ProcessWideState
{
    public const string Name = "Process-wide state";
}
