namespace Skystep.Game;

/// <summary>
/// The one door to the device's native queries (advertising id, system language, screen recording). No native
/// side answers in this build: every query gets "cn", and the callers are written against that answer.
/// </summary>
public sealed class RONativeBridge : PersistentSingleton<RONativeBridge>
{
    public string CallFromHost(string function, string param) => "cn";
}
