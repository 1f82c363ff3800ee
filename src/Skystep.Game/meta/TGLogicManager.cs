using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The progress store: the names of every persistent key, the character table, and the flags that carry from one
/// run to the next within a launch. Lives for the whole app; values themselves live in the key–value store.
/// </summary>
public sealed class TGLogicManager : PersistentSingleton<TGLogicManager>
{
    public const string USER_SELECTED_CHARACTER_INDEX = "selectedCharacterIndex";
    public const string USER_UNLOCK_CHARACTER_AT_INDEX = "unlockedCharacterAtIndex:";
    public const string USER_COINS = "userCoins";
    public const string USER_BEST = "userBest";
    public const string USER_SOUND_OFF = "USER_SOUND_OFF";
    public const string USER_MUSIC_OFF = "USER_MUSIC_OFF";
    public const string USER_SHOWN_TUT_FEVER = "USER_SHOWN_TUT_FEVER";
    public const string USER_SHOULD_RECORD = "USER_SHOULD_RECORD";

    /// <summary>"English" until the language is first applied, then "Chinese" or "English"; not persisted.</summary>
    public static string language
    {
        get => GameState.Current.Language;
        set => GameState.Current.Language = value;
    }

    public const string TUT_SHOWN = "TUT_SHOWN";

    private static readonly (string Name, int Cost, float X, float Y)[] Roster =
    [
        ("MINION", 0, -0.27f, -0.20f),
        ("CHEF", 100, -0.18f, -0.15f),
        ("SOLDIER", 100, -0.15f, -0.31f),
        ("UNCLE", 100, -0.17f, -0.33f),
        ("QUEEN", 100, -0.20f, -0.29f),
        ("VOREL", 100, -0.21f, -0.33f),
        ("SAILOR", 100, -0.18f, -0.32f),
        ("KATE", 100, -0.17f, -0.35f),
        ("JAMES", 100, -0.21f, -0.28f),
        ("SAND", 100, -0.21f, -0.28f),
        ("BADGUY", 100, -0.09f, -0.08f),
        ("ZOMBIE", 100, -0.19f, -0.33f),
        ("BAT", 100, -0.17f, -0.24f),
        ("RABBIT", 100, -0.18f, -0.16f),
        ("LONG HAIR", 150, -0.08f, -0.36f),
        ("DAMA", 150, -0.11f, -0.33f),
        ("GREEN", 150, -0.08f, -0.41f),
    ];

    private bool isChinese = GameState.Current.LaunchLanguage != "English";

    public bool hasPlayedThisEnter;
    public int lastScore;
    public List<TGCharacterInfo> charInfos = [];
    public bool isNewBest;
    public bool hasRecordFile;
    public bool hasRecordFailed;

    /// <summary>The unlock key of a character: "unlockedCharacterAtIndex:3" for index 3.</summary>
    public static string UnlockKey(int index) => USER_UNLOCK_CHARACTER_AT_INDEX + index.ToString(CultureInfo.InvariantCulture);

    public void SetupDatas() => KeyValueStore.SetInt(UnlockKey(0), 1);

    public void SetupCharacters()
    {
        for (var i = 0; i < Roster.Length; i++)
        {
            var (name, cost, x, y) = Roster[i];
            charInfos.Add(new TGCharacterInfo(name, cost, string.Empty, string.Empty, i) { bodyOffset = new Vector2(x, y) });
        }
    }

    public int GetUserCoins() => KeyValueStore.GetInt(USER_COINS);

    public bool GetRecording()
    {
        if (RONativeBridge.Instance.CallFromHost("systemVersionBelowIOS9", string.Empty) == "yes")
        {
            return false;
        }

        return KeyValueStore.GetInt(USER_SHOULD_RECORD) == 1;
    }

    public void SetRecording(int v) => KeyValueStore.SetInt(USER_SHOULD_RECORD, v);

    public void UpadteLanguage()
    {
        var chosen = isChinese ? "Chinese" : "English";
        EngineContext.Current.Localization.SetLanguage(chosen);
        language = chosen;
    }

    protected override void Awake()
    {
        base.Awake();
        SetupDatas();
        SetupCharacters();
    }
}
