using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Where world objects find the running game. One per thread, like the engine's current context, so headless
/// runs on several test threads do not see each other; a run whose object was destroyed counts as absent.
/// </summary>
public static class WorldRun
{
    [ThreadStatic]
    private static IWorldRun? current;

    public static IWorldRun? Current => current is { } run && SceneObject.IsAlive(run.SceneObject) ? run : null;

    public static void Register(IWorldRun run) => current = run;
}
