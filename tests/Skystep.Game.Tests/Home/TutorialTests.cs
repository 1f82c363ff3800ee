/*
 * Drives the start tutorial through HomeHarness, with real taps or direct calls on the game
 * controller, and reads back the layer, its sprites and the stored flag. Most tests open with
 * ShowTutorial, which lets the home screen settle, taps once and checks that the layer is up. The
 * timing tests then step the clock with RunTo, counted from one start time, so the checks fall at
 * known points of the finger loop. The stored TUT_SHOWN value outlives a scene reload, and the
 * first test relies on that to tell a first run from a later one.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The start tutorial: shown by the first run of a device, re-armed by how to play, its finger loop and its world arrows.</summary>
public sealed class TutorialTests : IDisposable
{
    private readonly HomeHarness home = new();

    private TGGameController Game => home.Game;

    /// <summary>
    /// Looked up again on each use, like Game, so after home.Reload() a test gets the component of
    /// the current scene and not one from before it.
    /// </summary>
    private TGTut Tut => Game.tutLayer.GetComponent<TGTut>()!;

    [Fact]
    public void The_first_run_shows_the_tutorial_once_the_next_run_does_not_and_after_how_to_play_it_shows_again()
    {
        Assert.False(Game.tutLayer.ActiveSelf);
        home.StartRun();
        Assert.True(Game.tutLayer.ActiveSelf);
        // The flag is already 1 while the layer is still up: showing the tutorial sets it, not
        // closing it.
        Assert.Equal(1, home.Store.GetInt(TGLogicManager.TUT_SHOWN));
        // Four tenths of a second is enough for the layer to fade in to full alpha.
        home.Runner.RunSeconds(0.4f);
        Assert.Equal(1f, Game.tutLayer.GetComponent<CanvasGroup>()!.Alpha);

        home.Reload();
        StartRunThroughTheScene();
        Assert.False(Game.tutLayer.ActiveSelf);

        home.Reload();
        home.Runner.RunSeconds(1.2f);
        Game.HowToPlayTapped();
        // How to play only puts the stored flag back to 0; the tutorial itself comes with the run
        // started after the next reload.
        Assert.Equal(0, home.Store.GetInt(TGLogicManager.TUT_SHOWN));
        home.Reload();
        StartRunThroughTheScene();
        Assert.True(Game.tutLayer.ActiveSelf);
    }

    [Fact]
    public void The_fingers_press_in_turn_over_a_loop_of_two_point_six_seconds_with_each_arrow_one_step_behind_the_body()
    {
        ShowTutorial();
        var frames = Tut.fingerSprites;
        // All the checks below count from this one moment, so the part of a frame by which one
        // wait overshoots does not add to the next.
        var started = Time.TimeSinceStart;

        // At 0.45 s the left finger is on its middle frame and has no arrow yet. The arrow is up
        // with the last frame at 0.75 s, and by 1.05 s the finger is back at frame 0 with the
        // arrow hidden.
        RunTo(started, 0.45f);
        Assert.Same(frames[1], Tut.fingerLeft.Sprite);
        Assert.False(Tut.playerArrowLeft.SceneObject.ActiveSelf);

        RunTo(started, 0.75f);
        Assert.Same(frames[2], Tut.fingerLeft.Sprite);
        Assert.True(Tut.playerArrowLeft.SceneObject.ActiveSelf);
        // One sorting step below the body makes the arrow draw behind the player.
        Assert.Equal(Game.player.body.SortingOrder - 1, Tut.playerArrowLeft.SortingOrder);

        RunTo(started, 1.05f);
        Assert.Same(frames[0], Tut.fingerLeft.Sprite);
        Assert.False(Tut.playerArrowLeft.SceneObject.ActiveSelf);

        RunTo(started, 1.65f);
        Assert.Same(frames[2], Tut.fingerRight.Sprite);
        Assert.True(Tut.playerArrowRight.SceneObject.ActiveSelf);
        Assert.Equal(Game.player.body.SortingOrder - 1, Tut.playerArrowRight.SortingOrder);

        RunTo(started, 2.2f);
        Assert.Same(frames[0], Tut.fingerRight.Sprite);
        Assert.False(Tut.playerArrowRight.SceneObject.ActiveSelf);

        // The second loop: the left finger presses again 2.6 s after the first.
        RunTo(started, 2.6f + 0.75f);
        Assert.Same(frames[2], Tut.fingerLeft.Sprite);
        Assert.True(Tut.playerArrowLeft.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Dismissing_while_an_arrow_shows_hides_it_when_the_fade_ends_and_the_fingers_stay_at_the_frame_they_had()
    {
        ShowTutorial();
        // The dismissal must fall while the left arrow is up, and 0.65 s into the loop is such a
        // moment.
        RunTo(Time.TimeSinceStart, 0.65f);
        Assert.True(Tut.playerArrowLeft.SceneObject.ActiveSelf);

        Game.TutLayerTapped();
        home.Runner.RunUntil(() => !Game.tutLayer.ActiveSelf, maxFrames: 30);
        var left = Tut.fingerLeft.Sprite;
        var right = Tut.fingerRight.Sprite;
        // Three seconds is longer than one loop of 2.6 s, so a sequence still running would have
        // pressed both fingers again and changed their sprites.
        home.Runner.RunSeconds(3f);

        Assert.False(Tut.playerArrowLeft.SceneObject.ActiveSelf);
        Assert.False(Tut.playerArrowRight.SceneObject.ActiveSelf);
        Assert.Same(left, Tut.fingerLeft.Sprite);
        Assert.Same(right, Tut.fingerRight.Sprite);
        Assert.False(Tut.playingSeq!.IsPlaying);
    }

    [Fact]
    public void A_press_on_the_tutorial_closes_it_and_still_hops_on_its_side()
    {
        ShowTutorial();
        home.Runner.RunSeconds(0.5f);
        // Read after the tap that opened the tutorial, so the difference below counts only the
        // second tap.
        var steps = Game.stepCount;

        Assert.True(home.TapAlongPath());
        home.Runner.RunSeconds(0.4f);

        Assert.Equal(steps + 1, Game.stepCount);
        Assert.False(Game.tutLayer.ActiveSelf);
    }

    [Fact]
    public void The_bar_keeps_its_value_while_the_tutorial_is_up_and_drains_again_once_it_has_closed()
    {
        ShowTutorial();
        var held = Game.targetCurrentValue;
        home.Runner.RunSeconds(3f);
        Assert.Equal(held, Game.targetCurrentValue);

        Game.TutLayerTapped();
        // A quarter of a second after the tap the layer is still fading, and the bar must hold its
        // value through the fade too.
        home.Runner.RunSeconds(0.25f);
        Assert.Equal(held, Game.targetCurrentValue);
        home.Runner.RunUntil(() => !Game.tutLayer.ActiveSelf, maxFrames: 30);
        home.Runner.RunSeconds(0.5f);
        // The margin of 0.01 asks for a real drain over the half second and not a rounding
        // difference.
        Assert.True(Game.targetCurrentValue < held - 0.01f, $"the bar stayed at {Game.targetCurrentValue} after the tutorial closed");
        Assert.True(Game.isGaming);
    }

    [Fact]
    public void The_sentence_is_the_start_phrase()
    {
        ShowTutorial();
        Assert.Equal("Tap left or right to hop up!", Tut.tutWordsText.Content);
    }

    /// <summary>
    /// Starts the run with a real tap, not with home.StartRun(), and leaves the clock one frame
    /// after it. The loop timings above are measured from that point.
    /// </summary>
    private void ShowTutorial()
    {
        home.Runner.RunSeconds(1.2f);
        Assert.True(home.TapAlongPath());
        home.Runner.RunFrames(1);
        Assert.True(Game.tutLayer.ActiveSelf);
    }

    private void StartRunThroughTheScene() => home.StartRun();

    /// <summary>
    /// Stops at the first frame at or past start + seconds. The target is an absolute time, so
    /// calls with the same start must go in rising order; an earlier target could not take the
    /// clock back.
    /// </summary>
    private void RunTo(double start, double seconds) =>
        home.Runner.RunUntil(() => Time.TimeSinceStart >= start + seconds);

    public void Dispose() => home.Dispose();
}
