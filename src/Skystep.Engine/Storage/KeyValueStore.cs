/*
 * Forwards static calls to the store of whichever engine context is current when the call is made,
 * and holds no values itself.
 */
namespace Skystep.Engine;

/// <summary>The current context's persistent store, for game code.</summary>
public static class KeyValueStore
{
    /// <summary>
    /// Looked up on every call and not cached, so a change of current context takes effect at the
    /// next access.
    /// </summary>
    private static IKeyValueStore Store => EngineContext.Current.Store;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(key, defaultValue);

    public static void SetInt(string key, int value) => Store.SetInt(key, value);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(key, defaultValue);

    public static void SetString(string key, string value) => Store.SetString(key, value);

    public static bool HasKey(string key) => Store.HasKey(key);
}
