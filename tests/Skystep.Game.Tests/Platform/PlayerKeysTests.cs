/*
 * Plays a headless game through scripted keys, clicks and pad buttons and checks what each press
 * does on the screen that is open. Input is scheduled for Runner.NextFrame and takes effect only
 * when frames are run, which Tap and TapPad do themselves. The longer waits between presses give
 * windows and lists time to open, close or glide. The revive test uses a HomeHarness of its own,
 * because it has to read the messages sent to the host.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Game.Tests.Home;

namespace Skystep.Game.Tests.Platform;

/// <summary>
/// The keyboard and the pad everywhere, through scripted input as a player's presses arrive: quick taps inside one
/// frame, Escape on every kind of window, Enter on the main button, the shop browsed with the arrows, the quit
/// question at home, and the pad's hops, A, B and Start.
/// </summary>
public sealed class PlayerKeysTests : IDisposable
{
    private readonly GameHarness game = new();

    private TGGameController Game => game.Game;

    private HeadlessRunner Runner => game.Runner;

    [Fact]
    public void Two_quick_taps_inside_one_frame_are_two_hops_and_a_quick_click_presses_a_button()
    {
        game.StartRun();
        var steps = Game.stepCount;
        // Choose answers true for right and false for left, looking on from the player's target
        // position. Pressing the side it names keeps the hops on the path.
        var side = PathAhead.Choose(Game.map, TGUtility.IntlizeVector(Game.player.targetPos))!.Value ? Key.Right : Key.Left;

        // Both taps are scheduled for the same frame before it runs, so that one frame has to
        // count two presses rather than a single held key.
        Runner.Script.QuickTapKey(Runner.NextFrame, side);
        Runner.Script.QuickTapKey(Runner.NextFrame, side);
        Runner.RunFrames(1);
        Assert.Equal(steps + 2, Game.stepCount);

        Runner.Script.QuickTap(Runner.NextFrame, ScreenPointOf(Game.inGameUILayer.Find("PauseButton")!));
        Runner.RunFrames(1);
        Assert.True(Game.pauseLayer.ActiveSelf);
    }

    [Fact]
    public void Escape_closes_the_about_window_and_a_notice_and_Enter_confirms_a_notice()
    {
        Runner.RunSeconds(1.2f);
        Game.AboutUsButtonTapped();
        Runner.RunSeconds(0.6f);
        Tap(Key.Escape);
        Runner.RunSeconds(1f);
        Assert.False(Game.aboutusLayer.ActiveSelf);

        Game.HowToPlayTapped();
        Runner.RunSeconds(0.5f);
        // The how-to-play notice puts one entry in blackLayers, and closing the notice must take
        // it out again. The checks after Enter look at both that list and the top window.
        Assert.Single(Game.windowsHelper.blackLayers);
        Tap(Key.Enter);
        Runner.RunSeconds(1f);
        Assert.Empty(Game.windowsHelper.blackLayers);
        Assert.Null(Game.windowsHelper.TopWindow());
    }

    [Fact]
    public void Escape_at_home_asks_to_quit_Escape_again_stays_and_Enter_quits()
    {
        Runner.RunSeconds(1.2f);
        Tap(Key.Escape);
        Runner.RunSeconds(0.5f);
        Assert.NotNull(Game.windowsHelper.TopWindow());

        Tap(Key.Escape);
        Runner.RunSeconds(1f);
        Assert.Null(Game.windowsHelper.TopWindow());
        // The second Escape closed the question without quitting. The third must then open it
        // again, so that Enter has something to confirm.
        Assert.False(Runner.Context.QuitRequested);

        Tap(Key.Escape);
        Runner.RunSeconds(0.5f);
        Tap(Key.Enter);
        Runner.RunSeconds(0.1f);
        Assert.True(Runner.Context.QuitRequested);
    }

    [Theory]
    [InlineData(Key.Enter)]
    [InlineData(Key.Space)]
    public void Enter_or_Space_on_the_home_screen_presses_play(Key key)
    {
        Runner.RunSeconds(1.2f);
        Tap(key);
        Assert.True(Game.gameStartTapped);
        // Pressing play also takes the first step, so the count is 1 and not 0 as soon as the run
        // starts.
        Assert.Equal(1, Game.stepCount);
    }

    [Fact]
    public void In_the_shop_the_arrows_browse_and_Enter_buys_through_the_shops_own_buttons()
    {
        // Exactly the price of entry 1: the balance checked at the end is 0 once that entry is
        // unlocked.
        game.Store.SetInt(TGLogicManager.USER_COINS, 100);
        Runner.RunSeconds(1.2f);
        Game.ShopButtonTapped();
        Runner.RunSeconds(1f);

        // The list glides to each new entry, and its focus follows the glide.
        Tap(Key.Right);
        Runner.RunSeconds(1f);
        Tap(Key.D);
        Runner.RunSeconds(1f);
        // Right and D each move one entry on, which gives 2, and Left goes back to 1, the entry
        // that Enter then buys.
        Assert.Equal(2, Game.shopScrollRect.tarIndex);
        Tap(Key.Left);
        Runner.RunSeconds(1f);
        Assert.Equal(1, Game.shopScrollRect.tarIndex);
        // The arrows also hop during a run, so this shows that browsing the shop did not move the
        // player.
        Assert.Equal(0, Game.stepCount);

        Tap(Key.Enter);
        Assert.Equal(1, game.Store.GetInt(TGLogicManager.UnlockKey(1)));
        Assert.Equal(0, game.Store.GetInt(TGLogicManager.USER_COINS));
    }

    [Fact]
    public void At_the_revive_menu_Enter_asks_for_the_revive_video_and_Escape_still_does_nothing()
    {
        using var home = new HomeHarness();
        home.Store.SetInt(TGLogicManager.TUT_SHOWN, 1);
        home.StartRun();
        // Brings the run to its end; the revive menu then has up to 600 frames to appear.
        home.Game.targetCurrentValue = 0f;
        Assert.True(home.Runner.RunUntil(() => home.Game.replayMenu.ActiveSelf, 600));
        home.Runner.RunSeconds(0.5f);

        home.Runner.Script.TapKey(home.Runner.NextFrame, Key.Escape);
        home.Runner.RunFrames(2);
        // Escape is tested before Enter, because once Enter has sent the request this check could
        // no longer tell the two keys apart.
        Assert.DoesNotContain("RewardRevive", home.Host.Sent);
        Assert.True(home.Game.replayMenu.ActiveSelf);

        home.Runner.Script.TapKey(home.Runner.NextFrame, Key.Enter);
        home.Runner.RunFrames(2);
        Assert.Contains("RewardRevive", home.Host.Sent);
    }

    [Theory]
    [InlineData(PadButton.DPadRight, PadButton.DPadLeft)]
    [InlineData(PadButton.StickRight, PadButton.StickLeft)]
    [InlineData(PadButton.RightShoulder, PadButton.LeftShoulder)]
    public void The_pads_left_and_right_hop(PadButton right, PadButton left)
    {
        // No run is started first: the pad's hop has to begin the run by itself, which the
        // isGaming check at the end confirms.
        Runner.RunSeconds(1.2f);
        var steps = Game.stepCount;
        var goRight = PathAhead.Choose(Game.map, TGUtility.IntlizeVector(Game.player.targetPos))!.Value;

        Runner.Script.TapPad(Runner.NextFrame, goRight ? right : left);
        Runner.RunFrames(2);

        Assert.Equal(steps + 1, Game.stepCount);
        Assert.True(Game.isGaming);
    }

    [Fact]
    public void The_pads_Start_pauses_B_resumes_and_A_presses_play()
    {
        Runner.RunSeconds(1.2f);
        TapPad(PadButton.A);
        Assert.True(Game.gameStartTapped);
        Runner.RunSeconds(0.5f);

        TapPad(PadButton.Start);
        Assert.True(Game.pauseLayer.ActiveSelf);
        Assert.Equal(0f, Time.TimeScale);

        // The time scale is 0 during this second, so B has to be heard while game time stands
        // still.
        Runner.RunSeconds(1f);
        TapPad(PadButton.B);
        Assert.Equal(1f, Time.TimeScale);
    }

    public void Dispose() => game.Dispose();

    /// <summary>
    /// Runs the frame the tap is scheduled for and one more, so its effect can be checked right
    /// after the call.
    /// </summary>
    private void Tap(Key key)
    {
        Runner.Script.TapKey(Runner.NextFrame, key);
        Runner.RunFrames(2);
    }

    private void TapPad(PadButton button)
    {
        Runner.Script.TapPad(Runner.NextFrame, button);
        Runner.RunFrames(2);
    }

    /// <summary>
    /// Averages two opposite corners of the target to get its centre in interface units, then has
    /// the root canvas turn that into a screen point. Corners (100, 40) and (300, 80) give (200,
    /// 60) before the conversion. The target needs a RectTransform.
    /// </summary>
    private Vector2 ScreenPointOf(SceneObject target)
    {
        var (min, max) = target.RectTransform!.WorldCorners();
        var root = Game.uiTransform.GetComponent<Canvas>()!;
        return root.InterfaceToScreenPoint(new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f));
    }
}
