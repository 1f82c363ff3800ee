/*
 * Turns one JSON manifest into catalogue entries: sprites first, then the optional sets, scenery
 * and monster kinds. Read walks the sections, and the private readers build one object from each
 * element, passing the manifest path along for the lookups of required members. Entries are added
 * as they are read, so a failure part way leaves the earlier ones in the catalogue.
 */
using System.Numerics;
using System.Text.Json;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// Reads the sprite manifest: { "pixelsPerUnit", "sprites": [ { "name", "file", "width", "height", "pivot": [x, y],
/// "pixelsPerUnit"?, "border"? [l, b, r, t] } ], "sets": { name: [sprite names] }, "scenery": [ { "name",
/// "parts": [ { "sprite", "offset": [x, y], "order" } ] } ], "monsterKinds": [ null, { "looks": [ { "body",
/// "shadowOffset": [x, y], "shadowScale", "faceOffset": [x, y] } ] } ] }. Texture paths come out relative to the
/// assets folder.
/// </summary>
public static class SpriteManifestReader
{
    public static void Read(ContentCatalogue catalogue, string manifestPath)
    {
        using var document = JsonDocument.Parse(File.ReadAllText(manifestPath));
        var root = document.RootElement;
        var folder = Path.GetDirectoryName(manifestPath) ?? ".";
        // Without an assets folder in the catalogue, the parent of the manifest's folder stands
        // in: "assets/sprites/list.json" gives "assets".
        var assets = catalogue.AssetsFolder ?? Path.GetDirectoryName(folder) ?? ".";
        // Used for sprites that carry no pixelsPerUnit of their own; 100 when the manifest gives
        // none either.
        var defaultPixelsPerUnit = root.TryGetProperty("pixelsPerUnit", out var ppu) ? ppu.GetSingle() : 100f;

        foreach (var entry in Required(root, "sprites", manifestPath).EnumerateArray())
        {
            catalogue.AddSprite(ReadSprite(entry, folder, assets, defaultPixelsPerUnit, manifestPath));
        }

        if (root.TryGetProperty("sets", out var sets))
        {
            foreach (var set in sets.EnumerateObject())
            {
                // The sequence is lazy and reads from the parsed document, so it has to be
                // enumerated before Read returns and disposes that document. A null name becomes
                // an empty string.
                catalogue.AddSpriteSet(set.Name, set.Value.EnumerateArray().Select(n => n.GetString() ?? string.Empty));
            }
        }

        if (root.TryGetProperty("scenery", out var scenery))
        {
            foreach (var item in scenery.EnumerateArray())
            {
                catalogue.AddScenery(ReadScenery(item, manifestPath));
            }
        }

        if (root.TryGetProperty("monsterKinds", out var kinds))
        {
            foreach (var kind in kinds.EnumerateArray())
            {
                // A null element is passed on rather than skipped, so there is one call per array
                // position and later kinds don't move up.
                catalogue.AddMonsterKind(kind.ValueKind == JsonValueKind.Null ? null : ReadMonsterKind(kind, manifestPath));
            }
        }
    }

    private static Sprite ReadSprite(JsonElement entry, string folder, string assets, float defaultPixelsPerUnit, string manifestPath)
    {
        var name = RequiredString(entry, "name", manifestPath);
        var file = RequiredString(entry, "file", manifestPath);
        // The file is named relative to the manifest's folder: "hero.png" beside
        // "assets/sprites/list.json" becomes "sprites/hero.png" when the assets folder is
        // "assets".
        var texture = Path.GetRelativePath(assets, Path.Combine(folder, file)).Replace('\\', '/');
        var pivot = ReadVector2(Required(entry, "pivot", manifestPath));
        var pixelsPerUnit = entry.TryGetProperty("pixelsPerUnit", out var own) ? own.GetSingle() : defaultPixelsPerUnit;
        // Four numbers land in X, Y, Z, W as left, bottom, right, top; no border means all zeros.
        var border = entry.TryGetProperty("border", out var b) ? ReadVector4(b) : Vector4.Zero;
        return new Sprite(
            name,
            texture,
            Required(entry, "width", manifestPath).GetInt32(),
            Required(entry, "height", manifestPath).GetInt32(),
            pivot,
            pixelsPerUnit,
            border);
    }

    private static SceneryDefinition ReadScenery(JsonElement item, string manifestPath)
    {
        var parts = new List<SceneryPart>();
        foreach (var part in Required(item, "parts", manifestPath).EnumerateArray())
        {
            // Offset and order may be left out, giving a part at the object's own position with
            // order 0; the sprite name may not.
            var offset = part.TryGetProperty("offset", out var o) ? ReadVector2(o) : Vector2.Zero;
            var order = part.TryGetProperty("order", out var r) ? r.GetInt32() : 0;
            parts.Add(new SceneryPart(RequiredString(part, "sprite", manifestPath), offset, order));
        }

        return new SceneryDefinition(RequiredString(item, "name", manifestPath), parts);
    }

    private static MonsterKindDefinition ReadMonsterKind(JsonElement kind, string manifestPath)
    {
        var looks = new List<MonsterLookDefinition>();
        foreach (var look in Required(kind, "looks", manifestPath).EnumerateArray())
        {
            // Looks keep their manifest order. Only faceOffset is optional and falls back to zero;
            // the body and both shadow values must be there.
            looks.Add(new MonsterLookDefinition(
                RequiredString(look, "body", manifestPath),
                ReadVector2(Required(look, "shadowOffset", manifestPath)),
                Required(look, "shadowScale", manifestPath).GetSingle(),
                look.TryGetProperty("faceOffset", out var face) ? ReadVector2(face) : Vector2.Zero));
        }

        return new MonsterKindDefinition(looks);
    }

    /// <summary>
    /// Elements past the second are ignored, while a shorter array throws from the indexer.
    /// </summary>
    private static Vector2 ReadVector2(JsonElement array) => new(array[0].GetSingle(), array[1].GetSingle());

    private static Vector4 ReadVector4(JsonElement array) =>
        new(array[0].GetSingle(), array[1].GetSingle(), array[2].GetSingle(), array[3].GetSingle());

    private static JsonElement Required(JsonElement element, string property, string manifestPath) =>
        GameTables.Required(element, property, manifestPath);

    private static string RequiredString(JsonElement element, string property, string manifestPath) =>
        GameTables.RequiredString(element, property, manifestPath);
}
