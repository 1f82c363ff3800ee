namespace Skystep.Engine;

/// <summary>The persistent store of integers and strings; a read names the default returned for an absent key.</summary>
public interface IKeyValueStore
{
    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    string GetString(string key, string defaultValue = "");

    void SetString(string key, string value);

    bool HasKey(string key);
}
