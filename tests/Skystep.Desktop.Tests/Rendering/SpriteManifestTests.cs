/*
 * Checks that a JSON sprite manifest is turned into sprites looked up by name, and that a faulty
 * one is refused with a telling message. Parse takes the text and a folder, which it puts in front
 * of each file path. The tests need no picture files, since sizes come from the manifest.
 */
using System.Numerics;
using Skystep.Engine;

namespace Skystep.Desktop.Tests.Rendering;

public sealed class SpriteManifestTests
{
    [Fact]
    public void Entries_become_sprites_with_the_manifest_pixels_per_unit_unless_they_have_their_own()
    {
        const string json = """
            { "pixelsPerUnit": 200, "sprites": [
              { "name": "tile", "file": "tiles/sand.png", "width": 186, "height": 160, "pivot": [0.5, 0.75] },
              { "name": "panel", "file": "ui/panel.png", "width": 300, "height": 200, "pivot": [0.5, 0.5], "pixelsPerUnit": 1, "border": [40, 50, 40, 30] }
            ] }
            """;

        var sprites = SpriteManifest.Parse(json, "sprites");

        // The tile names no pixels per unit and gets the manifest's 200, while the panel's own 1
        // wins. Comparing whole sprites also shows that a missing border equals the constructor's
        // default.
        Assert.Equal(new Sprite("tile", "sprites/tiles/sand.png", 186, 160, new Vector2(0.5f, 0.75f), 200f), sprites["tile"]);
        Assert.Equal(new Sprite("panel", "sprites/ui/panel.png", 300, 200, new Vector2(0.5f, 0.5f), 1f, new Vector4(40f, 50f, 40f, 30f)), sprites["panel"]);
    }

    /// <summary>
    /// One fault a row: no pivot, a border of two numbers instead of four, zero pixels per unit,
    /// and JSON that holds no manifest at all.
    /// </summary>
    [Theory]
    [InlineData("""{ "pixelsPerUnit": 200, "sprites": [ { "name": "a", "file": "a.png", "width": 1, "height": 1 } ] }""", "pivot")]
    [InlineData("""{ "pixelsPerUnit": 200, "sprites": [ { "name": "a", "file": "a.png", "width": 1, "height": 1, "pivot": [0, 0], "border": [1, 2] } ] }""", "border")]
    [InlineData("""{ "pixelsPerUnit": 0, "sprites": [ { "name": "a", "file": "a.png", "width": 1, "height": 1, "pivot": [0, 0] } ] }""", "positive")]
    [InlineData("""null""", "empty")]
    public void A_broken_entry_is_refused_with_the_reason(string json, string reason)
    {
        // Throws accepts this exact exception type only, so a JSON or null reference error
        // escaping from Parse fails the test.
        var error = Assert.Throws<InvalidDataException>(() => SpriteManifest.Parse(json, "sprites"));

        Assert.Contains(reason, error.Message);
    }
}
