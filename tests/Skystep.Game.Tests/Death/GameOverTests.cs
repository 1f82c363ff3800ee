/*
 * Plays runs to their end and checks the revive menu, the stored best and the way back to the home
 * screen. Most tests plant a best and a score, let DeathHarness kill the character and open the
 * menu, then press a button or call its handler on the controller. Results are read from the
 * key-value store, from TGLogicManager, from the recorded host messages and from the menu's own
 * labels. Timing is measured in frames of the runner, at about 60 to the second. A best must be
 * planted before the death, because the menu compares the score with it when it opens.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Death;

/// <summary>How a run ends in the real scene: when the menu opens, what it shows, and what the decline and the replay keep.</summary>
public sealed class GameOverTests : IDisposable
{
    private readonly DeathHarness run = new();

    private TGLogicManager Progress => TGLogicManager.Instance;

    /// <summary>
    /// The rows are a score that beats the best (9 over 5), one that falls short (5 under 9) and a
    /// tie (9 and 9); the tie counts as no new best.
    /// </summary>
    [Theory]
    [InlineData(5, 9, 9, true)]
    [InlineData(9, 5, 9, false)]
    [InlineData(9, 9, 9, false)]
    public void A_declined_run_keeps_its_score_and_stores_and_flags_only_a_better_best(int storedBest, int score, int best, bool isNewBest)
    {
        run.Store.SetInt(TGLogicManager.USER_BEST, storedBest);
        // Set before the hop and the fall, and expected to come through both unchanged.
        run.Game.currentScore = score;
        run.DieAndWaitForMenu();
        run.Press("noThanksButton");

        Assert.Equal(score, Progress.lastScore);
        Assert.Equal(best, run.Store.GetInt(TGLogicManager.USER_BEST));
        Assert.Equal(isNewBest, Progress.isNewBest);
    }

    [Fact]
    public void A_run_that_ties_a_best_of_nothing_writes_no_best()
    {
        run.DieAndWaitForMenu();
        run.Press("noThanksButton");

        // Looks for the key itself, because a written 0 would also break the rule that a tie
        // stores nothing.
        Assert.False(run.Store.HasKey(TGLogicManager.USER_BEST));
        Assert.False(Progress.isNewBest);
    }

    [Fact]
    public void A_run_revived_and_then_declined_stores_its_final_score()
    {
        run.Store.SetInt(TGLogicManager.USER_BEST, 3);
        run.Game.currentScore = 2;
        run.DieAndWaitForMenu();
        run.Game.Relife();
        run.WaitForRevive();
        // The first death had 2, below the stored 3, so a best of 7 can come only from the score
        // held at the second death.
        run.Game.currentScore = 7;
        run.DieAndWaitForMenu();
        run.Game.RelifeCancelButtonTapped();

        Assert.Equal(7, run.Store.GetInt(TGLogicManager.USER_BEST));
        Assert.Equal(7, Progress.lastScore);
    }

    [Fact]
    public void A_replay_stores_nothing_tells_the_host_and_starts_the_clock_again()
    {
        run.Store.SetInt(TGLogicManager.USER_BEST, 3);
        run.Game.currentScore = 8;
        run.DieAndWaitForMenu();
        // Stops the clock first, so that the 1 checked below must have been set by the replay.
        Time.TimeScale = 0f;
        run.Game.ReplayButtonTapped();

        Assert.Equal(1f, Time.TimeScale);
        Assert.Equal("HomeBtn", run.Host.Received[^1]);
        // The score of 8 beats 3, so a decline would have stored it; the replay leaves the best,
        // the last score and the flag alone.
        Assert.Equal(3, run.Store.GetInt(TGLogicManager.USER_BEST));
        Assert.Equal(0, Progress.lastScore);
        Assert.False(Progress.isNewBest);
    }

    [Fact]
    public void The_decline_fades_to_black_and_half_a_second_later_a_fresh_scene_opens_on_the_home_screen()
    {
        run.Coins = 30;
        run.Game.currentScore = 6;
        run.DieAndWaitForMenu();
        // Kept before the reload, since GetInstance answers with the new scene's controller
        // afterwards.
        var old = run.Game;
        run.Press("noThanksButton");
        // The menu has a black layer of its own in this list, so the reload's fade is the last
        // one.
        var fade = old.windowsHelper.blackLayers[^1];
        Assert.Equal(TGGameController.ReloadBlackLayerOrder, fade.GetComponent<Canvas>()!.SortingOrder);
        Assert.Same(old.uiTransform, fade.Parent);

        // The two waits stand on either side of the half second: at 0.4 s the old controller is
        // still current, at 0.6 s it has been replaced.
        run.Runner.RunSeconds(0.4f);
        Assert.Same(old, TGGameController.GetInstance());
        run.Runner.RunSeconds(0.2f);
        var fresh = TGGameController.GetInstance()!;
        Assert.NotSame(old, fresh);
        run.Runner.RunFrames(2);

        Assert.True(fresh.homeLayer.ActiveSelf);
        Assert.False(fresh.inGameUILayer.ActiveSelf);
        Assert.False(fresh.replayMenu.ActiveSelf);
        Assert.False(fresh.isGaming);
        Assert.Equal(2, fresh.coinsToRevive);
        Assert.Equal(string.Empty, fresh.relifeState);
        // The last score has to outlive the reload, so it is read through the instance current in
        // the fresh scene.
        Assert.Equal(6, TGLogicManager.Instance.lastScore);
        Assert.Equal(30, run.Coins);
    }

    [Fact]
    public void After_a_fall_the_menu_opens_one_second_after_the_fall_has_finished()
    {
        run.Hop();
        run.Fall();
        // Fall returns once the run is over, so the count starts at the end of the fall and not at
        // the fatal press.
        var overAt = run.Runner.Frame;
        Assert.False(run.Game.cam.Enabled);
        Assert.False(run.Game.canPause);
        Assert.True(run.Runner.RunUntil(() => run.Game.replayMenu.ActiveSelf, 200));

        // One second is 60 frames; one frame either way is allowed.
        Assert.InRange(run.Runner.Frame - overAt, 59, 61);
        Assert.Equal(TGGameController.RelifeOpen, run.Game.relifeState);
        Assert.Equal("GameOver", run.Host.Received[^1]);
        Assert.Equal(TGGameController.RelifeMenuOrder, run.Game.replayMenu.GetComponent<Canvas>()!.SortingOrder);
        // The dark layer sorts one step under the menu, so it covers the scene without covering
        // the buttons.
        Assert.Equal(TGGameController.RelifeMenuOrder - 1, run.Game.windowsHelper.blackLayers[^1].GetComponent<Canvas>()!.SortingOrder);
    }

    [Fact]
    public void After_an_empty_bar_the_grave_drops_the_character_vanishes_and_the_menu_opens_about_0_9_s_later()
    {
        run.Hop();
        // The tile position and the scale are taken while the run is live, to compare with the
        // grave and the vanished character later.
        var standing = TGUtility.IntlizeVector(run.Game.player.isoObject.Position);
        var scale = run.Game.player.Transform.LocalScale;
        run.EmptyTheBar();
        var emptyAt = run.Runner.Frame;

        Assert.False(run.Game.player.canMove);
        Assert.False(run.Game.canPause);
        Assert.False(run.Game.cam.Enabled);
        Assert.False(run.Game.musicSource!.IsPlaying);
        // Compares the green channel to one decimal, as the flash is caught while the colour is in
        // motion.
        Assert.Equal(TGGameController.EmptyBarFlashColor.G, RimColor().G, 1);
        Assert.True(run.Runner.RunUntil(() => run.Game.replayMenu.ActiveSelf, 200));

        // 0.9 s is 54 frames, which lies inside the allowed 53 to 56.
        Assert.InRange(run.Runner.Frame - emptyAt, 53, 56);
        var at = Isometric.isoProjection(standing);
        var grave = run.Game.lastGrave!;
        Assert.Equal("HpOutGrave", grave.Name);
        Assert.Equal(at.X, grave.Transform.Position.X, 3);
        // The grave comes to rest GraveRestDepth below the projected point of the tile the
        // character stood on.
        Assert.Equal(at.Y - TGGameController.GraveRestDepth, grave.Transform.Position.Y, 3);
        Assert.Equal(0f, run.Game.player.body.Color.A);
        // The character vanishes by its colour's alpha, so its scale must be the one it had in the
        // live run.
        Assert.Equal(scale, run.Game.player.Transform.LocalScale);
        Assert.Equal(Clear, run.Game.player.shadow.Color);
        run.Runner.RunSeconds(1f);
        Assert.Equal(Color.White, RimColor());
    }

    [Fact]
    public void The_menu_shows_the_score_and_the_stored_best_without_laurels_when_the_score_does_not_beat_it()
    {
        run.Store.SetInt(TGLogicManager.USER_BEST, 12);
        run.Game.currentScore = 12;
        run.DieAndWaitForMenu();

        Assert.Equal("12", Label("blackOverlay/scorePanel/score"));
        Assert.Equal("最佳 12", Label("blackOverlay/scorePanel/top"));
        // The children of the score label are the laurels, which stay hidden on a tie such as this
        // 12 against 12.
        Assert.All(run.Menu("blackOverlay/scorePanel/score").Children, c => Assert.False(c.ActiveSelf));
        Assert.Equal("2", run.Price);
        Assert.Equal("3", Label("countDown"));
        Assert.Equal(TGGameController.BuyButtonPosition, run.Menu("buyButton").Transform.LocalPosition);
        Assert.Equal(TGGameController.RelifeButtonPosition, run.Menu("relifeButton").Transform.LocalPosition);
        Assert.Equal(Vector2.Zero, run.Game.replayMenu.RectTransform!.AnchoredPosition, new Vector2Comparer());
    }

    [Fact]
    public void A_new_best_shows_the_score_as_the_best_with_the_laurels_placed_by_its_width()
    {
        run.Store.SetInt(TGLogicManager.USER_BEST, 4);
        run.Game.currentScore = 123;
        run.DieAndWaitForMenu();

        var score = run.Menu("blackOverlay/scorePanel/score");
        var w = score.GetComponent<Text>()!.PreferredWidth;
        // With a width of 0 the positions below would no longer show that the laurels move with
        // the text.
        Assert.True(w > 0f);
        Assert.Equal("最佳 123", Label("blackOverlay/scorePanel/top"));
        Assert.All(score.Children, c => Assert.True(c.ActiveSelf));
        // The laurels stand off from the text's two edges: for a width of 100 the left one is at
        // -141 - 50 = -191 and the right one at 50 + 116 = 166.
        Assert.Equal(new Vector3(-141f - (w / 2f), -17f, 0f), score.GetChild(0).Transform.LocalPosition);
        Assert.Equal(new Vector3((w / 2f) + 116f, -17f, 0f), score.GetChild(1).Transform.LocalPosition);
        // The menu already names 123 as the best, yet the store keeps 4: opening the menu writes
        // nothing, that waits for the decline.
        Assert.Equal(4, run.Store.GetInt(TGLogicManager.USER_BEST));
    }

    [Theory]
    [InlineData("rateButton", ReviveMenuBuilder.RateAddress)]
    [InlineData("shareButton", ReviveMenuBuilder.ShareAddress)]
    public void Rate_and_share_open_their_pages_in_the_browser(string button, string address)
    {
        run.DieAndWaitForMenu();
        run.Press(button);

        var browser = (RecordingSystemBrowser)run.Runner.Context.Browser;
        // Comparing the whole list also proves that one press opens one page.
        Assert.Equal([new Uri(address)], browser.Opened);
        Assert.True(run.MenuOpen);
    }

    [Fact]
    public void The_entrance_runs_on_real_time_and_settles_the_menu_in_the_middle()
    {
        run.Hop();
        run.Fall();
        Assert.True(run.Runner.RunUntil(() => run.Game.replayMenu.ActiveSelf, 200));
        // Scaled time stands still from here, so the entrance can finish only if it runs on
        // unscaled time.
        Time.TimeScale = 0f;
        run.Runner.RunSeconds(0.7f);

        Assert.Equal(0f, run.Game.replayMenu.Transform.Position.Y, 3);
        Assert.True(run.Game.relifeSeq!.IsComplete);
    }

    private static readonly Color Clear = Color.Clear;

    /// <summary>
    /// Reads a text by its path below the revive menu.
    /// </summary>
    private string Label(string path) => run.Menu(path).GetComponent<Text>()!.Content;

    private Color RimColor() => run.Game.hpSlider.SceneObject.FindChild("Background")!.GetComponent<Image>()!.Color;

    public void Dispose() => run.Dispose();

    /// <summary>
    /// Lets the settled menu differ from the exact centre by less than 0.001, as an animated
    /// position may.
    /// </summary>
    private sealed class Vector2Comparer : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) < 0.001f;

        /// <summary>
        /// Vectors that count as equal must share a hash code, and a tolerance allows no finer one
        /// than a constant.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
