/*
 * Tests the character and monster tables by extending copies of them and loading the game with the
 * result. The helpers read the real JSON, append a row and, for characters, write it to a
 * temporary folder; the tests then put the new table on a freshly loaded catalogue. With matching
 * art the new character can be bought in the shop, and without it GameScenes.Register must throw
 * and name the gaps. A last test compares the tables the game carries with the files in the source
 * tree.
 */
using System.Text.Json;
using Skystep.Engine;
using Skystep.Game;
using Skystep.Game.Tests.Content;
using Skystep.Game.Tests.Shop;

namespace Skystep.Game.Tests;

/// <summary>
/// The tables of characters and monster kinds: a new character is one row plus its pictures, and a row the art
/// lacks stops the game at load, naming what is missing.
/// </summary>
public sealed class GameTablesTests : IDisposable
{
    /// <summary>
    /// The key decides the picture names: "pirate" leads to char_front_pirate and char_back_pirate,
    /// which the tests below either supply or expect to be reported.
    /// </summary>
    private const string Pirate = """{ "name": "PIRATE", "key": "pirate", "price": 120, "bodyOffset": [-0.2, -0.3] }""";

    /// <summary>
    /// xUnit creates one instance per test, so each test gets its own folder and parallel runs do
    /// not overwrite each other's characters.json.
    /// </summary>
    private readonly string folder = Path.Combine(Path.GetTempPath(), "skystep-tables-" + Guid.NewGuid().ToString("N"));

    public GameTablesTests() => Directory.CreateDirectory(folder);

    [Fact]
    public void An_eighteenth_character_added_through_a_fixture_table_and_manifest_is_sold_in_the_shop()
    {
        var content = ContentCatalogue.LoadGameAssets();
        // The table gives the row and the manifest gives its art; both must be in the catalogue
        // before the harness builds the shop from it.
        content.Characters = CharacterTable.Read(WriteCharacterTable(Pirate));
        SpriteManifestReader.Read(content, WritePirateArt(content));

        using var shop = new ShopHarness(coins: 200, content: content);
        shop.OpenAndSettle();
        Assert.Equal(18, shop.Entries.Count);
        // Entries count from zero, so the eighteenth character is at index 17, after the 17 rows
        // of the game's own table.
        shop.Snap.MoveTo(17);
        shop.Settle();

        Assert.Equal("PIRATE", TGLogicManager.Instance.charInfos[17]._name);
        Assert.Equal(ShopHarness.Phrase("PIRATE"), shop.Layer.titleText.Content);
        Assert.Equal("120", shop.Layer.buyText.Content);
        shop.Tap(shop.Layer.buyCharButton);
        // 200 coins less the price of 120 leaves 80, and the purchase also selects the character
        // and dresses the player in its back picture.
        Assert.Equal(80, shop.Coins);
        Assert.Equal(17, shop.Selected);
        Assert.Equal("char_back_pirate", shop.Game.player.body.Sprite!.Name);
    }

    [Fact]
    public void A_character_row_the_art_lacks_fails_the_games_load_naming_the_character_and_its_pictures()
    {
        var content = ContentCatalogue.LoadGameAssets();
        content.Characters = CharacterTable.Read(WriteCharacterTable(Pirate));
        using var runner = new HeadlessRunner(GameLayout.Options());

        // Registration is the step that compares table and art; reading the table alone accepted
        // the row.
        var error = Assert.Throws<ContentMissingException>(() => GameScenes.Register(runner.Context, content));

        Assert.Contains("PIRATE: char_front_pirate", error.Message);
        Assert.Contains("PIRATE: char_back_pirate", error.Message);
        // A character whose art is present must stay out of the message, so that it lists only
        // real gaps.
        Assert.DoesNotContain("CHEF", error.Message);
    }

    [Fact]
    public void An_eleventh_monster_kind_the_art_lacks_fails_the_games_load_naming_the_kind_and_its_body()
    {
        var content = ContentCatalogue.LoadGameAssets();
        // The raw array text ends in a bracket, which is trimmed so that one more element can be
        // added and the array closed again: [a, b] becomes [a, b, c].
        var kinds = JsonSerializer.Deserialize<JsonElement>(ReadGameTable("monster-kinds.json")).GetProperty("monsterKinds").GetRawText();
        const string Llama = """{ "kind": 11, "fromStep": 800, "moveDuration": 0.2, "fleeDistance": 7, "looks": [ { "body": "mr_vorel_llama", "left": [0, 0], "right": [0, 0] } ] }""";
        content.KindTable = MonsterKindTable.FromJson($$"""{ "monsterKinds": {{kinds.TrimEnd(']')}}, {{Llama}} ] }""", "fixture");
        using var runner = new HeadlessRunner(GameLayout.Options());

        var error = Assert.Throws<ContentMissingException>(() => GameScenes.Register(runner.Context, content));

        Assert.Contains("kind 11 wears mr_vorel_llama but the art gives it nothing", error.Message);
        Assert.Contains("kind 11: no picture mr_vorel_llama", error.Message);
        // Step 900 lies past the new kind's fromStep of 800, so the lookup returns 11; this shows
        // the row was read and that the failure above comes from the art alone.
        Assert.Equal(11, content.KindTable.KindAtStep(900).Kind);
    }

    [Fact]
    public void The_game_carries_the_same_tables_the_art_generator_reads()
    {
        Assert.Equal(17, CharacterTable.Game.Rows.Count);
        Assert.Equal(CharacterTable.Game.Rows, CharacterTable.FromJson(ReadGameTable("characters.json"), "file").Rows);
        Assert.Equal(10, MonsterKindTable.Game.Kinds.Count);
        // The looks are flattened in kind order, so a look that is changed, moved or missing on
        // either side breaks the match.
        Assert.Equal(
            MonsterKindTable.Game.Kinds.SelectMany(k => k.Looks),
            MonsterKindTable.FromJson(ReadGameTable("monster-kinds.json"), "file").Kinds.SelectMany(k => k.Looks));
    }

    /// <summary>
    /// xUnit calls this after each test, passed or failed; the delete is recursive because the
    /// folder holds the written fixtures.
    /// </summary>
    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static string ReadGameTable(string name) =>
        File.ReadAllText(RepositoryRoot.Combine("src", "Skystep.Game", "content", "tables", name));

    /// <summary>The game's character rows with one more at the end.</summary>
    private string WriteCharacterTable(string extraRow)
    {
        // Appends by the same bracket trim as the monster test. The extra row goes last, which
        // leaves the indexes of the existing characters unchanged.
        var rows = JsonSerializer.Deserialize<JsonElement>(ReadGameTable("characters.json")).GetProperty("characters").GetRawText();
        var path = Path.Combine(folder, "characters.json");
        File.WriteAllText(path, $$"""{ "characters": {{rows.TrimEnd(']')}}, {{extraRow}} ] }""");
        return path;
    }

    /// <summary>A small manifest with the new character's two pictures (the first character's files) and the sets that list it.</summary>
    private string WritePirateArt(ContentCatalogue content)
    {
        var front = content.Sprite("char_front_minion");
        var back = content.Sprite("char_back_minion");
        // The sets are written out in full, old names first, so the new picture takes the last
        // place, in step with its row at the end of the table.
        var fronts = content.SpriteNamesOf(ContentNames.CharacterFronts).Append("char_front_pirate");
        var backs = content.SpriteNamesOf(ContentNames.CharacterBacks).Append("char_back_pirate");
        var manifest = new
        {
            sprites = new[]
            {
                Entry("char_front_pirate", front, content.AssetsFolder!),
                Entry("char_back_pirate", back, content.AssetsFolder!),
            },
            sets = new Dictionary<string, IEnumerable<string>> { [ContentNames.CharacterFronts] = fronts, [ContentNames.CharacterBacks] = backs },
        };
        var path = Path.Combine(folder, "manifest.json");
        File.WriteAllText(path, JsonSerializer.Serialize(manifest));
        return path;
    }

    /// <summary>
    /// Copies size, pivot and scale from an existing sprite, so the borrowed file is described
    /// correctly. The path is joined to the assets folder because the manifest lies in the
    /// temporary folder, away from the pictures. The serializer writes the property names as they
    /// stand here, so they are the manifest's keys.
    /// </summary>
    private static object Entry(string name, Sprite like, string assets) => new
    {
        name,
        file = Path.Combine(assets, like.TexturePath),
        width = like.Width,
        height = like.Height,
        pivot = new[] { like.Pivot.X, like.Pivot.Y },
        pixelsPerUnit = like.PixelsPerUnit,
    };
}
