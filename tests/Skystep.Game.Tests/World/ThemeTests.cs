/*
 * Checks which picture a map object shows and at what depth it is drawn. Each test builds its own
 * world harness and disposes it at the end. The theme tests fill the harness's picture lists and
 * set the map's currentObjectType before they reskin an object or place tiles. The depth tests
 * move the player between frames and compare sorting orders once a frame has run.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public class ThemeTests
{
    /// <summary>
    /// original3 sits at index 3, so green gives green3. The last two rows stay unchanged:
    /// FillThemes adds nothing for winter, and elsewhere is not among the original pictures.
    /// </summary>
    [Theory]
    [InlineData("green", "original3", "green3")]
    [InlineData("purple", "original3", "purple3")]
    [InlineData("original", "original3", "original3")]
    [InlineData("winter", "original3", "original3")]
    [InlineData("green", "elsewhere", "elsewhere")]
    public void Reskinning_swaps_each_original_picture_for_the_themes_entry_at_the_same_index(string theme, string before, string after)
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        FillThemes(world.Themes);
        map.currentObjectType = theme;
        var root = SceneObject.CreateDetached("Thing");
        root.AddComponent<SpriteRenderer>().Sprite = Named(before);
        var child = root.AddChild("Part");
        // The child is switched off, yet it must be reskinned too, so the replacement may not skip
        // inactive objects.
        child.SetActive(false);
        child.AddComponent<SpriteRenderer>().Sprite = Named(before);

        map.ReplaceTheTransformByCurrentType(root);

        Assert.Equal(after, root.GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal(after, child.GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void New_tiles_come_out_in_the_runs_theme()
    {
        using var world = new WorldHarness();
        var map = world.AddMap();
        world.Themes.original = [FixtureContent.Sprite("road0"), FixtureContent.Sprite("road1")];
        world.Themes.green = [FixtureContent.Sprite("grassRoad0"), FixtureContent.Sprite("grassRoad1")];
        map.currentObjectType = "green";
        TGMapControllerTests.QueueFarAhead(map, new Vector2(20f, 20f), new Vector2(21f, 20f));

        map.ConsumeNextStep();
        map.ConsumeNextStep();

        // The neighbouring tiles expect different entries, index 0 and index 1, so one fixed green
        // picture for both would fail.
        Assert.Equal("grassRoad0", map.tileMap["20:20"]!.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name);
        Assert.Equal("grassRoad1", map.tileMap["21:20"]!.GetChild(0).GetComponent<SpriteRenderer>()!.Sprite!.Name);
    }

    [Fact]
    public void A_tiles_face_follows_the_tiles_depth_every_frame()
    {
        using var world = new WorldHarness(cameraAt: new Vector3(0f, 24f, -10f));
        var map = world.AddMap();
        var tile = world.PlaceTile(map, 21f, 20f);
        var face = tile.SceneObject.GetChild(0).GetComponent<SpriteRenderer>()!;

        world.Runner.RunFrames(1);
        var first = face.SortingOrder;
        world.PutPlayerAt(new Vector3(21f, 21f, 1f));
        world.Runner.RunFrames(1);

        Assert.Equal(tile.Depth, face.SortingOrder);
        // Without this, the check above could pass on an order set only once, because the depth
        // might never have changed.
        Assert.NotEqual(first, face.SortingOrder);
    }

    [Fact]
    public void A_scenery_objects_parts_draw_at_its_depth_plus_their_template_orders()
    {
        using var world = new WorldHarness(cameraAt: new Vector3(0f, 24f, -10f));
        var content = FixtureContent.Create();
        var tree = WorldTemplates.Scenery(content.Scenery[0], content).Instantiate();
        var iso = tree.GetOrAddComponent<IsoObject>();
        iso.Position = new Vector3(22f, 20f, 0f);
        var trunk = tree.GetChild(0).GetComponent<SpriteRenderer>()!;
        var crown = tree.GetChild(1).GetComponent<SpriteRenderer>()!;

        // The player stands at x 20, 21 and 22 in turn, and both parts are compared after each
        // frame, so the crown must stay 2 above the current depth, not above an old one.
        for (var frame = 0; frame < 3; frame++)
        {
            world.PutPlayerAt(new Vector3(20f + frame, 20f, 1f));
            world.Runner.RunFrames(1);
            Assert.Equal((iso.Depth, iso.Depth + 2), (trunk.SortingOrder, crown.SortingOrder));
        }
    }

    /// <summary>
    /// Appends to the harness's own lists. Index i carries the same number in each name, such as
    /// original3 and green3, and the reskinning rows rely on that match.
    /// </summary>
    private static void FillThemes(TGObjectReplacer themes)
    {
        foreach (var (list, prefix) in new[] { (themes.original, "original"), (themes.green, "green"), (themes.purple, "purple") })
        {
            for (var i = 0; i < 5; i++)
            {
                list.Add(Named(prefix + i));
            }
        }
    }

    private static Sprite Named(string name) => FixtureContent.Sprite(name);
}
