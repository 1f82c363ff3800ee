/*
 * Checks the notice that freezes the game during the first fever on a device. The constructor
 * starts a run with the notice not yet shown and the bar's own drain set to zero, so that a test
 * alone decides when fever begins. StartFever fills the bar, the runner lets time pass, and the
 * result is read from Time.TimeScale, the store and the window stack.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Gameplay;

/// <summary>The explanation of the first fever ever played on the device: it stops the game once, until it is closed.</summary>
public sealed class FeverHintTests : IDisposable
{
    private readonly GameHarness game = new(feverExplained: false);

    public FeverHintTests()
    {
        game.StartRun();
        game.Game.lastPerSecond = 0f;
    }

    private TGGameController Game => game.Game;

    [Fact]
    public void The_first_fever_ever_stops_the_game_under_its_notice_until_the_notice_is_closed_and_later_fevers_never_do()
    {
        StartFever();
        // The notice comes about 0.8 s after fever starts: at 0.79 s time still runs at full
        // speed, and two more frames cross the mark.
        game.Runner.RunSeconds(0.79f);
        Assert.Equal(1f, Time.TimeScale);
        game.Runner.RunFrames(2);

        Assert.Equal(0f, Time.TimeScale);
        Assert.Equal(1, game.Store.GetInt(TGLogicManager.USER_SHOWN_TUT_FEVER));
        var notice = Notice();
        Assert.Equal("狂热模式中，会出现更多小动物！", notice.SceneObject.FindChild("ContentText")!.GetComponent<Text>()!.Content);
        // Taken while time is frozen, so equality after 2 s shows that the fever clock stands
        // still under the notice.
        var feverTime = Game.feverModeCurrentTime;
        game.Runner.RunSeconds(2f);
        Assert.Equal(feverTime, Game.feverModeCurrentTime);
        Assert.True(Game.isOnFeverMode);

        game.TapInterface(notice.SceneObject.Find("Confirm")!);
        Assert.Equal(1f, Time.TimeScale);
        // Outlasts the rest of the fever, so the second StartFever begins from normal play.
        game.Runner.RunSeconds(6f);
        Assert.False(Game.isOnFeverMode);

        StartFever();
        game.Runner.RunSeconds(1.5f);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Empty(game.Game.windowsHelper.blackLayers);
    }

    [Fact]
    public void While_the_notice_is_up_neither_the_keys_nor_a_press_on_it_hop()
    {
        StartFever();
        game.Runner.RunSeconds(1f);
        Assert.Equal(0f, Time.TimeScale);
        var target = game.Player.targetPos;
        var steps = Game.stepCount;

        game.Runner.Script.TapKey(game.Runner.NextFrame, Key.Left);
        game.Runner.Script.TapKey(game.Runner.NextFrame + 2, Key.D);
        game.Press(right: true);
        game.Runner.RunFrames(5);

        Assert.Equal(target, game.Player.targetPos);
        Assert.Equal(steps, Game.stepCount);
    }

    [Fact]
    public void Without_a_window_stack_the_explanation_does_not_stop_the_game()
    {
        SceneObject.Destroy(Game.windowsHelper.SceneObject);
        game.Runner.RunFrames(1);

        Game.HintFeverMode();

        Assert.Equal(1f, Time.TimeScale);
    }

    private void StartFever()
    {
        // 42 frames at 60 a second make the 0.7 s hold; the bar is refilled before each one so
        // that it cannot slip below the threshold.
        for (var i = 0; i < 42; i++)
        {
            Game.targetCurrentValue = 100f;
            game.Runner.RunFrames(1);
        }

        Assert.True(Game.isOnFeverMode);
    }

    /// <summary>
    /// Single throws on none as well as on two, and hidden windows are counted too.
    /// </summary>
    private ROConfirmController Notice() =>
        Game.windowsHelper.SceneObject.GetComponentsInChildren<ROConfirmController>(includeInactive: true).Single();

    public void Dispose() => game.Dispose();
}
