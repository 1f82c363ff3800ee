/*
 * Sends key presses and host messages to the running game and checks which layer reacts. Back taps
 * a key through the input script and Deliver posts a message to the host helper object; both then
 * run the frames needed for it to take effect. The layer on top decides the outcome, so a test
 * first brings up the layers it needs. Changes are read from the layers, the time scale and the
 * log, where the back key writes a line naming the layer that handled it.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Platform;

/// <summary>The back key (Escape or Backspace, on release) and the phone's pause, layer by layer, in the real scene.</summary>
public sealed class BackKeyTests : IDisposable
{
    private readonly GameHarness game;

    public BackKeyTests()
    {
        game = new GameHarness();
        // A player who has seen the tutorial, so a run starts without it.
        game.Store.SetInt(TGLogicManager.TUT_SHOWN, 1);
        // Its lines are written whatever the host's debug switch says.
        Logger.SetDebug(false);
    }

    private TGGameController Game => game.Game;

    private HeadlessRunner Runner => game.Runner;

    [Theory]
    [InlineData(Key.Escape)]
    [InlineData(Key.Backspace)]
    public void In_a_run_the_back_key_pauses_and_a_second_press_resumes(Key key)
    {
        game.StartRun();

        Back(key);
        Assert.True(Game.pauseLayer.ActiveSelf);
        // A time scale of 0 stops game time during the pause.
        Assert.Equal(0f, Time.TimeScale);
        AssertLogged("-------------------- Host Call Pause");

        Back(key);
        Assert.Equal(1f, Time.TimeScale);
        AssertLogged("-------------------- PauseLayer ESC");
        // Time runs again at once, but the pause layer takes a little longer to go, hence the wait
        // before it is checked.
        Runner.RunSeconds(1f);
        Assert.False(Game.pauseLayer.ActiveSelf);
    }

    [Fact]
    public void The_back_key_acts_when_it_is_released_not_while_it_is_held()
    {
        game.StartRun();

        Runner.Script.HoldKey(Runner.NextFrame, Key.Escape);
        // Ten frames with the key down and no pause; the single frame after the release below is
        // enough to bring it.
        Runner.RunFrames(10);
        Assert.False(Game.pauseLayer.ActiveSelf);

        Runner.Script.ReleaseKey(Runner.NextFrame, Key.Escape);
        Runner.RunFrames(1);
        Assert.True(Game.pauseLayer.ActiveSelf);
    }

    [Fact]
    public void With_the_revive_menu_open_the_back_key_does_nothing()
    {
        game.StartRun();
        // A gap on the right and a press to the right make the player fall, which opens the revive
        // menu within 600 frames.
        game.GapBeside(right: true);
        game.Press(right: true);
        Assert.True(Runner.RunUntil(() => Game.replayMenu.ActiveSelf, 600));
        // Starting the run has logged lines of its own, so only those after this count are
        // searched. The row of dashes begins the back key's lines.
        var lines = Runner.Log.Lines.Count;

        Back(Key.Escape);

        Assert.False(Game.pauseLayer.ActiveSelf);
        Assert.True(Game.replayMenu.ActiveSelf);
        Assert.DoesNotContain(Runner.Log.Lines.Skip(lines), l => l.Message.StartsWith("--------------------", StringComparison.Ordinal));
    }

    [Fact]
    public void With_the_tutorial_shown_the_back_key_and_the_phones_pause_do_nothing()
    {
        game.StartRun();
        // Shown by hand, since the constructor marked the tutorial as seen and the run starts
        // without it.
        Game.tutLayer.SetActive(true);

        Back(Key.Escape);
        Deliver("Host_PhoneStateCallBack", "Pause");

        Assert.False(Game.pauseLayer.ActiveSelf);
        Assert.Equal(1f, Time.TimeScale);
    }

    [Fact]
    public void At_home_the_back_key_closes_the_shop_first_then_the_settings_then_only_logs()
    {
        Game.SettingButtonTapped();
        // Opened second, while the settings stay open beneath it, so both could take the first
        // press.
        Game.ShopButtonTapped();
        Runner.RunSeconds(1f);

        Back(Key.Escape);
        Assert.False(Game.shopLayer.ActiveSelf);
        Assert.True(Game.settingsLayer.ActiveSelf);
        AssertLogged("-------------------- TGShopLayer ESC");

        Back(Key.Escape);
        // The settings need time to close, while the shop above was gone within the two frames of
        // Back.
        Runner.RunSeconds(1f);
        Assert.False(Game.settingsLayer.ActiveSelf);
        AssertLogged("-------------------- SettingHome ESC");

        Back(Key.Escape);
        AssertLogged("-------------------- Host Call ESC");
        Assert.False(Game.pauseLayer.ActiveSelf);
        Assert.False(Game.gameStartTapped);
    }

    [Theory]
    [InlineData("Pause", true)]
    [InlineData("pause", false)]
    [InlineData("Resume", false)]
    [InlineData("", false)]
    public void The_phones_pause_pauses_a_run_only_for_Pause(string state, bool pauses)
    {
        game.StartRun();

        Deliver("Host_PhoneStateCallBack", state);

        Assert.Equal(pauses, Game.pauseLayer.ActiveSelf);
    }

    [Fact]
    public void The_phones_pause_does_nothing_at_home_or_over_an_open_pause()
    {
        Deliver("Host_PhoneStateCallBack", "Pause");
        Assert.False(Game.pauseLayer.ActiveSelf);

        game.StartRun();
        Deliver("Host_PhoneStateCallBack", "Pause");
        // Taken after the first pause, so an equal count below shows that the repeated message
        // logs nothing at all.
        var sent = Runner.Log.Lines.Count;
        Deliver("Host_PhoneStateCallBack", "Pause");

        Assert.True(Game.pauseLayer.ActiveSelf);
        Assert.Equal(sent, Runner.Log.Lines.Count);
    }

    [Fact]
    public void The_first_start_of_the_process_locks_the_gift_and_a_reload_does_not_lock_it_again()
    {
        Assert.False(TGGameController.bGetGold);
        Assert.False(HostHelper.bFirst);

        // Set by hand as a marker: the reload runs the start code again, and a second locking
        // would put it back to false.
        TGGameController.bGetGold = true;
        Runner.Context.Scenes.LoadScene(GameScene.Name);
        Runner.RunFrames(3);

        Assert.True(TGGameController.bGetGold);
    }

    public void Dispose()
    {
        game.Dispose();
    }

    /// <summary>
    /// A tap is a press and a release, and only the release acts, so this runs two frames to get
    /// past both.
    /// </summary>
    private void Back(Key key)
    {
        Runner.Script.TapKey(Runner.NextFrame, key);
        Runner.RunFrames(2);
    }

    private void Deliver(string method, string argument)
    {
        Runner.Context.Host.Post(HostMessageTargets.HostHelperName, method, argument);
        Runner.RunFrames(1);
    }

    /// <summary>
    /// The back key's lines are written at error level, which is why they appear with debug output
    /// switched off.
    /// </summary>
    private void AssertLogged(string line) =>
        Assert.Contains(Runner.Log.Lines, l => l.Level == LogLevel.Error && l.Message == line);
}
