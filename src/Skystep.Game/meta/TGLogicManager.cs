using System.Globalization;
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The progress store: the names of every persistent key, the characters (from the character table), and the flags that carry from one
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

    private bool isChinese = GameLanguage.Of(EngineContext.Current) == GameLanguage.Chinese;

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
        // The rows of the character table, in shop order.
        var rows = GameState.Current.Characters.Rows;
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            charInfos.Add(new TGCharacterInfo(row.Name, row.Price, string.Empty, string.Empty, i) { bodyOffset = row.BodyOffset });
        }
    }

    public int GetUserCoins() => KeyValueStore.GetInt(USER_COINS);

    public bool GetRecording()
    {
        if (RONativeBridge.Instance.CallFromHost(NativeQueries.SystemVersionBelowIOS9, string.Empty) == NativeQueries.Yes)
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

    /// <summary>
    /// The settings switch: the game speaks <paramref name="chosen"/> from now on (the loading word of the next
    /// launch too), and whoever keeps the player's settings hears of it. Nothing of the progress store changes.
    /// </summary>
    public void SetLanguage(string chosen)
    {
        var state = GameState.Current;
        isChinese = chosen == GameLanguage.Chinese;
        state.LaunchLanguage = chosen;
        UpadteLanguage();
        state.LanguageChosen?.Invoke(chosen);
    }

    protected override void Awake()
    {
        base.Awake();
        SetupDatas();
        SetupCharacters();
    }
}
