using Skystep.Game;

namespace Skystep.Gallery;

/// <summary>The stored progress each session starts from, as a player's would be.</summary>
internal static class Progress
{
    /// <summary>A player who has seen the tutorial and the fever explanation, with a few coins for a revive.</summary>
    public static readonly IReadOnlyDictionary<string, int> RunStart = new Dictionary<string, int>
    {
        [TGLogicManager.TUT_SHOWN] = 1,
        [TGLogicManager.USER_SHOWN_TUT_FEVER] = 1,
        [TGLogicManager.USER_COINS] = 36,
        [TGLogicManager.USER_BEST] = 41,
        [TGLogicManager.USER_SELECTED_CHARACTER_INDEX] = 5,
        [TGLogicManager.USER_UNLOCK_CHARACTER_AT_INDEX + 5] = 1,
    };

    /// <summary>A player some way in: a good best score, coins to spend and a handful of characters, the queen chosen.</summary>
    public static readonly IReadOnlyDictionary<string, int> Collector = new Dictionary<string, int>
    {
        [TGLogicManager.TUT_SHOWN] = 1,
        [TGLogicManager.USER_SHOWN_TUT_FEVER] = 1,
        [TGLogicManager.USER_COINS] = 1280,
        [TGLogicManager.USER_BEST] = 127,
        [TGLogicManager.USER_SELECTED_CHARACTER_INDEX] = 4,
        [TGLogicManager.USER_UNLOCK_CHARACTER_AT_INDEX + 2] = 1,
        [TGLogicManager.USER_UNLOCK_CHARACTER_AT_INDEX + 4] = 1,
        [TGLogicManager.USER_UNLOCK_CHARACTER_AT_INDEX + 8] = 1,
        [TGLogicManager.USER_UNLOCK_CHARACTER_AT_INDEX + 13] = 1,
    };
}
