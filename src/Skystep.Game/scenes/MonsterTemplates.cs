using System.Numerics;
using Skystep.Engine;

namespace Skystep.Game;

/// <summary>
/// The monster template, its knock-off burst, and the looks of the ten monster kinds, from the catalogue. A monster
/// is a picture-less root that holds its depth (iso component and behaviour), a "body" child wearing the animal
/// with its "face" on it (so the face bounces and mirrors with the body), and a "shadow" child beside the body.
/// </summary>
public static class MonsterTemplates
{
    public const string BodyName = "body";
    public const string FaceName = "face";
    public const string ShadowName = "shadow";

    public static Template Monster(ContentCatalogue content)
    {
        var faces = content.SpriteSet(ContentNames.Faces).ToDictionary(face => face.Name, StringComparer.Ordinal);
        foreach (var name in TGMonster.faceTypes)
        {
            if (!faces.ContainsKey(name))
            {
                throw new ContentMissingException($"The content catalogue's set \"{ContentNames.Faces}\" has no face \"{name}\".");
            }
        }

        var shadowPicture = content.Sprite(ContentNames.MonsterShadow);
        var firstLook = FirstLook(content);
        var firstBody = content.Sprite(firstLook.Body);
        var burst = KnockBurst(content);
        return new Template("Monster", () =>
        {
            var root = SceneObject.CreateDetached("Monster");
            root.AddComponent<SpriteRenderer>();
            root.AddComponent<IsoObject>();
            var monster = root.AddComponent<TGMonster>();
            monster.deadEffect = burst;
            monster.faceTypeShock = faces["shock"];
            monster.faceTypeHappy = faces["happy"];
            monster.faceTypeChaos = faces["chaos"];
            monster.faceTypeCalm = faces["calm"];
            monster.faceTypeHurt = faces["hurt"];

            var body = root.AddChild(BodyName);
            monster.body = body.AddComponent<SpriteRenderer>();
            monster.body.Sprite = firstBody;
            var face = body.AddChild(FaceName);
            face.Transform.LocalPosition = new Vector3(firstLook.FaceOffset, 0f);
            face.AddComponent<SpriteRenderer>().Sprite = faces["happy"];
            var shadow = root.AddChild(ShadowName);
            shadow.Transform.LocalPosition = new Vector3(firstLook.ShadowOffset, 0f);
            shadow.AddComponent<SpriteRenderer>().Sprite = shadowPicture;
            return root;
        });
    }

    /// <summary>A burst that pops and fades where a monster was knocked off, then removes itself.</summary>
    public static Template KnockBurst(ContentCatalogue content)
    {
        var picture = content.Sprite(ContentNames.KnockBurst);
        return new Template("KnockBurst", () =>
        {
            var root = SceneObject.CreateDetached("KnockBurst");
            root.AddComponent<SpriteRenderer>().Sprite = picture;
            root.AddComponent<TGKnockBurst>();
            return root;
        });
    }

    /// <summary>The looks of every kind, indexed by kind number; entry 0 is never used and left empty.</summary>
    public static MonsterTypeClass[] Looks(ContentCatalogue content)
    {
        var kinds = content.MonsterKinds;
        var looks = new MonsterTypeClass[Math.Max(kinds.Count, TGGameController.MonsterKindCount + 1)];
        looks[0] = new MonsterTypeClass();
        for (var kind = 1; kind < looks.Length; kind++)
        {
            var definition = kind < kinds.Count ? kinds[kind] : null;
            if (definition is null || definition.Looks.Count == 0)
            {
                throw new ContentMissingException($"The content catalogue has no looks for monster kind {kind}.");
            }

            var type = new MonsterTypeClass();
            foreach (var look in definition.Looks)
            {
                type.prefabs.Add(content.Sprite(look.Body));
                type.shadowOffsets.Add(look.ShadowOffset);
                type.scales.Add(look.ShadowScale);
                type.faceOffsets.Add(look.FaceOffset);
            }

            looks[kind] = type;
        }

        return looks;
    }

    private static MonsterLookDefinition FirstLook(ContentCatalogue content) =>
        content.MonsterKinds.Count > 1 && content.MonsterKinds[1] is { Looks.Count: > 0 } first
            ? first.Looks[0]
            : throw new ContentMissingException("The content catalogue has no looks for monster kind 1.");
}
