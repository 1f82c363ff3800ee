/*
 * Checks the player's stored progress, the character table, the language switch and the native
 * bridge's answers. The constructor gives a headless runner an empty memory store, and a test then
 * reads TGLogicManager.Instance, which stands for a launch of the game. What a launch or a setter
 * wrote is read straight from the store, past the manager. xUnit builds the class anew for each
 * test, so nothing stored carries over.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Meta;

public sealed class ProgressStoreTests : IDisposable
{
    /// <summary>
    /// Kept in a field so a test can put values in before the manager starts and read them after.
    /// </summary>
    private readonly MemoryKeyValueStore store = new();
    private readonly HeadlessRunner runner;

    public ProgressStoreTests()
    {
        runner = new HeadlessRunner(GameLayout.Options() with { Store = store });
        runner.Context.Scenes.CreateScene("game");
    }

    [Fact]
    public void A_first_launch_owns_only_the_free_character_and_reads_every_key_as_zero()
    {
        var progress = TGLogicManager.Instance;

        Assert.Equal(1, store.GetInt(TGLogicManager.UnlockKey(0)));
        // Indexes 1 to 16 are the rest of the 17 characters. A key that was never written reads as
        // 0, which here means locked.
        Assert.All(Enumerable.Range(1, 16), i => Assert.Equal(0, store.GetInt(TGLogicManager.UnlockKey(i))));
        Assert.Equal(0, progress.GetUserCoins());
        Assert.Equal(0, store.GetInt(TGLogicManager.USER_BEST));
        Assert.Equal(0, store.GetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX));
        Assert.Equal(0, store.GetInt(TGLogicManager.USER_SOUND_OFF));
        Assert.Equal(0, store.GetInt(TGLogicManager.TUT_SHOWN));
        Assert.False(progress.GetRecording());
        // Progress is saved under this key, so a change of its form would lose the characters
        // players already own.
        Assert.Equal("unlockedCharacterAtIndex:3", TGLogicManager.UnlockKey(3));
    }

    [Fact]
    public void The_free_character_is_owned_again_at_the_next_launch_whatever_was_stored()
    {
        // Must come before Instance is read: that read is what writes the 1 back over this 0.
        store.SetInt(TGLogicManager.UnlockKey(0), 0);

        _ = TGLogicManager.Instance;

        Assert.Equal(1, store.GetInt(TGLogicManager.UnlockKey(0)));
    }

    [Theory]
    [InlineData(0, "MINION", 0, -0.27f, -0.20f)]
    [InlineData(1, "CHEF", 100, -0.18f, -0.15f)]
    [InlineData(10, "BADGUY", 100, -0.09f, -0.08f)]
    [InlineData(13, "RABBIT", 100, -0.18f, -0.16f)]
    [InlineData(14, "LONG HAIR", 150, -0.08f, -0.36f)]
    [InlineData(16, "GREEN", 150, -0.08f, -0.41f)]
    public void The_character_table_holds_the_roster_in_index_order(int index, string name, int cost, float x, float y)
    {
        var table = TGLogicManager.Instance.charInfos;

        Assert.Equal(17, table.Count);
        Assert.Equal(name, table[index]._name);
        Assert.Equal(cost, table[index]._cost);
        // The image index equals the place in the table, so rows can't be reordered without
        // changing it too.
        Assert.Equal(index, table[index]._imageIndex);
        // The joined text is empty only when both fields are.
        Assert.Equal("", table[index]._info + table[index]._image);
        Assert.Equal(new System.Numerics.Vector2(x, y), table[index].bodyOffset);
    }

    [Fact]
    public void Prices_are_free_then_a_hundred_then_a_hundred_and_fifty()
    {
        var costs = TGLogicManager.Instance.charInfos.Select(c => c._cost).ToArray();
        // 1 free + 13 at 100 + 3 at 150 makes the 17 characters of the table.
        Assert.Equal([0, .. Enumerable.Repeat(100, 13), .. Enumerable.Repeat(150, 3)], costs);
    }

    [Fact]
    public void Recording_follows_the_stored_switch_because_the_bridge_never_answers_yes()
    {
        var progress = TGLogicManager.Instance;
        // The setter takes 1 or 0 and stores it as it is; the getter turns it into a bool.
        progress.SetRecording(1);
        Assert.True(progress.GetRecording());
        Assert.Equal(1, store.GetInt(TGLogicManager.USER_SHOULD_RECORD));
        progress.SetRecording(0);
        Assert.False(progress.GetRecording());
    }

    [Fact]
    public void Applying_the_language_switches_the_texts_to_Chinese()
    {
        // The game follows the system's language: here a Chinese one.
        runner.Context.Device.SystemLanguageTag = "zh_CN.UTF-8";
        // The table gets its two BEST entries here, so the lookup below can tell which language is
        // in use.
        runner.Context.Localization.Table.Add("Chinese", "BEST", "最佳");
        runner.Context.Localization.Table.Add("English", "BEST", "BEST");

        TGLogicManager.Instance.UpadteLanguage();

        // The language name is kept in two places, the manager's static field and the
        // localization, and both must change together.
        Assert.Equal("Chinese", TGLogicManager.language);
        Assert.Equal("Chinese", runner.Context.Localization.CurrentLanguage);
        Assert.Equal("最佳", runner.Context.Localization.Get("BEST"));
    }

    [Theory]
    [InlineData("getIDFA", "")]
    [InlineData("systemLanguage", "")]
    [InlineData("systemVersionBelowIOS9", "")]
    [InlineData("NoSuchFunction", "anything")]
    public void The_native_bridge_answers_cn_to_every_query(string function, string param)
    {
        // The unknown function name gets the same answer as the others, so a caller can't tell
        // from it whether a function exists.
        Assert.Equal("cn", RONativeBridge.Instance.CallFromHost(function, param));
    }

    public void Dispose()
    {
        runner.Dispose();
    }
}
