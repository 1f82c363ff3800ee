using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Home;

/// <summary>
/// The real game scene in a chosen language, with a host bridge that records every message, so the home screen's
/// buttons, rewards and reloads can be driven and read.
/// </summary>
internal sealed class HomeHarness : IDisposable
{
    private readonly GameHarness game;

    /// <summary>A game in <paramref name="language"/>, or, with none, in the language of <paramref name="systemLanguageTag"/>.</summary>
    public HomeHarness(string? language = "English", MemoryKeyValueStore? store = null, string systemLanguageTag = GameHarness.ChineseSystem)
    {
        var progress = store ?? new MemoryKeyValueStore();
        if (store is null)
        {
            progress.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
        }

        game = new GameHarness(store: progress, systemLanguageTag: systemLanguageTag, prepare: state =>
        {
            state.LaunchLanguage = language;
            // A launch whose first start is behind it: the host's once-per-launch gift lock has been spent.
            state.Host.First = false;
            HostBridgeClasses.Register(state, SendMsgAndroidUtil.JavaClassStr, () => Host);
        });
        Game = game.Game;
    }

    public HostMessages Host { get; } = new();

    public HeadlessRunner Runner => game.Runner;

    public MemoryKeyValueStore Store => game.Store;

    /// <summary>The controller of the game scene loaded now (a reload makes a new one).</summary>
    public TGGameController Game { get; private set; }

    public TGLogicManager Progress => TGLogicManager.Instance;

    /// <summary>Reloads the game scene, as the end of a run does, and lets it start.</summary>
    public void Reload()
    {
        Runner.Context.Scenes.LoadScene(GameScene.Name);
        Runner.RunFrames(2);
        Game = Runner.Context.Scenes.FindObjectOfType<TGGameController>()!;
    }

    /// <summary>A press on the middle of an interface object (a button) of the scene loaded now, held for one frame.</summary>
    public void Click(SceneObject target)
    {
        var (min, max) = target.RectTransform!.WorldCorners();
        var centre = new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f);
        var root = Game.uiTransform.GetComponent<Canvas>()!;
        Runner.Script.Tap(Runner.NextFrame, root.InterfaceToScreenPoint(centre));
        Runner.RunFrames(2);
    }

    /// <summary>Once the opening cover has gone, a press toward the next step of the staircase, which starts the run.</summary>
    public void StartRun()
    {
        Runner.RunSeconds(1.2f);
        Assert.True(TapAlongPath());
        Runner.RunFrames(10);
        Assert.True(Game.isGaming);
    }

    /// <summary>A press on the side of the screen toward the next step; false at the staircase's end.</summary>
    public bool TapAlongPath()
    {
        if (PathAhead.Choose(Game.map, TGUtility.IntlizeVector(Game.player.targetPos)) is not { } right)
        {
            return false;
        }

        var screen = Runner.Context.Screen;
        Runner.Script.Tap(Runner.NextFrame, new Vector2(screen.Width * (right ? 0.75f : 0.25f), screen.Height * 0.5f));
        Runner.RunFrames(1);
        return true;
    }

    public void Dispose()
    {
        game.Dispose();
    }

    /// <summary>The host side: every message the game sent, in order.</summary>
    internal sealed class HostMessages : IHostBridge
    {
        public List<string> Sent { get; } = [];

        public void invoke(string message) => Sent.Add(message);
    }
}
