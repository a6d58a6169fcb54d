/*
 * Severity that DevLog hands to sinks, or prints by name on the console.
 */
namespace BrassLine.Engine.Runtime;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
