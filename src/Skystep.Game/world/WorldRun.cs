using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Where world objects find the running game. It belongs to the running game (<see cref="GameState.WorldRun"/>),
/// so two games in one process do not see each other's run; a run whose object was destroyed counts as absent.
/// </summary>
public static class WorldRun
{
    public static IWorldRun? Current => GameState.CurrentOrNull is { } state ? Of(state) : null;

    /// <summary>The run of the game <paramref name="state"/> belongs to, for callers that keep the state at hand.</summary>
    public static IWorldRun? Of(GameState state) =>
        state.WorldRun is { } run && SceneObject.IsAlive(run.SceneObject) ? run : null;

    public static void Register(IWorldRun run) => GameState.Current.WorldRun = run;
}
