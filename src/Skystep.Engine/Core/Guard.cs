namespace Skystep.Engine;

/// <summary>
/// Runs game code from the engine's loop. A failing hook is logged and the frame goes on, so one broken
/// component cannot stop the game; headless runs rethrow instead, so tests see the fault.
/// </summary>
internal static class Guard
{
    public static void Run(Action hook, object owner)
    {
        try
        {
            hook();
        }
        catch (Exception exception) when (!(EngineContext.CurrentOrNull?.RethrowHookExceptions ?? true))
        {
            PlatformLog.Error($"{Describe(owner)} failed: {exception}");
        }
    }

    public static bool Run(Func<bool> step, object owner, out bool failed)
    {
        failed = false;
        try
        {
            return step();
        }
        catch (Exception exception) when (!(EngineContext.CurrentOrNull?.RethrowHookExceptions ?? true))
        {
            PlatformLog.Error($"{Describe(owner)} failed: {exception}");
            failed = true;
            return false;
        }
    }

    private static string Describe(object owner) => owner switch
    {
        Component component => $"{component.GetType().Name} on '{component.SceneObject}'",
        _ => owner.ToString() ?? owner.GetType().Name,
    };
}
