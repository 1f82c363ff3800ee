namespace Skystep.Engine;

/// <summary>
/// Runs game code from the engine's loop. A failing hook is logged and the frame goes on, so one broken
/// component cannot stop the game; headless runs rethrow instead, so tests see the fault.
/// Hooks are passed as static lambdas with their state, so a frame call allocates nothing.
/// </summary>
internal static class Guard
{
    public static void Run<TState>(Action<TState> hook, TState state, object owner)
    {
        try
        {
            hook(state);
        }
        catch (Exception exception) when (LogsFailures)
        {
            Report(owner, exception);
        }
    }

    /// <summary>Runs a step that answers a boolean; a logged failure answers false with <paramref name="failed"/> set.</summary>
    public static bool Run<TState>(Func<TState, bool> step, TState state, object owner, out bool failed)
    {
        failed = false;
        try
        {
            return step(state);
        }
        catch (Exception exception) when (LogsFailures)
        {
            Report(owner, exception);
            failed = true;
            return false;
        }
    }

    /// <summary>
    /// The filter of every guarded call: a failure is logged and passed over unless the context rethrows. The frame
    /// loops call their hooks directly under it, without a delegate a call.
    /// </summary>
    public static bool LogsFailures => !(EngineContext.CurrentOrNull?.RethrowHookExceptions ?? true);

    public static void Report(object owner, Exception exception) =>
        PlatformLog.Error($"{Describe(owner)} failed: {exception}");

    private static string Describe(object owner) => owner switch
    {
        Component component => $"{component.GetType().Name} on '{component.SceneObject}'",
        _ => owner.ToString() ?? owner.GetType().Name,
    };
}
