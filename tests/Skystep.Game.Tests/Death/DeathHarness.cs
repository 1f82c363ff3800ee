using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Death;

/// <summary>
/// The real game scene with a host that records what it is told, for runs that end: deaths by a fall or by an empty
/// bar, the revive menu's buttons pressed as a player presses them, and the host's grant of a revive video.
/// </summary>
internal sealed class DeathHarness : IDisposable
{
    /// <summary>The host records what it is told, unless another host is given.</summary>
    public DeathHarness(
        MemoryKeyValueStore? store = null, int coins = 0, Func<IHostBridge>? host = null, Action<GameState>? prepare = null,
        Func<EngineContext, INativeSide>? nativeSide = null)
    {
        Scene = new GameHarness(store: store, nativeSide: nativeSide, prepare: state =>
        {
            HostBridgeClasses.Register(state, SendMsgAndroidUtil.JavaClassStr, host ?? (() => Host));
            prepare?.Invoke(state);
        });
        Coins = coins;
    }

    public GameHarness Scene { get; }

    public RecordingHost Host { get; } = new();

    public TGGameController Game => Scene.Game;

    public HeadlessRunner Runner => Scene.Runner;

    public MemoryKeyValueStore Store => Scene.Store;

    public int Coins
    {
        get => Store.GetInt(TGLogicManager.USER_COINS);
        set => Store.SetInt(TGLogicManager.USER_COINS, value);
    }

    public bool MenuOpen => Game.replayMenu.ActiveSelf && Game.relifeState == TGGameController.RelifeOpen;

    public SceneObject Menu(string path) => Game.replayMenu.Find(path)!;

    public string Price => Menu("buyButton/Text").GetComponent<Text>()!.Content;

    /// <summary>The count-downs now on screen.</summary>
    public int CountDowns => Game.uiTransform.Children.Count(c => c.Name == "CountDown" && !c.IsDestroyed);

    /// <summary>Starts a run (or resumes one after a revive) with one hop along the staircase.</summary>
    public void Hop()
    {
        Assert.True(Scene.TapAlongPath());
        Runner.RunFrames(12);
    }

    /// <summary>Steps into the gap beside the player and lets the fall run its course until the run is over.</summary>
    public void Fall()
    {
        Scene.GapBeside(right: true);
        Scene.Press(right: true);
        Runner.RunFrames(1);
        Assert.True(Runner.RunUntil(() => !Game.isGaming, 600));
    }

    /// <summary>Empties the bar of a live run: the stamina death starts on the next frame.</summary>
    public void EmptyTheBar()
    {
        Assert.True(Game.isGaming);
        Game.targetCurrentValue = 0.001f;
        Runner.RunFrames(1);
        Assert.False(Game.isGaming);
    }

    /// <summary>Runs until the revive menu is open and its entrance has settled, so its buttons are where they rest.</summary>
    public void WaitForMenu()
    {
        Assert.True(Runner.RunUntil(() => MenuOpen, 600));
        Runner.RunSeconds(1f);
    }

    /// <summary>Dies by falling from a live run (starting one if needed) and waits for the menu.</summary>
    public void DieAndWaitForMenu()
    {
        if (!Game.isGaming)
        {
            Hop();
        }

        Fall();
        WaitForMenu();
    }

    public void Press(string path) => Scene.TapInterface(Menu(path));

    /// <summary>Runs until the count-down has put the character back and it has landed.</summary>
    public void WaitForRevive()
    {
        Assert.True(Runner.RunUntil(() => Game.relifeState == string.Empty && Game.player.canMove, 600));
        Runner.RunSeconds(0.7f);
    }

    /// <summary>The host's grant of a revive video, as its reward message delivers it.</summary>
    public void GrantReviveVideo() => SendMsgAndroidUtil.Instance!.actDict![TGGameController.ReviveRewardKey]();

    public void Dispose()
    {
        Scene.Dispose();
    }

    internal sealed class RecordingHost : IHostBridge
    {
        public List<string> Received { get; } = [];

        public void invoke(string message) => Received.Add(message);
    }
}
