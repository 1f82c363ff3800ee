/*
 * Runs the real asset catalogue against what the game asks of it, so a missing name or file shows
 * up here and not during play. Each test loads its own catalogue; most query it directly, while
 * one builds the game scene in a headless runner and inspects the pictures that ended up on its
 * renderers.
 */
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class GameAssetsTests
{
    public static TheoryData<string> CameraClips =>
    [
        ContentNames.FeverClip, ContentNames.HitClip, ContentNames.JumpClip, ContentNames.TombClip, ContentNames.FailClip,
        ContentNames.AnimalJumpClip, ContentNames.CoinClip, ContentNames.BuyDoneClip, ContentNames.AppearClip,
    ];

    [Theory]
    [MemberData(nameof(CameraClips))]
    public void Every_sound_the_camera_holds_is_in_the_real_catalogue_with_its_file(string name)
    {
        var content = ContentCatalogue.LoadGameAssets();

        // The lookup goes by the name the game uses; the file check then joins the clip's relative
        // path to the assets folder.
        var clip = content.Clip(name);

        Assert.True(clip.Length > 0f);
        Assert.True(File.Exists(Path.Combine(content.AssetsFolder!, clip.FilePath)), clip.FilePath);
    }

    [Fact]
    public void The_game_scene_builds_with_the_real_catalogue_and_every_picture_it_uses_has_its_file()
    {
        var content = ContentCatalogue.LoadGameAssets();
        // The fixed seed keeps the generated scene the same from run to run.
        using var runner = new HeadlessRunner(GameLayout.Options() with { Seed = 4 });
        runner.Context.Scenes.Add(GameScene.Definition(content));
        runner.Context.Scenes.LoadScene(GameScene.Name);

        runner.RunSeconds(1f);

        var scene = runner.Context.Scenes.ActiveScene!;
        var sprites = new List<SpriteRenderer>();
        // Inactive objects are included, since a picture hidden at this moment also needs its
        // file.
        scene.CollectComponents(sprites, includeInactive: true);
        var pictures = sprites.Where(s => s.Sprite is not null).Select(s => s.Sprite!).Distinct().ToList();
        // Guards against a hollow pass: the file check below would succeed on an empty list.
        Assert.Contains(pictures, p => p.Name == ContentNames.Coin || p.Name.StartsWith("road_", StringComparison.Ordinal));
        Assert.All(pictures, p => Assert.True(File.Exists(Path.Combine(content.AssetsFolder!, p.TexturePath)), p.TexturePath));
        Assert.True(scene.FindComponent<TGMapController>()!.CountAllCanReachTilesFromMap() >= 100);
    }

    [Theory]
    [InlineData(ContentNames.RoadImages)]
    [InlineData(ContentNames.OriginalTheme)]
    [InlineData(ContentNames.GreenTheme)]
    [InlineData(ContentNames.PurpleTheme)]
    [InlineData(ContentNames.Clouds)]
    [InlineData(ContentNames.CharacterBacks)]
    public void The_world_s_picture_sets_are_in_the_real_catalogue(string set)
    {
        var content = ContentCatalogue.LoadGameAssets();

        Assert.NotEmpty(content.SpriteSet(set));
    }

    [Fact]
    public void The_theme_lists_run_index_for_index_and_cover_the_road_faces_and_scenery()
    {
        var content = ContentCatalogue.LoadGameAssets();
        var original = content.SpriteSet(ContentNames.OriginalTheme);

        // Equal counts give each index of the original theme a partner in the other two. The road
        // and scenery pictures must be in the original list, as that is where their index comes
        // from.
        Assert.Equal(original.Count, content.SpriteSet(ContentNames.GreenTheme).Count);
        Assert.Equal(original.Count, content.SpriteSet(ContentNames.PurpleTheme).Count);
        Assert.All(content.SpriteSet(ContentNames.RoadImages), road => Assert.Contains(road, original));
        Assert.All(content.Scenery.SelectMany(d => d.Parts), part => Assert.Contains(content.Sprite(part.Sprite), original));
    }
}
