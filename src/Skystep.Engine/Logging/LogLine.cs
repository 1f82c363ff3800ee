namespace Skystep.Engine;

internal static class LogLine
{
    public static string Format(LogLevel level, string message) => level switch
    {
        LogLevel.Warning => "[warning] " + message,
        LogLevel.Error => "[error] " + message,
        _ => "[info] " + message,
    };
}
