namespace Skystep.Game;

/// <summary>
/// The host classes this process can make, by class name. On the desktop the executable registers its host
/// stand-in here; where nothing is registered, making a bridge object fails, as it does on a device without the host.
/// </summary>
public static class HostBridgeClasses
{
    private static readonly Dictionary<string, Func<IHostBridge>> Factories = new(StringComparer.Ordinal);

    public static void Register(string className, Func<IHostBridge> factory) => Factories[className] = factory;

    public static void Clear() => Factories.Clear();

    /// <summary>A new object of the named class, made with no arguments.</summary>
    public static IHostBridge Create(string className) =>
        Factories.TryGetValue(className, out var factory)
            ? factory()
            : throw new InvalidOperationException($"The host class {className} is not available.");
}
