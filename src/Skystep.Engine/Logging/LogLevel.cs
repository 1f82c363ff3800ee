/*
 * Names the severity from which LogLine.Format picks a line's prefix.
 */
namespace Skystep.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
}
