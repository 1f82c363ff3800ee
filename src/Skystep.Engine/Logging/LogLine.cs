/*
 * Builds the printed line: a prefix for the level, then the message escaped by LogText.ForLog.
 */
namespace Skystep.Engine;

internal static class LogLine
{
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] ",
        LogLevel.Error => "[error] ",
        _ => "[info] ",
    } + LogText.ForLog(message);
}
