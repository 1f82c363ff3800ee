using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests.Shop;

/// <summary>
/// The real game scene with a store a test fills first (coins, unlocks, the selected character) and a host that
/// records what it hears, and the shop reached as the player reaches it: opened from the home screen, browsed
/// and bought through its own buttons, dragged with the pointer.
/// </summary>
internal sealed class ShopHarness : IDisposable
{
    public ShopHarness(int coins = 0, int selected = 0, ContentCatalogue? content = null, params int[] unlocked)
    {
        var store = new MemoryKeyValueStore();
        store.SetInt(TGLogicManager.USER_SHOWN_TUT_FEVER, 1);
        store.SetInt(TGLogicManager.USER_COINS, coins);
        store.SetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX, selected);
        foreach (var index in unlocked)
        {
            store.SetInt(TGLogicManager.UnlockKey(index), 1);
        }

        Scene = new GameHarness(store: store, content: content, prepare: state => HostBridgeClasses.Register(state, SendMsgAndroidUtil.JavaClassStr, () => Host));
    }

    public GameHarness Scene { get; }

    public HeadlessRunner Runner => Scene.Runner;

    public TGGameController Game => Scene.Game;

    public List<string> HostMessages => Host.Received;

    public TGShopLayer Layer => Game.shopLayer.GetComponent<TGShopLayer>()!;

    public ScrollRectSnap Snap => Game.shopScrollRect;

    public RectTransform Content => Snap.scroll.Content!;

    public float ContentX => Content.LocalPosition.X;

    /// <summary>The list's live entries, in character order.</summary>
    public IReadOnlyList<SceneObject> Entries => Content.SceneObject.Children.Where(c => !c.IsDestroyed).ToList();

    public Image EntryImage(int index) => Entries[index].GetComponent<Image>()!;

    public int Coins => Scene.Store.GetInt(TGLogicManager.USER_COINS);

    public int Selected => Scene.Store.GetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX);

    public bool IsUnlocked(int index) => Scene.Store.GetInt(TGLogicManager.UnlockKey(index)) == 1;

    public SceneObject BuyCoinIcon => Layer.buyCharButton.SceneObject.FindChild(TGShopLayer.CoinIconName)!;

    /// <summary>The content x at which entry <paramref name="index"/> is centred.</summary>
    public static float PointOf(int index) => -(TGGameController.ShopFirstEntryPosition.X + TGGameController.ShopEntrySpacing * index);

    public static string Phrase(string key) => EngineContext.Current.Localization.Get(key);

    /// <summary>Opens the shop as the home screen's shop button does, and lets its first frame run.</summary>
    public void Open()
    {
        Game.ShopButtonTapped();
        Runner.RunFrames(1);
    }

    /// <summary>Opens the shop and waits until the list has come to rest.</summary>
    public void OpenAndSettle()
    {
        Open();
        Settle();
    }

    /// <summary>Runs until no glide is under way (and the focus animation has caught up).</summary>
    public void Settle()
    {
        Assert.True(Runner.RunUntil(() => !Snap.IsGliding, maxFrames: 600), "the list never came to rest");
        Runner.RunSeconds(1f);
    }

    public void Tap(Button button) => Scene.TapInterface(button.SceneObject);

    /// <summary>
    /// A finger pressed on the middle of the list, moved left by <paramref name="distance"/> interface units (the
    /// test screen maps one to one) over a few frames, and lifted.
    /// </summary>
    public void DragLeft(float distance)
    {
        var root = Game.uiTransform.GetComponent<Canvas>()!;
        var (min, max) = Snap.RectTransform!.WorldCorners();
        var start = root.InterfaceToScreenPoint(new Vector2((min.X + max.X) / 2f, (min.Y + max.Y) / 2f));
        var frame = Runner.NextFrame;
        Runner.Script.PressPointer(frame, start);
        const int steps = 6;
        for (var step = 1; step <= steps; step++)
        {
            Runner.Script.MovePointer(frame + step, start - new Vector2(distance * step / steps, 0f));
        }

        Runner.Script.ReleasePointer(frame + steps + 1, start - new Vector2(distance, 0f));
        Runner.RunFrames(steps + 2);
    }

    /// <summary>The copies of the sound-playing object now alive that play <paramref name="clip"/>.</summary>
    public List<AudioSource> SoundsOf(AudioClip clip) =>
        Runner.Context.Scenes.ActiveScene!.RootObjects
            .Where(o => o.Name == "TempAudio" && !o.IsDestroyed)
            .Select(o => o.GetComponent<AudioSource>()!)
            .Where(s => s.Clip == clip)
            .ToList();

    public void Dispose()
    {
        Scene.Dispose();
    }

    private RecordingHost Host { get; } = new();

    private sealed class RecordingHost : IHostBridge
    {
        public List<string> Received { get; } = [];

        public void invoke(string message) => Received.Add(message);
    }
}
