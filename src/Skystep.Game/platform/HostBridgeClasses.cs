namespace Skystep.Game;

/// <summary>
/// The host classes the running game can make, by class name (kept in its <see cref="GameState"/>). On the desktop
/// the executable registers its host stand-in here; where nothing is registered, making a bridge object fails, as it
/// does on a device without the host.
/// </summary>
public static class HostBridgeClasses
{
    private static Dictionary<string, Func<IHostBridge>> Factories => GameState.Current.HostBridgeFactories;

    public static void Register(string className, Func<IHostBridge> factory) => Register(GameState.Current, className, factory);

    /// <summary>Registers the class with the game of <paramref name="state"/>, current or not (a builder's, before its scenes start).</summary>
    public static void Register(GameState state, string className, Func<IHostBridge> factory) => state.HostBridgeFactories[className] = factory;

    public static void Clear() => Factories.Clear();

    /// <summary>A new object of the named class, made with no arguments.</summary>
    public static IHostBridge Create(string className) =>
        Factories.TryGetValue(className, out var factory)
            ? factory()
            : throw new InvalidOperationException($"The host class {className} is not available.");
}
