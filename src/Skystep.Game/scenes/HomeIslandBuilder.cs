using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The little farm island of the home-building scene, built from the game's green road tiles and grass blocks
/// with their trees, hay, fences and flowers: a path winds across it from the front edge to the stairs at the back,
/// and the chosen character stands at its start.
/// </summary>
public static class HomeIslandBuilder
{
    /// <summary>Shifts the island on the screen so the walk's three points land on its path.</summary>
    public static readonly Vector2 IslandOffset = new(-0.01f, -0.53f);

    /// <summary>Where a character's feet stand on a tile, above the tile's own point.</summary>
    public static readonly Vector2 TopFaceCentre = new(0f, 0.34f);

    /// <summary>The path, from the start at the front edge to the stairs at the back.</summary>
    public static readonly (int X, int Y)[] Path = [(2, 0), (2, 1), (2, 2), (2, 3), (3, 3), (4, 3), (5, 3), (6, 3)];

    /// <summary>The props on the grass blocks, by cell; other grass blocks stay bare.</summary>
    private static readonly Dictionary<(int X, int Y), string> Props = new()
    {
        [(0, 0)] = "flowers", [(1, 0)] = "hay", [(3, 0)] = "rocks", [(0, 1)] = "tree_round", [(4, 1)] = "fence",
        [(1, 2)] = "tree_pine", [(4, 2)] = "bush", [(5, 2)] = "flowers", [(3, 4)] = "tree_round", [(5, 4)] = "tree_pine",
        [(6, 4)] = "hay",
    };

    /// <summary>Above every part of the island, so the character is never hidden by what it walks past.</summary>
    public const int CharacterOrder = 2000;

    private const string Theme = "_green";
    private const string OriginalTheme = "_original";

    /// <summary>The island under a detached root, and the character object that the walk moves.</summary>
    public static (SceneObject Island, SceneObject Character) Build(ContentCatalogue content)
    {
        var island = SceneObject.CreateDetached("Island");
        var path = new HashSet<(int, int)>(Path);
        var definitions = content.Scenery.ToDictionary(d => d.Name);
        for (var y = 0; y <= 4; y++)
        {
            for (var x = 0; x <= 6; x++)
            {
                if (x - y < -1 || x - y > 3)
                {
                    continue;
                }

                if (path.Contains((x, y)))
                {
                    Part(island, $"Road {x},{y}", RoadPicture(content, x + y), CellPoint(x, y), Order(x, y));
                }
                else
                {
                    Block(island, content, definitions, x, y);
                }
            }
        }

        return (island, Character(content, FeetAt(Path[0].X, Path[0].Y)));
    }

    /// <summary>Where a character standing on cell (x, y) has its feet.</summary>
    public static Vector3 FeetAt(int x, int y) => new(CellPoint(x, y) + TopFaceCentre, 0f);

    private static Vector2 CellPoint(int x, int y) => Isometric.isoProjection(new Vector3(x, y, 0f)) + IslandOffset;

    /// <summary>Cells further back draw first.</summary>
    private static int Order(int x, int y) => 1000 - ((x + y) * 10);

    private static Sprite RoadPicture(ContentCatalogue content, int step)
    {
        var faces = new[] { "road_slabs", "road_pebbles", "road_tufts", "road_crack" };
        return content.Sprite(faces[step % faces.Length] + Theme);
    }

    /// <summary>A grass block with the cell's prop, from the scenery's parts in the green theme.</summary>
    private static void Block(SceneObject island, ContentCatalogue content, Dictionary<string, SceneryDefinition> definitions, int x, int y)
    {
        var origin = CellPoint(x, y);
        if (!Props.TryGetValue((x, y), out var prop) || !definitions.TryGetValue(prop, out var definition))
        {
            Part(island, $"Grass {x},{y}", content.Sprite("island" + Theme), origin, Order(x, y));
            return;
        }

        foreach (var part in definition.Parts)
        {
            var picture = part.Sprite.Replace(OriginalTheme, Theme, StringComparison.Ordinal);
            Part(island, $"{picture} {x},{y}", content.Sprite(picture), origin + part.Offset, Order(x, y) + part.Order);
        }
    }

    private static void Part(SceneObject island, string name, Sprite picture, Vector2 position, int order)
    {
        var obj = island.AddChild(name);
        obj.Transform.LocalPosition = new Vector3(position, 0f);
        var sprite = obj.AddComponent<SpriteRenderer>();
        sprite.Sprite = picture;
        sprite.SortingOrder = order;
    }

    /// <summary>The chosen character seen from behind, its feet (and soft shadow) at the object's point.</summary>
    private static SceneObject Character(ContentCatalogue content, Vector3 feet)
    {
        var character = SceneObject.CreateDetached("Character");
        character.Transform.Position = feet;
        var shadow = character.AddChild("Shadow").AddComponent<SpriteRenderer>();
        shadow.Sprite = content.Sprite(ContentNames.PlayerShadow);
        shadow.Color = PlayerTemplates.ShadowColor;
        shadow.SortingOrder = CharacterOrder;

        var index = KeyValueStore.GetInt(TGLogicManager.USER_SELECTED_CHARACTER_INDEX);
        var backs = content.SpriteSet(ContentNames.CharacterBacks);
        index = index >= 0 && index < backs.Count ? index : 0;
        var table = TGLogicManager.Instance.charInfos;
        var offset = index < table.Count ? table[index].bodyOffset : Vector2.Zero;
        var body = character.AddChild("Body");
        body.Transform.LocalPosition = new Vector3(offset.X, offset.Y - PlayerTemplates.FeetOffset.Y, 0f);
        var bodySprite = body.AddComponent<SpriteRenderer>();
        bodySprite.Sprite = backs[index];
        bodySprite.SortingOrder = CharacterOrder + 1;
        return character;
    }
}
