using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Everything a game scene's run depends on besides its frames, taken the moment the scene becomes active: the
/// random generator, the clock, the progress values in the store, the progress store's per-launch flags and the
/// language choices. Put back into a fresh game, it makes the same frames give the same run.
/// </summary>
public sealed record RunStartState(
    RandomState Random,
    ClockState Clock,
    IReadOnlyList<KeyValuePair<string, int>> Progress,
    RunLaunchFlags Flags)
{
    /// <summary>The state of the current game now.</summary>
    public static RunStartState Capture(EngineContext context)
    {
        var logic = TGLogicManager.Instance;
        var progress = new List<KeyValuePair<string, int>>();
        foreach (var key in ProgressKeys(logic))
        {
            if (context.Store.HasKey(key))
            {
                progress.Add(new(key, context.Store.GetInt(key)));
            }
        }

        var game = GameState.Of(context);
        var flags = new RunLaunchFlags(
            logic.hasPlayedThisEnter, logic.lastScore, logic.isNewBest, logic.hasRecordFile, logic.hasRecordFailed,
            game.Language, game.LaunchLanguage, context.Device.SystemLanguageTag, game.GiftAvailable);
        return new RunStartState(context.Random.State, context.Time.State, progress, flags);
    }

    /// <summary>Puts the generator, the clock and the progress store's flags back; the store's values go in beforehand.</summary>
    public void Restore(EngineContext context)
    {
        context.Random.State = Random;
        context.Time.State = Clock;
        context.Device.SystemLanguageTag = Flags.SystemLanguageTag;
        var game = GameState.Of(context);
        game.LaunchLanguage = Flags.LaunchLanguage;
        game.Language = Flags.LogicLanguage;
        game.GiftAvailable = Flags.GiftAvailable;
        var logic = TGLogicManager.Instance;
        logic.hasPlayedThisEnter = Flags.HasPlayedThisEnter;
        logic.lastScore = Flags.LastScore;
        logic.isNewBest = Flags.IsNewBest;
        logic.hasRecordFile = Flags.HasRecordFile;
        logic.hasRecordFailed = Flags.HasRecordFailed;
    }

    /// <summary>A store holding the progress values the run started from, and nothing else.</summary>
    public MemoryKeyValueStore ProgressStore()
    {
        var store = new MemoryKeyValueStore();
        foreach (var (key, value) in Progress)
        {
            store.SetInt(key, value);
        }

        return store;
    }

    /// <summary>Every persistent key the game reads.</summary>
    private static IEnumerable<string> ProgressKeys(TGLogicManager logic)
    {
        string[] named =
        [
            TGLogicManager.USER_SELECTED_CHARACTER_INDEX, TGLogicManager.USER_COINS, TGLogicManager.USER_BEST,
            TGLogicManager.USER_SOUND_OFF, TGLogicManager.USER_MUSIC_OFF, TGLogicManager.USER_SHOWN_TUT_FEVER,
            TGLogicManager.USER_SHOULD_RECORD, TGLogicManager.TUT_SHOWN,
        ];
        return named.Concat(Enumerable.Range(0, logic.charInfos.Count).Select(TGLogicManager.UnlockKey));
    }
}
