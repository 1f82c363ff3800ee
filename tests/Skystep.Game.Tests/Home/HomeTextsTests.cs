/*
 * Checks which caption, number and decorations the home screen picks from the stored best and the
 * progress of the current launch. Tests write those values and then call Reload, since the screen
 * chooses its texts when it opens. The Game property asks the harness again on each use, so checks
 * after a Reload go through the harness's current controller instead of a kept reference.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>The home screen's score texts over a launch: the first screen, a run below the best, a new best and the run after it.</summary>
public sealed class HomeTextsTests : IDisposable
{
    private readonly HomeHarness home = new();

    private TGGameController Game => home.Game;

    [Fact]
    public void The_first_home_screen_of_a_launch_shows_the_best_caption_and_number_at_their_places_without_a_best_line_or_label()
    {
        Assert.Equal("BEST", Game.homeScoreHintText.Content);
        Assert.Equal("0", Game.homeScoreText.Content);
        Assert.False(Game.homeTopText.SceneObject.ActiveSelf);
        Assert.False(Game.scoreNewLabel.SceneObject.ActiveInHierarchy);
        Assert.Equal(194f, Game.homeScoreHintText.RectTransform!.AnchoredPosition.Y);
        Assert.Equal(-6f, Game.homeScoreText.RectTransform!.AnchoredPosition.Y);
        Assert.All(Game.homeScoreText.SceneObject.Children, decoration => Assert.False(decoration.ActiveSelf));
        // Opening the first home screen leaves this flag set, so a later Reload in the same launch
        // counts as a return from a run.
        Assert.True(home.Progress.hasPlayedThisEnter);
    }

    [Fact]
    public void After_a_run_below_the_best_the_home_screen_shows_that_score_and_the_best_line()
    {
        // Both values go in before the Reload: 12 is below the best of 30, so the score takes the
        // big number and the best moves to its own line.
        home.Store.SetInt(TGLogicManager.USER_BEST, 30);
        home.Progress.lastScore = 12;

        home.Reload();

        Assert.Equal("SCORE", Game.homeScoreHintText.Content);
        Assert.Equal("12", Game.homeScoreText.Content);
        Assert.True(Game.homeTopText.SceneObject.ActiveInHierarchy);
        Assert.Equal("BEST 30", Game.homeTopText.Content);
        Assert.False(Game.scoreNewLabel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_best_shows_its_label_and_the_laurels_beside_the_number_once_and_the_next_run_shows_its_score_again()
    {
        // A new best means the last score equals the stored best and the flag is raised; the test
        // sets all three by hand, without playing a run.
        home.Store.SetInt(TGLogicManager.USER_BEST, 1234);
        home.Progress.lastScore = 1234;
        home.Progress.isNewBest = true;

        home.Reload();

        Assert.Equal("BEST", Game.homeScoreHintText.Content);
        Assert.Equal("1234", Game.homeScoreText.Content);
        Assert.True(Game.scoreNewLabel.SceneObject.ActiveInHierarchy);
        Assert.False(Game.homeTopText.SceneObject.ActiveSelf);
        // Opening the screen uses up the flag, which is what keeps the label from appearing a
        // second time.
        Assert.False(home.Progress.isNewBest);
        // The laurels are placed from the middle of the number outwards, so they move with its
        // width. With a half width of 150 they would stand at -291 and 266.
        var halfWidth = Game.homeScoreText.PreferredWidth / 2f;
        // Makes sure a real width was measured; at a width near zero the positions below would
        // hardly depend on the number.
        Assert.True(halfWidth > 100f, "four digits at the big size are wide");
        var number = Game.homeScoreText.SceneObject;
        Assert.All(number.Children, decoration => Assert.True(decoration.ActiveSelf));
        Assert.Equal(new Vector3(-141f - halfWidth, -17f, 0f), number.GetChild(0).Transform.LocalPosition);
        Assert.Equal(new Vector3(halfWidth + 116f, -17f, 0f), number.GetChild(1).Transform.LocalPosition);

        // The flag is not raised again, so 7 is shown as an ordinary score under the unchanged
        // best.
        home.Progress.lastScore = 7;
        home.Reload();

        Assert.Equal("SCORE", Game.homeScoreHintText.Content);
        Assert.Equal("7", Game.homeScoreText.Content);
        Assert.Equal("BEST 1234", Game.homeTopText.Content);
        Assert.False(Game.scoreNewLabel.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void The_coin_panel_of_the_home_screen_shows_the_stored_balance_and_follows_it()
    {
        var panel = Game.homeLayer.GetComponentInChildren<TGCoinsPanel>()!;
        var count = panel.GetComponentInChildren<Text>()!;
        Assert.Equal("0", count.Content);

        Game.AddCoin(7);
        // Several coins tick in over time, so the check waits the longest a tick-up may take.
        home.Runner.RunSeconds(TGCoinsPanel.MaxTickSeconds);

        Assert.Equal("7", count.Content);
    }

    public void Dispose() => home.Dispose();
}
