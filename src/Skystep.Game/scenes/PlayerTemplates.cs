using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The player's character and the effects it leaves: the step dust, the two tombstones and the grave dust. The art
/// places every picture's pivot for these spots: the body's feet land on the tile's top face at the character's
/// body offset, the shadow sits at the feet, the dust and graves where they are cloned.
/// </summary>
public static class PlayerTemplates
{
    /// <summary>Where the feet (and the shadow) are, below the character's grid point at height 1.</summary>
    public static readonly Vector3 FeetOffset = new(0f, -0.66f, 0f);

    /// <summary>Where the ghost hovers over the fall tombstone.</summary>
    public static readonly Vector3 GhostOffset = new(0.32f, 0.72f, 0f);

    /// <summary>A soft black shadow at half opacity; a revive sets it back to this.</summary>
    public static readonly Color ShadowColor = new(0f, 0f, 0f, 0.5f);

    /// <summary>
    /// The character at the start tile: a picture-less sprite on the root holds its depth, with the body and the
    /// shadow drawn from it. The body shows the first character until the controller applies the chosen one.
    /// </summary>
    public static TGPlayer Player(ContentCatalogue content)
    {
        var playerObject = SceneObject.CreateDetached("Player");
        playerObject.AddComponent<SpriteRenderer>();
        playerObject.AddComponent<IsoObject>().position = GameWorldBuilder.PlayerStart;
        var player = playerObject.AddComponent<TGPlayer>();
        player.targetPos = GameWorldBuilder.PlayerStart;

        var shadow = playerObject.AddChild("Shadow");
        shadow.Transform.LocalPosition = FeetOffset;
        player.shadow = shadow.AddComponent<SpriteRenderer>();
        player.shadow.Sprite = content.Sprite(ContentNames.PlayerShadow);
        player.shadow.Color = ShadowColor;

        var body = playerObject.AddChild("Body");
        player.body = body.AddComponent<SpriteRenderer>();
        player.body.Sprite = content.SpriteSet(ContentNames.CharacterBacks)[0];

        player.stepDustPrefab = DustPuff("StepDust", content.Sprite(ContentNames.StepDust), 0.4f);
        player.moveOutGraveDustPrefab = DustPuff("GraveDust", content.Sprite(ContentNames.GraveDust), 0.6f);
        player.moveOutGravePrefab = FallGrave(content.Sprite(ContentNames.GraveFall), content.Sprite(ContentNames.GraveGhost));
        player.hpOutGravePrefab = StaminaGrave(content.Sprite(ContentNames.GraveStamina));
        return player;
    }

    public static Template DustPuff(string name, Sprite picture, float lifetime) => new(name, () =>
    {
        var dust = SceneObject.CreateDetached(name);
        dust.AddComponent<SpriteRenderer>().Sprite = picture;
        dust.AddComponent<TGDustPuff>().lifetime = lifetime;
        return dust;
    });

    /// <summary>
    /// The tombstone that rises where the character fell, its ghost (the first child) hidden until it has risen.
    /// The fall gives it its drawing order, so it keeps that rather than the world's depth.
    /// </summary>
    public static Template FallGrave(Sprite stone, Sprite ghost) => new("MoveOutGrave", () =>
    {
        var grave = SceneObject.CreateDetached("MoveOutGrave");
        grave.AddComponent<SpriteRenderer>().Sprite = stone;
        grave.AddComponent<IsoObject>().autoDepth = false;
        var ghostObject = grave.AddChild("Ghost");
        ghostObject.Transform.LocalPosition = GhostOffset;
        var ghostSprite = ghostObject.AddComponent<SpriteRenderer>();
        ghostSprite.Sprite = ghost;
        // The stone is always in the front blocks when it rises; the ghost hovers over it.
        ghostSprite.SortingLayer = GameSortingLayers.FrontBlocks;
        ghostObject.SetActive(false);
        return grave;
    });

    /// <summary>The grave that drops where the character ran out of stamina.</summary>
    public static Template StaminaGrave(Sprite stone) => new("HpOutGrave", () =>
    {
        var grave = SceneObject.CreateDetached("HpOutGrave");
        grave.AddComponent<SpriteRenderer>().Sprite = stone;
        return grave;
    });
}
