/*
 * Builds the whole game scene from fixture content on a headless runner and checks how it opens,
 * answers keys and fails when content is missing. The scene tests fix the seed at 8, register and
 * load the scene, run frames and then let World gather the live objects into one GameWorld to
 * assert on. The catalogue test skips loading and calls GameScene.Build directly, which lets it
 * catch the exception itself. Each test owns its runner and disposes of it at the end.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class GameWorldSceneTests
{
    [Fact]
    public void The_game_scene_opens_on_a_staircase_from_twenty_twenty_with_the_camera_on_the_player()
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { Seed = 8 });
        runner.Context.Scenes.Add(GameScene.Definition(FixtureContent.Create()));
        runner.Context.Scenes.LoadScene(GameScene.Name);

        // The tile count below relies on the map's first frame, which fills the staircase ahead up
        // to a hundred tiles.
        runner.RunFrames(1);

        var world = World(runner);
        Assert.True(world.Map.CountAllCanReachTilesFromMap() >= 100);
        // The key is x and y joined by a colon; the run must hold the very object stored there.
        Assert.Same(world.Map.tileMap["20:20"], world.Run.lastTile);
        Assert.Same(world.Run, world.Map.game);
        Assert.Same(world.Camera, Camera.Main);
        Assert.Equal(10f, world.Camera.VisibleSize.Y);
        Assert.Equal(5.45f, world.Camera.VisibleSize.X, 2);
        // (20, 20, 1) projects to x = 0 and y = 0.59 × 40 + 1 = 24.6.
        var start = Isometric.isoProjection(new Vector3(20f, 20f, 1f));
        Assert.Equal(start.X, world.Camera.Transform.Position.X, 1);
        Assert.Equal(start.Y, world.Camera.Transform.Position.Y, 1);
        Assert.Equal(["Sky", "Clouds", "Default", "FrontBlocks"], SortingLayers.Names);
        Assert.Contains(world.Map.currentObjectType, world.Map.allTypes);
        Assert.NotEmpty(world.Scenery.Children);
    }

    [Fact]
    public void Left_and_right_keys_hop_the_player_one_tile_and_the_camera_follows()
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { Seed = 8 });
        runner.Context.Scenes.Add(GameScene.Definition(FixtureContent.Create()));
        runner.Context.Scenes.LoadScene(GameScene.Name);
        runner.RunFrames(1);
        var world = World(runner);
        var cameraBefore = world.Camera.Transform.Position;

        // Along the staircase, by both keys of each side in turn.
        Key[] rightKeys = [Key.Right, Key.D];
        Key[] leftKeys = [Key.Left, Key.A];
        var expected = new Vector3(20f, 20f, 1f);
        // Each hop adds 1 to x or y, so four hops raise the projected height by 4 × 0.59 = 2.36,
        // well over the one unit asked of the camera below. The expected position is carried along
        // here and not read from the player, so a missed hop shows up at the end.
        for (var hop = 0; hop < 4; hop++)
        {
            // The side is chosen from the expected position before the key is sent; a null answer
            // throws here.
            var right = PathAhead.Choose(world.Map, expected)!.Value;
            expected += right ? Vector3.UnitX : Vector3.UnitY;
            // The key is scripted for the coming frame, so it has to be queued before the frames
            // run.
            runner.Script.TapKey(runner.NextFrame, right ? rightKeys[hop % 2] : leftKeys[hop % 2]);
            runner.RunFrames(12);
        }

        // The assertions need the last hop to have landed and the camera to have caught up.
        runner.RunSeconds(3f);

        Assert.Equal(expected, world.Player.targetPos);
        Assert.Equal(expected, world.Player.isoObject.Position);
        Assert.True(world.Run.gameStarted);
        Assert.True(world.Camera.Transform.Position.Y > cameraBefore.Y + 1f);
        Assert.Equal(cameraBefore.Z, world.Camera.Transform.Position.Z);
    }

    [Fact]
    public void Clouds_start_drifting_behind_the_world()
    {
        using var runner = new HeadlessRunner(GameLayout.Options() with { Seed = 8 });
        runner.Context.Scenes.Add(GameScene.Definition(FixtureContent.Create()));
        runner.Context.Scenes.LoadScene(GameScene.Name);

        runner.RunSeconds(0.5f);

        var clouds = World(runner).Clouds.SceneObject;
        Assert.Equal(2, clouds.ChildCount);
        Assert.All(clouds.Children, c => Assert.Equal(GameSortingLayers.Clouds, c.GetComponent<SpriteRenderer>()!.SortingLayer));
    }

    [Theory]
    [InlineData("coin")]
    [InlineData("roadImages")]
    [InlineData("jumpClip")]
    [InlineData("player_shadow")]
    [InlineData("grave_fall")]
    [InlineData("stamina_bar_fill")]
    [InlineData("feverFire")]
    [InlineData("music")]
    [InlineData("faces")]
    [InlineData("monster_shadow")]
    [InlineData("knock_burst")]
    [InlineData("meat_icon")]
    public void A_catalogue_missing_one_of_the_worlds_names_fails_the_scene_build(string missing)
    {
        // Copies the catalogue without the one name. Sprites, sets and clips all pass the same
        // filter, so a case gives only the name and not which of them it belongs to.
        var full = FixtureContent.Create();
        var content = new ContentCatalogue();
        foreach (var name in full.SpriteNames.Where(n => n != missing))
        {
            content.AddSprite(full.Sprite(name));
        }

        foreach (var set in new[] { "roadImages", "original", "green", "purple", "clouds", "charBacks", "charFronts", "feverFire", "faces" }.Where(s => s != missing))
        {
            // A set is handed over as the names of sprites, which were added above.
            content.AddSpriteSet(set, full.SpriteSet(set).Select(s => s.Name));
        }

        foreach (var kind in full.MonsterKinds)
        {
            content.AddMonsterKind(kind);
        }

        foreach (var clip in full.ClipNames.Where(n => n != missing))
        {
            content.AddClip(full.Clip(clip));
        }

        using var runner = new HeadlessRunner(GameLayout.Options());
        var scene = runner.Context.Scenes.CreateScene(GameScene.Name);

        var error = Assert.Throws<ContentMissingException>(() => GameScene.Build(scene, content));
        // The quotes keep a longer name from passing: a message about "coins" would not satisfy
        // the coin case.
        Assert.Contains($"\"{missing}\"", error.Message);
    }

    /// <summary>
    /// Call this only after the scene is loaded: without a map it throws at backgroundTransform,
    /// while other objects not found are passed on as null.
    /// </summary>
    private static GameWorld World(HeadlessRunner runner)
    {
        var scenes = runner.Context.Scenes;
        var map = scenes.FindObjectOfType<TGMapController>()!;
        return new GameWorld(
            map,
            map.backgroundTransform!,
            scenes.FindObjectOfType<TGGameController>()!,
            scenes.FindObjectOfType<TGObjectReplacer>()!,
            scenes.FindObjectOfType<TGPlayer>()!,
            Camera.Main!,
            scenes.FindObjectOfType<TGGameCam>()!,
            scenes.FindObjectOfType<TGSmokeEmmiter>()!);
    }
}
