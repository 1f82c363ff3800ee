using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>The templates of the world's generated objects: step tiles, coins, scenery and clouds.</summary>
public static class WorldTemplates
{
    /// <summary>
    /// A step tile: the root's picture-less sprite holds the depth the iso component computes, and the face child
    /// (given a road picture by the map) copies it through <see cref="TGTile"/>.
    /// </summary>
    public static Template StepTile(Sprite face) => new("Tile", () =>
    {
        var tile = SceneObject.CreateDetached("Tile");
        tile.AddComponent<SpriteRenderer>();
        tile.AddComponent<IsoObject>();
        tile.AddComponent<Tile>();
        var copier = tile.AddComponent<TGTile>();
        var faceObject = tile.AddChild("Face");
        var faceSprite = faceObject.AddComponent<SpriteRenderer>();
        faceSprite.Sprite = face;
        copier.spriteRenderer = faceSprite;
        return tile;
    });

    public static Template Coin(Sprite picture) => new("Coin", () =>
    {
        var coin = SceneObject.CreateDetached("Coin");
        coin.AddComponent<SpriteRenderer>().Sprite = picture;
        coin.AddComponent<StandInCoin>();
        return coin;
    });

    /// <summary>A scenery object of several sprites kept in their part order by <see cref="TGSceneObject"/>.</summary>
    public static Template Scenery(SceneryDefinition definition, ContentCatalogue content)
    {
        // Look every part up now, so a misnamed part fails when the scene is built rather than mid-run.
        var pictures = new Sprite[definition.Parts.Count];
        for (var i = 0; i < pictures.Length; i++)
        {
            pictures[i] = content.Sprite(definition.Parts[i].Sprite);
        }

        return new Template(definition.Name, () =>
        {
            var root = SceneObject.CreateDetached(definition.Name);
            root.AddComponent<SpriteRenderer>();
            root.AddComponent<TGSceneObject>();
            for (var i = 0; i < pictures.Length; i++)
            {
                var part = definition.Parts[i];
                var child = root.AddChild(part.Sprite);
                child.Transform.LocalPosition = new Vector3(part.Offset, 0f);
                var sprite = child.AddComponent<SpriteRenderer>();
                sprite.Sprite = pictures[i];
                sprite.SortingOrder = part.Order;
            }

            return root;
        });
    }

    public static Template Cloud() => new("Cloud", () =>
    {
        var cloud = SceneObject.CreateDetached("Cloud");
        cloud.AddComponent<SpriteRenderer>().SortingLayer = GameSortingLayers.Clouds;
        cloud.AddComponent<TGCloud>();
        return cloud;
    });
}
