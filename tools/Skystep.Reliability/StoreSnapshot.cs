using Skystep.Engine;

namespace Skystep.Reliability;

/// <summary>
/// The values of a small save with the game's own keys, and what a fresh load of a data folder gives back:
/// its values and whether the store warned about anything.
/// </summary>
public sealed record StoreSnapshot(IReadOnlyDictionary<string, int> Ints, string Name)
{
    public static readonly string[] Keys =
    [
        "userCoins", "userBest", "selectedCharacterIndex", "unlockedCharacterAtIndex:0", "unlockedCharacterAtIndex:3",
        "unlockedCharacterAtIndex:14", "USER_SOUND_OFF", "TUT_SHOWN",
    ];

    /// <summary>Two states a player passes through: before and after a good run and a purchase.</summary>
    public static StoreSnapshot Before { get; } = Of(777, 41, 3, [1, 1, 0, 0, 1]);

    public static StoreSnapshot After { get; } = Of(677, 56, 14, [1, 1, 1, 0, 1]);

    public bool Matches(StoreSnapshot other) =>
        Name == other.Name && Keys.All(k => Ints.GetValueOrDefault(k, int.MinValue) == other.Ints.GetValueOrDefault(k, int.MinValue));

    public void WriteTo(IKeyValueStore store)
    {
        foreach (var (key, value) in Ints)
        {
            store.SetInt(key, value);
        }

        store.SetString("name", Name);
    }

    /// <summary>Opens the folder's store as the game would at start, in a context of its own that records the log.</summary>
    public static (T Value, IReadOnlyList<string> Warnings) Open<T>(string folder, Func<IKeyValueStore, T> read)
    {
        var log = new MemoryLogSink();
        using var runner = new HeadlessRunner(new EngineOptions { LogSinks = [log] });
        var value = read(new FileKeyValueStore(folder));
        return (value, log.Lines.Where(l => l.Level != LogLevel.Info).Select(l => l.Message).ToList());
    }

    public static (StoreSnapshot Values, IReadOnlyList<string> Warnings) Load(string folder) => Open(folder, store =>
        new StoreSnapshot(Keys.Where(store.HasKey).ToDictionary(k => k, k => store.GetInt(k), StringComparer.Ordinal), store.GetString("name")));

    private static StoreSnapshot Of(int coins, int best, int selected, int[] rest) => new(
        new Dictionary<string, int>(StringComparer.Ordinal)
        {
            ["userCoins"] = coins,
            ["userBest"] = best,
            ["selectedCharacterIndex"] = selected,
            ["unlockedCharacterAtIndex:0"] = rest[0],
            ["unlockedCharacterAtIndex:3"] = rest[1],
            ["unlockedCharacterAtIndex:14"] = rest[2],
            ["USER_SOUND_OFF"] = rest[3],
            ["TUT_SHOWN"] = rest[4],
        },
        selected == 14 ? "LONG HAIR" : "UNCLE");
}
