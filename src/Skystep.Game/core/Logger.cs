using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The game's logging front. Error lines go out only while the debug switch is on (the host can turn it off);
/// information lines always go out.
/// </summary>
public static class Logger
{
    /// <summary>The running game's switch; on while no game runs on this thread.</summary>
    public static bool bDebug
    {
        get => GameState.CurrentOrNull?.DebugLog ?? true;
        set => GameState.Current.DebugLog = value;
    }

    public static void SetDebug(bool bValue) => bDebug = bValue;

    public static void LogError(string info)
    {
        if (bDebug)
        {
            PlatformLog.Error(info);
        }
    }

    public static void Log(string info) => PlatformLog.Info(info);

    public static void Log(string info, object? obj) => PlatformLog.Info(obj is null ? info : $"{info} ({obj})");
}
