namespace Skystep.Game;

/// <summary>
/// The one door to the device's native queries (advertising id, system language, screen recording). It forwards
/// each query to the platform's native side; where the platform has none, every query gets "cn", and the callers
/// are written against that answer.
/// </summary>
public sealed class RONativeBridge : PersistentSingleton<RONativeBridge>
{
    /// <summary>Who answers the queries on this platform; none answers "cn".</summary>
    public INativeSide? NativeSide { get; set; }

    public string CallFromHost(string function, string param) => NativeSide?.Call(function, param) ?? NativeQueries.NoNativeSide;
}
