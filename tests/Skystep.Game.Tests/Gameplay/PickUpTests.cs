/*
 * Checks the pick-ups on a RunHarness: a coin or piece of meat is taken at once, flies to its icon
 * and is counted on arrival about 0.6 s later. GetCoinAtPos and GetScoreMeatAtPos start the
 * flights, run.Flights shows those under way, and the totals land in the key-value store for coins
 * and in currentScore for meat. Further tests break a flight off by a scene load or by destroying
 * the controller, after which nothing may be counted. CoinsChangedCounter stands in for a coin
 * panel.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

/// <summary>Coins on tiles and meat from knocked-off monsters: taken at once, flown to their icons, counted on arrival.</summary>
public sealed class PickUpTests
{
    /// <summary>
    /// The target need not be exact: (20.6, 20.3) rounds to the coin's tile (21, 20). A
    /// neighbouring tile does not take the coin, and neither does the right tile outside a run.
    /// </summary>
    [Theory]
    [InlineData(true, 21f, 20f, true)]
    [InlineData(true, 20.6f, 20.3f, true)]
    [InlineData(true, 20f, 20f, false)]
    [InlineData(true, 21f, 21f, false)]
    [InlineData(false, 21f, 20f, false)]
    public void A_coin_is_taken_in_the_first_frame_the_hop_target_is_its_tile_during_a_run(bool gaming, float targetX, float targetY, bool taken)
    {
        using var run = new RunHarness();
        var coin = PlaceCoin(run, 21f, 20f);
        run.Game.isGaming = gaming;
        // Two frames with the player's target elsewhere show that the coin is not taken merely for
        // being there.
        run.Runner.RunFrames(2);
        Assert.False(coin.SceneObject.IsDestroyed);

        run.Player.targetPos = new Vector3(targetX, targetY, 1f);
        run.Runner.RunFrames(1);

        Assert.Equal(taken, coin.SceneObject.IsDestroyed);
        Assert.Equal(taken ? 1 : 0, run.Flights.Count);
        Assert.Equal(taken, run.Runner.Context.Scenes.FindByName("TempAudio") is not null);
    }

    [Fact]
    public void A_coin_draws_just_in_front_of_its_tile()
    {
        using var run = new RunHarness();
        var coin = PlaceCoin(run, 24f, 22f);

        run.Runner.RunFrames(1);

        // One above the tile's depth: the coin covers its own tile and still sorts with it.
        Assert.Equal(coin.followIso!.Depth + 1, coin.GetComponent<SpriteRenderer>()!.SortingOrder);
    }

    [Fact]
    public void A_flight_grows_in_where_the_pick_up_shows_moves_to_its_icon_and_counts_when_it_arrives()
    {
        using var run = new RunHarness();
        var coins = new SceneObject("Coin panel").AddComponent<CoinsChangedCounter>();
        // Different offsets in X and Y make swapped axes show; the 10 puts the point in front of
        // the camera.
        var at = run.Camera.Transform.Position + new Vector3(1f, 2f, 10f);

        run.Game.GetCoinAtPos(at);
        var flight = Assert.Single(run.Flights);
        var viewport = run.Camera.WorldToViewportPoint(at);
        // World and interface have separate cameras, so the point goes from world to viewport and
        // from there into interface space.
        var expectedStart = run.Game.uiCam.ViewportToWorldPoint(viewport);

        Assert.Equal(Vector3.Zero, flight.Transform.LocalScale);
        Assert.Equal(expectedStart.X, flight.Transform.Position.X, 2);
        Assert.Equal(expectedStart.Y, flight.Transform.Position.Y, 2);
        // The same X worked out by hand: the interface is 1242 wide with its centre at 0, so a
        // viewport X of 0.5 gives 0 and 1 gives 621.
        Assert.Equal(1242f * (viewport.X - 0.5f), flight.Transform.Position.X, 1);
        run.Runner.RunSeconds(0.3f);
        Assert.Equal(Vector3.One, flight.Transform.LocalScale);
        // At 0.3 s the icon is full size but has not risen yet: it grows first and travels
        // afterwards.
        Assert.Equal(expectedStart.Y, flight.Transform.Position.Y, 2);
        // 0.58 s in all, just short of arrival; the 0.04 s that follow bring it to 0.62 s.
        run.Runner.RunSeconds(0.28f);
        Assert.Equal(0, KeyValueStore.GetInt(TGLogicManager.USER_COINS));
        Assert.Equal(0, coins.Calls);
        run.Runner.RunSeconds(0.04f);

        Assert.Equal(1, KeyValueStore.GetInt(TGLogicManager.USER_COINS));
        Assert.Equal(1, coins.Calls);
        Assert.True(flight.IsDestroyed);
        Assert.Empty(run.Flights);
    }

    [Fact]
    public void Several_flights_at_once_count_once_each()
    {
        using var run = new RunHarness();
        var at = run.Camera.Transform.Position;

        run.Game.GetCoinAtPos(at);
        run.Game.GetScoreMeatAtPos(at);
        run.Runner.RunSeconds(0.2f);
        // Started 0.2 s after the first pair, so the flights overlap and land at different times.
        // In all 2 coins and 3 pieces of meat make the 5 flights, and each has to count for
        // itself.
        run.Game.GetCoinAtPos(at);
        run.Game.GetScoreMeatAtPos(at);
        run.Game.GetScoreMeatAtPos(at);
        Assert.Equal(5, run.Flights.Count);
        run.Runner.RunSeconds(3f);

        Assert.Equal(2, KeyValueStore.GetInt(TGLogicManager.USER_COINS));
        Assert.Equal(3, run.Game.currentScore);
        Assert.Empty(run.Flights);
    }

    [Fact]
    public void Meat_raises_stamina_at_once_past_the_maximum_and_the_flight_does_not_cap_it()
    {
        using var run = new RunHarness();
        run.Game.targetCurrentValue = 98f;
        run.Game.pushValue = 10f;

        run.Game.GetScoreMeatAtPos(run.Camera.Transform.Position);
        Assert.Equal(108f, run.Game.targetCurrentValue);
        // Long enough for the landing, which adds the point but leaves the stamina of 98 + 10 =
        // 108 alone.
        run.Runner.RunSeconds(1f);

        Assert.Equal(108f, run.Game.targetCurrentValue);
        Assert.Equal(1, run.Game.currentScore);
    }

    [Fact]
    public void AddCoin_is_on_disk_before_it_returns_and_tells_the_coin_panels()
    {
        // A folder name of its own keeps test runs from reading each other's coins.
        var folder = Path.Combine(Path.GetTempPath(), "skystep-coins-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var run = new RunHarness(store: new FileKeyValueStore(folder));
            var coins = new SceneObject("Coin panel").AddComponent<CoinsChangedCounter>();
            KeyValueStore.SetInt(TGLogicManager.USER_COINS, 40);

            run.Game.AddCoin(3);

            // A second store opened on the same folder knows only what is on disk, so 40 + 3 = 43
            // proves that the write was finished when AddCoin returned.
            Assert.Equal(43, new FileKeyValueStore(folder).GetInt(TGLogicManager.USER_COINS));
            Assert.Equal(1, coins.Calls);
        }
        finally
        {
            // The harness is disposed on leaving the try block, before its folder is deleted here,
            // and this happens after a failed assertion too.
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_scene_load_in_mid_flight_ends_the_flight_without_counting_or_failing()
    {
        using var run = new RunHarness();
        // An empty scene: loading it takes the controller away and puts no new one in its place.
        run.Runner.Context.Scenes.Add("next", _ => { });
        run.Game.GetCoinAtPos(run.Camera.Transform.Position);
        run.Game.GetScoreMeatAtPos(run.Camera.Transform.Position);
        run.Runner.RunSeconds(0.4f);

        run.Runner.Context.Scenes.LoadScene("next");
        run.Runner.RunSeconds(1f);

        Assert.Equal(0, KeyValueStore.GetInt(TGLogicManager.USER_COINS));
        Assert.Null(TGGameController.GetInstance());
    }

    [Fact]
    public void A_controller_destroyed_in_mid_flight_never_counts_into_it()
    {
        using var run = new RunHarness();
        run.Game.GetScoreMeatAtPos(run.Camera.Transform.Position);
        run.Runner.RunSeconds(0.4f);

        // Only the component goes; the scene stays, so the flight loses its receiver in mid-air.
        // The harness still holds the object, which lets its score be read afterwards.
        Component.Destroy(run.Game);
        run.Runner.RunSeconds(1f);

        Assert.Equal(0, run.Game.currentScore);
        Assert.Equal("", run.ScoreText.Content);
    }

    private static TGCoin PlaceCoin(RunHarness run, float x, float y)
    {
        // The tile has to be placed before the lookup, which would otherwise find none to hang the
        // coin on.
        run.PlaceTiles((x, y));
        var tile = run.Map.FindTileAt(new Vector2(x, y))!;
        var coin = WorldTemplates.Coin(RunHarness.Content.Sprite(ContentNames.Coin)).Instantiate<TGCoin>(tile.SceneObject);
        // The coin takes its drawing depth from this tile, so a coin without the link could not be
        // sorted in front of it.
        coin.followIso = tile.GetComponent<IsoObject>();
        coin.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        return coin;
    }
}

/// <summary>A coin panel as far as the broadcaster can tell: it counts the "coinsChanged" posts it receives.</summary>
internal sealed class CoinsChangedCounter : Component
{
    public int Calls { get; private set; }

    /// <summary>
    /// AddObserver is given a component and an event name but no delegate, so the method is found
    /// by its name; renaming it would leave the count at 0.
    /// </summary>
    public void coinsChanged() => Calls++;

    /// <summary>
    /// Registers as soon as the component is added, so a test has to add the counter before the
    /// action whose posts it counts.
    /// </summary>
    protected override void Awake() => NotificationCenter.DefaultCenter.AddObserver(this, GameEvents.CoinsChanged);
}
