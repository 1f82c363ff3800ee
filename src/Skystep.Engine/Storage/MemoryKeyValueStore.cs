namespace Skystep.Engine;

/// <summary>A store that keeps its values for the life of the object only: for tests and tools.</summary>
public sealed class MemoryKeyValueStore : IKeyValueStore
{
    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> strings = new(StringComparer.Ordinal);

    public int GetInt(string key, int defaultValue = 0) => ints.GetValueOrDefault(key, defaultValue);

    public void SetInt(string key, int value) => ints[key] = value;

    public string GetString(string key, string defaultValue = "") => strings.GetValueOrDefault(key, defaultValue);

    public void SetString(string key, string value) => strings[key] = value;

    public bool HasKey(string key) => ints.ContainsKey(key) || strings.ContainsKey(key);
}
