/*
 * Loads ContentCatalogue from a small assets folder that the constructor writes to the temp
 * directory, and checks what comes back by name. Sprites, sounds and texts each have their own
 * JSON file, and all three are written before any test loads them. One picture set names a sprite
 * that does not exist, to show that loading still succeeds and that the error comes on request.
 * The last test uses the same folder as a scratch area for finding the assets directory.
 */
using System.Numerics;
using Skystep.Engine;
using Skystep.Game;

namespace Skystep.Game.Tests;

public sealed class ContentCatalogueTests : IDisposable
{
    /// <summary>
    /// The random name gives each test its own folder, so tests running side by side cannot
    /// overwrite or delete each other's files.
    /// </summary>
    private readonly string assets = Path.Combine(Path.GetTempPath(), "skystep-assets-" + Guid.NewGuid().ToString("N"));

    public ContentCatalogueTests()
    {
        Directory.CreateDirectory(Path.Combine(assets, "sprites"));
        Directory.CreateDirectory(Path.Combine(assets, "sounds"));
        Directory.CreateDirectory(Path.Combine(assets, "texts"));
        // Only the panel has its own pixelsPerUnit and a border; the others take the 200 given at
        // the top. The set "broken" lists road9, which no sprite defines.
        File.WriteAllText(Path.Combine(assets, "sprites", "manifest.json"), """
            {
              "pixelsPerUnit": 200,
              "sprites": [
                { "name": "road0", "file": "tiles/road0.png", "width": 372, "height": 400, "pivot": [0.5, 0.7] },
                { "name": "panel", "file": "ui/panel.png", "width": 90, "height": 60, "pivot": [0.5, 0.5], "pixelsPerUnit": 1, "border": [20, 10, 20, 12] },
                { "name": "trunk", "file": "scenery/trunk.png", "width": 60, "height": 120, "pivot": [0.5, 0] }
              ],
              "sets": { "roadImages": ["road0"], "broken": ["road0", "road9"] },
              "monsterKinds": [ { "name": "pig" } ],
              "scenery": [ { "name": "Tree", "parts": [ { "sprite": "trunk", "offset": [0, 0.25], "order": 2 } ] } ]
            }
            """);
        File.WriteAllText(Path.Combine(assets, "sounds", "manifest.json"), """
            [ { "name": "jump", "file": "jump.wav", "lengthSeconds": 0.3, "loop": false },
              { "name": "music", "file": "music.ogg", "lengthSeconds": 40, "loop": true } ]
            """);
        File.WriteAllText(Path.Combine(assets, "texts", "localisation.json"), """
            { "phrases": { "BEST": { "Chinese": "最佳", "English": "BEST" } } }
            """);
    }

    [Fact]
    public void Sprites_come_from_the_manifest_with_their_size_pivot_pixels_per_unit_and_border()
    {
        var content = ContentCatalogue.Load(assets);

        // Compared as a whole value: the file path gains the "sprites/" folder in front, and the
        // size of 200 comes from the manifest's top level.
        Assert.Equal(new Sprite("road0", "sprites/tiles/road0.png", 372, 400, new Vector2(0.5f, 0.7f), 200f), content.Sprite("road0"));
        var panel = content.Sprite("panel");
        Assert.Equal(1f, panel.PixelsPerUnit);
        Assert.Equal(new Vector4(20f, 10f, 20f, 12f), panel.Border);
        Assert.Equal(["road0"], content.SpriteSet("roadImages").Select(s => s.Name));
        var tree = Assert.Single(content.Scenery);
        // Assert.Single both checks that there is one part and returns it for the comparison.
        Assert.Equal(new SceneryPart("trunk", new Vector2(0f, 0.25f), 2), Assert.Single(tree.Parts));
    }

    [Fact]
    public void Sounds_and_texts_come_from_their_files()
    {
        var content = ContentCatalogue.Load(assets);

        Assert.Equal(new AudioClip("jump", "sounds/jump.wav", 0.3f), content.Clip("jump"));
        // Looping is not part of the clip; the catalogue is asked for it by the sound's name.
        Assert.True(content.Loops("music"));
        Assert.False(content.Loops("jump"));
        Assert.True(content.Texts.TryGet("Chinese", "BEST", out var best));
        Assert.Equal("最佳", best);
    }

    /// <summary>
    /// The set "broken" exists, so its error names the missing member road9 rather than the set.
    /// </summary>
    [Theory]
    [InlineData("sprite", "road7", "picture named \"road7\"")]
    [InlineData("set", "charBacks", "picture set named \"charBacks\"")]
    [InlineData("set", "broken", "named \"road9\"")]
    [InlineData("clip", "fanfare", "sound named \"fanfare\"")]
    public void A_name_the_catalogue_lacks_fails_at_once_and_says_what_is_missing(string kind, string name, string message)
    {
        // Loading stays outside Assert.Throws, so a catalogue that already failed on the broken
        // set here would fail the test.
        var content = ContentCatalogue.Load(assets);

        var error = Assert.Throws<ContentMissingException>(() =>
        {
            // The cast gives the switch arms the common type object, as they return different
            // types.
            _ = kind switch
            {
                "sprite" => (object)content.Sprite(name),
                "set" => content.SpriteSet(name),
                _ => content.Clip(name),
            };
        });

        Assert.Contains(message, error.Message);
        // The message also names the folder that was searched.
        Assert.Contains(assets, error.Message);
    }

    [Fact]
    public void The_assets_folder_is_found_beside_the_program_or_at_the_repository_root()
    {
        // This line is also the setup: it creates the "assets" folder that the next line expects
        // to find beside the start folder.
        Assert.Equal(Path.Combine(assets, "assets"), Directory.CreateDirectory(Path.Combine(assets, "assets")).FullName);
        Assert.Equal(Path.Combine(assets, "assets"), AssetsFolderLocator.Find(assets));

        var repository = Path.Combine(assets, "repo");
        // Nothing named "assets" lies beside bin/Debug, so the search has to climb to the folder
        // holding the marker file. The path returned is repo/assets, although that folder was
        // never created.
        var deep = Directory.CreateDirectory(Path.Combine(repository, "bin", "Debug")).FullName;
        File.WriteAllText(Path.Combine(repository, AssetsFolderLocator.RepositoryMarker), "<Solution />");
        Assert.Equal(Path.Combine(repository, "assets"), AssetsFolderLocator.Find(deep));
    }

    /// <summary>
    /// Recursive, because the folder still holds the manifests and whatever the test added.
    /// </summary>
    public void Dispose() => Directory.Delete(assets, recursive: true);
}
