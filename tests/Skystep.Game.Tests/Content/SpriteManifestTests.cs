/*
 * Checks the sprite manifest against the PNG files beside it and against the names, list lengths
 * and monster looks expected of it. The tests share one parsed document, reached through Root and
 * the helpers Sprites, SpriteNames and Set; Load fills it on first use, after finding the
 * repository folder above the test output. PngSize takes a picture's size straight from its
 * header, so no image decoder is needed. A property absent from the manifest makes GetProperty
 * throw, which fails the test that asked for it.
 */
using System.Buffers.Binary;
using System.Text.Json;

namespace Skystep.Game.Tests.Content;

/// <summary>
/// The committed art and its manifest must agree: the game sizes and places pictures from the
/// manifest without opening them, so a stale size, a missing file or a broken list only shows
/// up here or as a wrong picture on screen.
/// </summary>
public sealed class SpriteManifestTests
{
    /// <summary>
    /// xUnit creates the class anew for each test, so only a static value lets them share one
    /// parse. Lazy also keeps an exception thrown by Load and rethrows it to later callers.
    /// </summary>
    private static readonly Lazy<(string Root, JsonDocument Doc)> Manifest = new(Load);

    private static JsonElement Root => Manifest.Value.Doc.RootElement;

    private static string SpritesDir => Path.Combine(Manifest.Value.Root, "assets", "sprites");

    private static IEnumerable<JsonElement> Sprites => Root.GetProperty("sprites").EnumerateArray();

    /// <summary>
    /// Builds a new set on every access, so tests that look up many names first keep it in a local.
    /// </summary>
    private static HashSet<string> SpriteNames => Sprites.Select(s => s.GetProperty("name").GetString()!).ToHashSet(StringComparer.Ordinal);

    private static List<string> Set(string name) =>
        Root.GetProperty("sets").GetProperty(name).EnumerateArray().Select(e => e.GetString()!).ToList();

    [Fact]
    public void Every_file_exists_with_the_size_the_manifest_gives()
    {
        // Size and missing-file faults are gathered and asserted once, so one run lists them
        // together; a file without the PNG signature stops the test inside PngSize.
        var faults = new List<string>();
        foreach (var s in Sprites)
        {
            string file = Path.Combine(SpritesDir, s.GetProperty("file").GetString()!);
            if (!File.Exists(file))
            {
                faults.Add($"{file} missing");
                continue;
            }
            var (w, h) = PngSize(file);
            int mw = s.GetProperty("width").GetInt32(), mh = s.GetProperty("height").GetInt32();
            if (w != mw || h != mh) faults.Add($"{file}: PNG is {w}x{h}, manifest says {mw}x{mh}");
        }
        Assert.Empty(faults);
    }

    [Fact]
    public void Names_are_unique_and_every_set_entry_names_a_sprite()
    {
        var names = Sprites.Select(s => s.GetProperty("name").GetString()!).ToList();
        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());

        var known = SpriteNames;
        // Entries carry their set's name so that a failure shows where the bad one sits, and the
        // filter cuts it off again: in "faces: shock" the separator is at 5, so the sprite name
        // starts at 7. A set name must therefore not contain ": " itself.
        var dangling = Root.GetProperty("sets").EnumerateObject()
            .SelectMany(set => set.Value.EnumerateArray().Select(e => $"{set.Name}: {e.GetString()}"))
            .Where(entry => !known.Contains(entry[(entry.IndexOf(": ", StringComparison.Ordinal) + 2)..]))
            .ToList();
        Assert.Empty(dangling);
    }

    [Fact]
    public void Theme_lists_are_index_parallel_and_carry_the_road_faces_and_background()
    {
        var original = Set("original");
        // Equal counts give each index of the original list a partner in both other themes.
        Assert.Equal(original.Count, Set("green").Count);
        Assert.Equal(original.Count, Set("purple").Count);
        Assert.All(Set("roadImages"), road => Assert.Contains(road, original));
        Assert.Contains(original, n => n.StartsWith("background", StringComparison.Ordinal));
        // Re-skinning looks a picture up by its index in the original list, so entries must not repeat.
        Assert.Equal(original.Count, original.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void Scenery_parts_come_from_the_original_theme_list()
    {
        // Parts are held to the original list, not just to the known sprites, because that is the
        // list whose indexes have counterparts in the other themes.
        var original = Set("original").ToHashSet(StringComparer.Ordinal);
        var scenery = Root.GetProperty("scenery").EnumerateArray().ToList();
        Assert.True(scenery.Count >= 6, $"only {scenery.Count} scenery kinds");
        foreach (var kind in scenery)
        foreach (var part in kind.GetProperty("parts").EnumerateArray())
            Assert.Contains(part.GetProperty("sprite").GetString()!, original);
    }

    [Fact]
    public void There_are_ten_monster_kinds_with_at_least_one_look_each()
    {
        var kinds = Root.GetProperty("monsterKinds").EnumerateArray().ToList();
        // Index 0 holds a JSON null, so kinds 1 to 10 can be used as indexes without subtracting
        // one; that makes 11 entries for ten kinds.
        Assert.Equal(11, kinds.Count);
        Assert.Equal(JsonValueKind.Null, kinds[0].ValueKind);
        var known = SpriteNames;
        for (int kind = 1; kind <= 10; kind++)
        {
            var looks = kinds[kind].GetProperty("looks").EnumerateArray().ToList();
            Assert.NotEmpty(looks);
            Assert.All(looks, look =>
            {
                Assert.Contains(look.GetProperty("body").GetString()!, known);
                // The offset is an x, y pair, and a scale of zero or less would leave no usable
                // shadow.
                Assert.Equal(2, look.GetProperty("shadowOffset").GetArrayLength());
                Assert.True(look.GetProperty("shadowScale").GetSingle() > 0);
            });
        }
    }

    [Theory]
    [InlineData("mr_vorel_duck")]
    [InlineData("mr_vorel_duck_01")]
    [InlineData("mr_vorel_blackduck")]
    [InlineData("mr_vorel_blackduck_01")]
    [InlineData("mr_vorel_chick")]
    [InlineData("mr_vorel_chick_01")]
    [InlineData("mr_vorel_cow")]
    [InlineData("mr_vorel_cow_01")]
    [InlineData("mr_vorel_dog")]
    [InlineData("mr_vorel_dog_01")]
    [InlineData("mr_vorel_goose")]
    [InlineData("mr_vorel_goose_01")]
    [InlineData("mr_vorel_horse")]
    [InlineData("mr_vorel_horse_01")]
    [InlineData("mr_vorel_horse_02")]
    [InlineData("mr_vorel_pig")]
    [InlineData("mr_vorel_pig_01")]
    [InlineData("mr_vorel_pig_02")]
    [InlineData("mr_vorel_pig_03")]
    [InlineData("mr_vorel_rabbit")]
    [InlineData("mr_vorel_rabbit_01")]
    [InlineData("mr_vorel_sheep")]
    public void Every_monster_body_is_painted_and_worn_by_a_kind(string body)
    {
        Assert.Contains(body, SpriteNames);
        // The null at index 0 has to be filtered out first, since GetProperty throws on anything
        // but an object. Kinds are counted, not looks: a body used by two looks of one kind still
        // gives 1, while a body shared by two kinds gives 2 and fails.
        var wearers = Root.GetProperty("monsterKinds").EnumerateArray()
            .Where(k => k.ValueKind == JsonValueKind.Object)
            .Count(k => k.GetProperty("looks").EnumerateArray().Any(l => l.GetProperty("body").GetString() == body));
        Assert.Equal(1, wearers);
    }

    [Theory]
    [InlineData("charFronts", 17)]
    [InlineData("charBacks", 17)]
    [InlineData("faces", 5)]
    [InlineData("fingerFrames", 3)]
    public void Indexed_lists_have_the_length_the_game_indexes_into(string set, int count)
    {
        var entries = Set(set);
        Assert.Equal(count, entries.Count);
        // A repeated entry would keep the length right while two indexes showed the same picture.
        Assert.Equal(count, entries.Distinct(StringComparer.Ordinal).Count());
    }

    [Fact]
    public void The_faces_carry_the_expression_names_the_monsters_ask_for()
    {
        // The comparison covers order as well as content, so moving a face to another index fails
        // too.
        Assert.Equal(["shock", "happy", "chaos", "calm", "hurt"], Set("faces"));
    }

    private static (int Width, int Height) PngSize(string file)
    {
        // A PNG opens with an 8-byte signature, then the IHDR chunk: 4 bytes of length, 4 of type,
        // then width at 16 and height at 20, both big-endian. ReadExactly throws if the file is
        // shorter than these 24 bytes.
        Span<byte> header = stackalloc byte[24];
        using var stream = File.OpenRead(file);
        stream.ReadExactly(header);
        Assert.True(header[..8].SequenceEqual((ReadOnlySpan<byte>)[0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A]), $"{file} is not a PNG");
        return (BinaryPrimitives.ReadInt32BigEndian(header[16..20]), BinaryPrimitives.ReadInt32BigEndian(header[20..24]));
    }

    private static (string, JsonDocument) Load()
    {
        // Climbs from the test output folder until a folder holds the solution file, so the tests
        // do not depend on the working directory or build configuration. Parent is null at the
        // drive root, which ends the loop and leads to the throw.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (!File.Exists(Path.Combine(dir.FullName, "Skystep.slnx"))) continue;
            string manifest = Path.Combine(dir.FullName, "assets", "sprites", "manifest.json");
            return (dir.FullName, JsonDocument.Parse(File.ReadAllText(manifest)));
        }
        throw new DirectoryNotFoundException("Skystep.slnx not found above the test output folder.");
    }
}
